using Package.Core;
using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Makes the level sessions.</summary>
public interface IGameSessionProvider : ISessionProvider<GameResult, GamePayload>;

/// <inheritdoc cref="IGameSessionProvider"/>
public sealed class GameSessionProvider(DiContainer container, GameSessionConfig config, SceneObject root)
    : SessionProvider<GameResult, GamePayload, GameSession>(container, config.GetTemplate("A"), root),
        IGameSessionProvider;
