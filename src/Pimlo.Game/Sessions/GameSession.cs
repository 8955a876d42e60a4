using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>One level session: it gathers the active hooks, and plays the mode that its payload asks for.</summary>
public class GameSession(ISessionInstance instance) : ISession<GameResult, GamePayload>
{
    public ISessionInstance Instance => instance;
    public IGameMode? Game { get; private set; }

    public Task<GameResult> MakeSession(GamePayload payload, CancellationToken ct)
    {
        var factory = instance.Container.Resolve<IGameModeFactory>();
        payload.Hooks.AddRange(instance.Container.ResolveAll<IAPIHook>().FindAll(hook => hook.IsActive()));
        Game = factory.Create(payload);
        instance.Enable();
        return Game.Play(payload, ct);
    }

    public void Dispose()
    {
        Game?.Dispose();
        instance.Disable();
    }
}
