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
    : IMiniGameSessionProvider
{
    private readonly SessionInstanceFactory _factory = new(container, config.Template, root);
    private ISessionInstance? _instance;

    public ISession<MiniGameResult, MiniGamePayload> Create(ISessionInstance? parent, MiniGamePayload payload)
    {
        _instance = _instance is null
            ? _factory.CreateInstance(parent, payload)
            : _factory.Reinitialize(_instance, payload);
        return _instance.Container.Instantiate<MiniGameSession>(_instance);
    }

    public void Enable() => _instance?.Enable();

    public void Disable() => _instance?.Disable();
}
