namespace Package.Session;

/// <summary>One run of something in its own instance, from a payload to a result.</summary>
public interface ISession<TResult, in TPayload> : IDisposable
{
    ISessionInstance Instance { get; }

    Task<TResult> MakeSession(TPayload payload, CancellationToken ct);
}

/// <summary>What a session plays: one run from a payload to a result.</summary>
public interface ISessionMode<TResult, in TPayload> : IDisposable
{
    Task<TResult> Play(TPayload payload, CancellationToken ct);
}

/// <summary>Makes the sessions of one kind, all on the same object.</summary>
public interface ISessionProvider<TResult, in TPayload>
{
    ISession<TResult, TPayload> Create(ISessionInstance? parent, TPayload payload);

    void Enable();

    void Disable();
}
