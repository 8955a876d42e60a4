using Package.Core;
using Package.Session;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Makes the sessions of play in a decor scene, below the selection's.</summary>
public interface IFreeGameSessionProvider : ISessionProvider<GameResult, GamePayload>;

/// <inheritdoc cref="IFreeGameSessionProvider"/>
public sealed class FreeGameSessionProvider(DiContainer container, GameSessionConfig config, SceneObject root)
    : SessionProvider<GameResult, GamePayload, FreeGameSession>(container, config.GetTemplate("FreeSession"), root),
        IFreeGameSessionProvider;
