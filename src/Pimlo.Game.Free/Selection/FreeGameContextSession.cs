using Package.Session;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>The session of the scene selection. It is built once, and each run of it is one visit.</summary>
public interface IFreeGameContextSession : ISession<FreeGameResult, FreeGamePayload>;

/// <inheritdoc cref="IFreeGameContextSession"/>
public sealed class FreeGameContextSession(ISessionInstance instance) : IFreeGameContextSession
{
    public ISessionInstance Instance => instance;
    public IFreeGameContextMode Context { get; private set; } = null!;

    /// <summary>Gathers the active hooks, and builds the decor scenes.</summary>
    public Task Initialize(FreeGameInitializePayload payload, CancellationToken ct)
    {
        payload.Hooks.AddRange(instance.Container.ResolveAll<IAPIHook>().FindAll(hook => hook.IsActive()));
        Context = instance.Container.Instantiate<FreeGameContextMode>(this);
        instance.Enable();
        return Context.Initialize(payload, ct);
    }

    public Task<FreeGameResult> MakeSession(FreeGamePayload payload, CancellationToken ct) => Context.Play(payload, ct);

    public void Dispose() => instance.Disable();
}
