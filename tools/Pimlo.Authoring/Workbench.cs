using Pimlo.Desktop;

namespace Pimlo.Authoring;

/// <summary>A host without a window, on a data folder of its own that is gone afterwards.</summary>
public sealed class Workbench : IDisposable
{
    private const float FrameTime = 1f / 60;

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("pimlo-");
    private Host? _host;

    public HostOptions Options => Composition.Options(_data.FullName) with
    {
        Assemblies = [.. Composition.Assemblies, typeof(Workbench).Assembly],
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

    private static void PrintError(LogLine line)
    {
        if (line.Severity == Severity.Error)
            Console.Error.WriteLine(line.Text);
    }
}
