using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Makes the screen of a session.</summary>
public interface IMetaScreenFactory
{
    IMetaScreen Create(MetaPayload payload);
}

/// <inheritdoc cref="IMetaScreenFactory"/>
public sealed class MetaScreenFactory(DiContainer container) : IMetaScreenFactory
{
    public IMetaScreen Create(MetaPayload payload) => container.Instantiate<MetaScreen>();
}
