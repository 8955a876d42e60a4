namespace Pimlo.Engine;

/// <summary>A live component that is called every frame, before frame waits resume.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>A live component that is called every frame, after everything has moved.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}

/// <summary>One behaviour or ability of a <see cref="SceneObject"/>.</summary>
public abstract class Component : IChecked
{
    private CancellationTokenSource? _lifetime;
    private bool _isCreated;
    private bool _isStarted;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Where the template that made this component describes it.</summary>
    public SourceLine Source { get; internal set; }

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a live object.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    protected Host Host => Owner.Host;

    public virtual IEnumerable<ContentException> FindMistakes() => [];

    /// <summary>Takes the component off its object and destroys it at once.</summary>
    public void Remove()
    {
        Destroy();
        Owner.Forget(this);
    }

    /// <summary>Called once, as soon as the object first becomes live, whether enabled or not.</summary>
    protected virtual void Created() { }

    /// <summary>Called whenever the component becomes live.</summary>
    protected virtual void Activated() { }

    /// <summary>Called once, at the start of the first frame in which the component is live.</summary>
    protected virtual void Started() { }

    /// <summary>Called whenever the component stops being live.</summary>
    protected virtual void Deactivated() { }

    /// <summary>Called once, and only on a component that was created.</summary>
    protected virtual void Destroyed() { }

    /// <summary>Called when the object's place in the world has changed since it was last read.</summary>
    internal virtual void Moved() { }

    internal void Refresh()
    {
        if (Owner is null)
            return;

        if (!_isCreated && !IsDestroyed && Owner.IsLive)
        {
            _isCreated = true;
            Host.Guard(static component => component.Created(), this);
        }

        SetLive(Enabled && !IsDestroyed && Owner.IsLive);
    }

    internal void Start()
    {
        if (_isStarted || !IsLive)
            return;

        _isStarted = true;
        Host.Guard(static component => component.Started(), this);
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        SetLive(false);
        Host.Guard(static lifetime => lifetime?.Cancel(), _lifetime);
        if (_isCreated)
            Host.Guard(static component => component.Destroyed(), this);
    }

    private void SetLive(bool live)
    {
        if (IsLive == live)
            return;

        IsLive = live;
        Host.World.Report(this, needsStart: live && !_isStarted);
        if (live)
            Host.Guard(static component => component.Activated(), this);
        else
            Host.Guard(static component => component.Deactivated(), this);
    }
}
