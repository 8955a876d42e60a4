using Package.Core;
using Package.Session;
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>Names the template of the mini games' session.</summary>
public sealed class MiniGamesSystemConfig : Asset
{
    public required Template Template { get; init; }
}

/// <summary>Makes the mini games' sessions.</summary>
public interface IMiniGameSessionProvider : ISessionProvider<MiniGameResult, MiniGamePayload>;

/// <inheritdoc cref="IMiniGameSessionProvider"/>
public sealed class MiniGameSessionProvider(DiContainer container, MiniGamesSystemConfig config, SceneObject root)
    : SessionProvider<MiniGameResult, MiniGamePayload, MiniGameSession>(container, config.Template, root),
        IMiniGameSessionProvider;
