using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>One visit to the home screen: it gathers the hooks, and plays the screen.</summary>
public sealed class MetaSession(IMetaScreenFactory factory, ISessionInstance instance)
    : ISession<MetaResult, MetaPayload>
{
    private IMetaScreen? _metaGame;

    public ISessionInstance Instance => instance;

    public Task<MetaResult> MakeSession(MetaPayload payload, CancellationToken ct)
    {
        _metaGame = factory.Create(payload);
        payload.Hooks.AddRange(instance.Container.ResolveAll<IMetaHook>());
        instance.Enable();
        return _metaGame.Play(payload, ct);
    }

    public void Dispose()
    {
        instance.Disable();
        _metaGame?.Dispose();
    }
}
