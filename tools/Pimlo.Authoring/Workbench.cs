using Pimlo.Composition;

namespace Pimlo.Authoring;

/// <summary>
/// A host without a window, on the content of the working copy that the tool is run in, and on a data folder of
/// its own that is gone afterwards.
/// </summary>
public sealed class Workbench : IDisposable
{
    private const float FrameTime = 1f / 60;

    // The content is found first: without it there is nothing to work on, and no folder to clean up.
    private readonly string _content = FindContent(Environment.CurrentDirectory);
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("pimlo-");
    private Host? _host;

    public HostOptions Options => GameComposition.Options(_data.FullName) with
    {
        ContentFolder = _content,
        Assemblies = [.. GameComposition.Assemblies, typeof(Workbench).Assembly],
        Seed = 1,
    };

    public Host Host => _host ??= new Host(Options with { Deterministic = true, LogListener = PrintError });

    public void Run(float seconds)
    {
        for (var time = 0f; time < seconds; time += FrameTime)
            Host.Step(FrameTime);
    }

    public void Finish(Task task)
    {
        while (!task.IsCompleted)
            Host.Step(FrameTime);
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _host?.Dispose();
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// The nearest content folder at or above a folder. A build has a copy of the content beside it, but the tool
    /// checks and edits the one that is kept.
    /// </summary>
    public static string FindContent(string folder)
    {
        for (var at = new DirectoryInfo(folder); at is not null; at = at.Parent)
        {
            if (Path.Combine(at.FullName, "content") is var content && Directory.Exists(content))
                return content;
        }

        throw new StartupException(
            $"There is no content folder in {folder} or above it: run the tool in a working copy.");
    }

    private static void PrintError(LogLine line)
    {
        if (line.Severity == Severity.Error)
            Console.Error.WriteLine(line.Text);
    }
}
