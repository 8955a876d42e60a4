using Package.Core;
using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Makes the home screen's sessions.</summary>
public interface IMetaProvider : ISessionProvider<MetaResult, MetaPayload>;

/// <summary>What the home screen is made from.</summary>
public sealed class MetaSystemConfig : Asset
{
    public required Template Template { get; init; }
}

/// <inheritdoc cref="IMetaProvider"/>
public sealed class MetaSessionProvider(MetaSystemConfig config, DiContainer container, SceneObject root)
    : IMetaProvider
{
    private readonly SessionInstanceFactory _factory = new(container, config.Template, root);
    private ISessionInstance? _instance;

    public ISession<MetaResult, MetaPayload> Create(ISessionInstance? parent, MetaPayload payload)
    {
        _instance = _instance is null
            ? _factory.CreateInstance(parent, [payload])
            : _factory.Reinitialize(_instance, [payload]);
        return _instance.Container.Instantiate<MetaSession>(_instance);
    }

    public void Enable() => _instance?.Enable();

    public void Disable() => _instance?.Disable();
}
