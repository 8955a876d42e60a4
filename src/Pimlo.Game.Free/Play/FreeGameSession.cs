using Package.Core;
using Package.Session;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Play in one decor scene. Its interface stays up after the result, until it is closed.</summary>
public sealed class FreeGameSession(ISessionInstance instance) : GameSession(instance)
{
    /// <summary>Stops the scene taking input, and hides the session's views.</summary>
    public Task CloseSession(CancellationToken ct) => (Game as IFreeGameMode)?.Close(ct) ?? Task.CompletedTask;
}

/// <summary>Makes the free-play mode, whatever the payload.</summary>
public sealed class FreeGameModeFactory(DiContainer container) : IGameModeFactory
{
    public IGameMode Create(GamePayload payload) => container.Instantiate<FreeGameMode>();
}
