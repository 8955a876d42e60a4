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
    : SessionProvider<MetaResult, MetaPayload, MetaSession>(container, config.Template, root), IMetaProvider;
