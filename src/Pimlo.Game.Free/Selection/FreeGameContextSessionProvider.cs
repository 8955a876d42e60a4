using Package.Core;
using Package.Session;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Makes the session of the scene selection.</summary>
public interface IFreeGameContextSessionProvider : ISessionProvider<FreeGameResult, FreeGamePayload>;

/// <inheritdoc cref="IFreeGameContextSessionProvider"/>
public sealed class FreeGameContextSessionProvider(DiContainer container, GameSessionConfig config, SceneObject root)
    : SessionProvider<FreeGameResult, FreeGamePayload, FreeGameContextSession>(
        container, config.GetTemplate("FreeContext"), root), IFreeGameContextSessionProvider;
