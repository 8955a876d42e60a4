using System.Diagnostics;
using R3;

namespace Pimlo.Engine;

/// <summary>One running game: all of the engine's state, advanced a frame at a time by a window or a test.</summary>
public sealed class Host : IDisposable
{
    [ThreadStatic]
    private static Host? _current;

    private readonly Dictionary<Type, object> _shared = [];
    private readonly Subject<Unit> _frames = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private bool _hasFocus = true;
    private bool _isDisposed;

    /// <summary>Makes a host and enters it.</summary>
    public Host(HostOptions options)
    {
        Options = options;
        Time = new GameTime(options.Clock);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Scheduler = new Scheduler(this);
        Log.Written += options.LogListener;
        Data = new DataFolder(options.DataFolder, options.Files, Log);
        try
        {
            Preferences = new Preferences(this);
            Settings = options.Settings(Data);
            foreach (var secret in Settings.Secrets)
                Log.Hide(secret);
            Enter();
            World = new World(this);
            Assets = new Assets(options.ContentFolder, new ContentTypes(options.Assemblies));
            Delivery = new ContentDelivery(this);
            Scenes = new Scenes(this);
            Display = new Display(this);
            Input = new Input(this);
            Keyboard = new Keyboard(this);
        }
        catch (Exception exception)
        {
            // A start that fails for a reason of its own says so to the player in one sentence, and the log keeps it.
            if (exception is StartupException or ContentException)
                Log.Error(exception.Message);
            else
                Log.Error(exception);
            Data.Dispose();
            if (_current == this)
                Leave();
            throw;
        }
    }

    /// <summary>Raised when the window gains or loses the keyboard focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The host that this thread entered last.</summary>
    public static Host Current => _current ?? throw new InvalidOperationException("No host runs on this thread.");

    public HostOptions Options { get; }
    public HostLog Log { get; } = new();
    public GameTime Time { get; }
    public Random Random { get; }
    public World World { get; }
    public Assets Assets { get; }
    public ContentDelivery Delivery { get; }
    public Scenes Scenes { get; }
    public Display Display { get; }
    public Input Input { get; }
    public Keyboard Keyboard { get; }
    public FrameStatistics Statistics { get; } = new();
    public Collisions Collisions { get; } = new();
    public Mixer Mixer { get; } = new();
    public DataFolder Data { get; }
    public Preferences Preferences { get; }
    /// <summary>The game's settings, as <see cref="HostOptions.Settings"/> read them.</summary>
    public IHostSettings Settings { get; }
    public Device Device => Options.Device;

    /// <summary>Ticks once a frame, after the components' updates.</summary>
    public Observable<Unit> Frames => _frames;

    /// <summary>The game has asked to end; whoever drives the host disposes it after this frame.</summary>
    public bool IsQuitting { get; private set; }

    public bool HasFocus
    {
        get => _hasFocus;
        set
        {
            if (_hasFocus == value)
                return;

            _hasFocus = value;
            foreach (var handler in Delegate.EnumerateInvocationList(FocusChanged))
                Guard(handler, value);
        }
    }

    internal Scheduler Scheduler { get; }
    internal List<Tween> Tweens { get; } = [];

    /// <summary>This host's one instance of a type: the home of what would otherwise be static state.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var instance))
            _shared[typeof(T)] = instance = new T();
        return (T)instance;
    }

    /// <summary>Makes this the thread's current host, on which its tasks resume.</summary>
    public void Enter()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Scheduler);
    }

    /// <summary>Runs one frame that took the given real time.</summary>
    public void Step(float seconds)
    {
        Enter();
        var start = Stopwatch.GetTimestamp();
        Time.Advance(seconds);
        Input.Advance();
        Keyboard.Advance();
        DesktopKeys.Follow(this);
        Scheduler.RunPosted();
        World.StartNewComponents();
        Each<Body>(static body => body.Advance());
        Each<ITriggerContacts>(static listener => ((Component)listener).Owner.Get<PolygonCollider>().Notify(listener));
        Each<IUpdate>(static component => component.Update());
        _frames.OnNext(Unit.Default);
        Scheduler.ResumeFrameWaits();
        Tween.AdvanceAll(this);
        Each<Animator>(static animator => animator.Advance());
        Each<Particles>(static particles => particles.Advance());
        Each<ILateUpdate>(static component => component.LateUpdate());
        Layout.Refresh(this);
        World.DestroyDoomed();
        Collisions.Refresh();
        Data.KeepLock(Time.UnscaledElapsed);
        Preferences.Save();
        Data.TellFound();
        Statistics.StepTime = Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Ends the game after this frame, without reporting a loss of focus.</summary>
    public void Quit() => IsQuitting = true;

    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        Enter();
        World.Clear();
        foreach (var shared in _shared.Values.OfType<IDisposable>().Reverse().ToList())
            Guard(static instance => instance.Dispose(), shared);

        Preferences.SaveNow();
        Data.Dispose();
        Leave();
    }

    /// <summary>Calls into game code; what it throws is logged and ends nothing else.</summary>
    public void Guard<T>(Action<T> call, T argument)
    {
        try
        {
            call(argument);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private void Leave()
    {
        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private void Each<T>(Action<T> call) where T : class
    {
        foreach (var component in World.Live<T>())
            Guard(call, component);
    }
}
