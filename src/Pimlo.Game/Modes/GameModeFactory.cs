/*
 * Picks the mode by the payload's type alone: Preview gets a PreviewMode, and any other type gets
 * a GameMode.
 */
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="IGameModeFactory"/>
public sealed class GameModeFactory(DiContainer container) : IGameModeFactory
{
    public IGameMode Create(GamePayload payload) =>
        payload.Type == GameTypes.Preview ? container.Instantiate<PreviewMode>() : container.Instantiate<GameMode>();
}
