using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>One level session: it gathers the active hooks, and plays the mode that its payload asks for.</summary>
public class GameSession(ISessionInstance instance) : Session<GameResult, GamePayload, IGameMode>(instance)
{
    public IGameMode? Game => Mode;

    /// <summary>The mode goes before the instance is hidden.</summary>
    public override void Dispose()
    {
        Mode?.Dispose();
        Instance.Disable();
    }

    protected override IGameMode Create(GamePayload payload)
    {
        var factory = Instance.Container.Resolve<IGameModeFactory>();
        payload.Hooks.AddRange(Instance.Container.ResolveAll<IAPIHook>().FindAll(hook => hook.IsActive()));
        return factory.Create(payload);
    }
}
