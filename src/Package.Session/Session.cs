namespace Package.Session;

/// <summary>
/// One run of a mode in a session instance: the mode is made, the instance shown and the mode played. The end hides
/// the instance and lets the mode go.
/// </summary>
public abstract class Session<TResult, TPayload, TMode>(ISessionInstance instance) : ISession<TResult, TPayload>
    where TMode : class, ISessionMode<TResult, TPayload>
{
    public ISessionInstance Instance => instance;

    /// <summary>The mode being played; none until the session is made.</summary>
    protected TMode? Mode { get; private set; }

    public Task<TResult> MakeSession(TPayload payload, CancellationToken ct)
    {
        Mode = Create(payload);
        instance.Enable();
        return Mode.Play(payload, ct);
    }

    public virtual void Dispose()
    {
        instance.Disable();
        Mode?.Dispose();
    }

    protected abstract TMode Create(TPayload payload);
}
