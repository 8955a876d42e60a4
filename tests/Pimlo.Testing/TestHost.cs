using System.Reflection;
using System.Runtime.CompilerServices;
using Pimlo.Composition;

namespace Pimlo.Testing;

/// <summary>
/// An empty world on the real content, with a hand-driven clock. An error in the log that the test did not
/// expect fails it when the host is disposed.
/// </summary>
public class TestHost : IDisposable
{
    public const float FrameTime = 1f / 60;

    /// <summary>The tests and the authoring tool have components of their own.</summary>
    private static readonly Assembly[] TestAssemblies =
    [
        .. Directory.GetFiles(AppContext.BaseDirectory, "Pimlo.*.dll")
            .Where(path => path.EndsWith(".Tests.dll") || path.EndsWith(".Authoring.dll"))
            .Select(Assembly.LoadFrom),
    ];

    private readonly TempFolder _folder = new();
    private readonly List<string> _unexpected = [];

    /// <param name="files">Content laid over the shipped content: a path and its text.</param>
    public TestHost(params (string Path, string Text)[] files)
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(_folder["content"]);
        foreach (var (path, text) in files)
            _folder.Write($"content/{path}", text);
        Host = Start();
    }

    /// <summary>The host, entered again: the runner takes the thread back between constructor and test.</summary>
    public Host Host
    {
        get
        {
            field.Enter();
            return field;
        }
        private set;
    }

    public ScriptedPointer Pointer => new(this);
    public ManualClock Clock { get; } = new();
    public WatchedDevice Device { get; } = new();
    public FaultyDisk Disk { get; } = new();
    public string DataFolder => _folder["data"];

    /// <summary>
    /// Whether each frame waits for the background work that it watches; true but for a test of what gives up on
    /// such work. It holds from the next frame on, and for every host started after.
    /// </summary>
    public bool Deterministic
    {
        get;
        set
        {
            field = value;
            Host.Options.Deterministic = value;
        }
    } = true;

    /// <summary>The key of every clip played so far.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Every line logged so far.</summary>
    public List<string> Log { get; } = [];

    /// <summary>Raised after every frame that the test steps, where a window would draw it.</summary>
    public event Action? Stepped;

    /// <summary>Makes an object from a template's text.</summary>
    public SceneObject Build(string yaml, SceneObject? parent = null) => Load<Template>(yaml).Instantiate(parent);

    /// <summary>Loads an asset from its text.</summary>
    public T Load<T>(string yaml) where T : class
    {
        var key = $"inline-{Guid.NewGuid():N}";
        _folder.Write($"content/{key}.yaml", yaml);
        return Host.Assets.Load<T>(key);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Host.Step(FrameTime);
            CheckReports();
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps until a condition holds, and fails when it does not within the game time given.</summary>
    public void RunUntil(
        Func<bool> condition, float limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > limit)
                throw new TimeoutException($"Not true after {limit} s: {what}\n{string.Join('\n', _unexpected)}");
            Step();
        }
    }

    /// <summary>
    /// Steps frames that take no time until a condition holds, for work on other threads that the frames do not wait
    /// for, and fails after ten million of them.
    /// </summary>
    public void StepWithoutTime(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= 10_000_000)
                throw new TimeoutException($"Not true after ten million frames: {what}");
            Host.Step(0);
        }
    }

    /// <summary>Steps until a task has ended, and ends as it did.</summary>
    public void Finish(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Draws the screen into a PNG file. It is slow: for looking at, not for loops.</summary>
    public void SaveScreenshot(string path) => File.WriteAllBytes(path, Host.Display.Screenshot().ToPng());

    /// <summary>The logged errors that no test has expected yet.</summary>
    public IReadOnlyList<string> Errors => _unexpected;

    /// <summary>Takes the logged errors that contain a text off the test's account, and fails without one.</summary>
    public void ExpectError(string text)
    {
        if (_unexpected.RemoveAll(line => line.Contains(text)) == 0)
            throw new InvalidOperationException($"No error contains \"{text}\":\n{string.Join('\n', _unexpected)}");
    }

    /// <summary>
    /// Fails when a renderer does not keep to what it tells the window of itself, on which drawing only what changed
    /// relies: a change that it does not report, or curves that it says it does not draw. The check records and
    /// samples what Skia's rasteriser draws, so a host that draws on a graphics card is not checked.
    /// </summary>
    private void CheckReports()
    {
        if (Host.Display.IsHeadless && Host.Display.FindMisreports() is { Count: > 0 } misreports)
            throw new InvalidOperationException($"A renderer misreports:\n{string.Join('\n', misreports.Take(5))}");
    }

    /// <summary>Ends the host and starts another on the same data folder.</summary>
    /// <param name="files">Files to put into the data folder in between: a name and its text.</param>
    public virtual void Restart(params (string Name, string Text)[] files)
    {
        Host.Dispose();
        foreach (var (name, text) in files)
            _folder.Write($"data/{name}", text);
        Host = Start();
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
        if (_unexpected.Count > 0)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', _unexpected.Take(5))}");
    }

    private Host Start()
    {
        var host = new Host(GameComposition.Options(DataFolder) with
        {
            Assemblies = [.. GameComposition.Assemblies, .. TestAssemblies],
            Clock = Clock,
            Device = Device,
            Disk = Disk,
            LogListener = Record,
            Seed = 1,
            Deterministic = Deterministic,
        });
        host.Mixer.Played += clip => Sounds.Add(clip.Key);
        host.Assets.Mount(_folder["content"]);
        return host;
    }

    private void Record(LogLine line)
    {
        Log.Add(line.Text);
        if (line.Severity == Severity.Error)
            _unexpected.Add(line.Text);
    }
}
