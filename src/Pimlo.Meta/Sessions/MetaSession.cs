using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>One visit to the home screen: it gathers the hooks, and plays the screen.</summary>
public sealed class MetaSession(IMetaScreenFactory factory, ISessionInstance instance)
    : Session<MetaResult, MetaPayload, IMetaScreen>(instance)
{
    protected override IMetaScreen Create(MetaPayload payload)
    {
        var screen = factory.Create(payload);
        payload.Hooks.AddRange(Instance.Container.ResolveAll<IMetaHook>());
        return screen;
    }
}
