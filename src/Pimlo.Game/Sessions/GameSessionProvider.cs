using Package.Core;
using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Makes the level sessions.</summary>
public interface IGameSessionProvider : ISessionProvider<GameResult, GamePayload>;

/// <inheritdoc cref="IGameSessionProvider"/>
public sealed class GameSessionProvider(DiContainer container, GameSessionConfig config, SceneObject root)
    : IGameSessionProvider
{
    private readonly SessionInstanceFactory _factory = new(container, config.GetTemplate("A"), root);
    private ISessionInstance? _instance;

    public ISession<GameResult, GamePayload> Create(ISessionInstance? parent, GamePayload payload)
    {
        _instance = _instance is null
            ? _factory.CreateInstance(parent, payload)
            : _factory.Reinitialize(_instance, payload);
        return new GameSession(_instance);
    }

    public void Enable() => _instance?.Enable();

    public void Disable() => _instance?.Disable();
}
