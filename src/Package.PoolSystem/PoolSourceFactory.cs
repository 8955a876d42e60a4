/*
 * Turns a configured row into a filled pool. Create looks the row up by type and id, picks the
 * template factory that the row names and grows the new pool to its count. The provider holds the
 * source factory that PoolSystem asks for each pool it makes, so a replacement serves only later
 * pools.
 */
using Package.Core;
using Package.Logging;

namespace Package.PoolSystem;

public interface IPoolSourceFactory
{
    /// <summary>Makes and fills the configured pool; null, and an error in the log, when there is none.</summary>
    IPoolSource<T>? Create<T>(string id) where T : class;
}

public interface IPoolSourceFactoryContainer
{
    /// <summary>The container from which the objects of pools made from now on are injected.</summary>
    DiContainer Container { set; }
}

public interface IPoolSourceFactoryProvider
{
    IPoolSourceFactory Factory { get; set; }
}

public sealed class PoolSourceFactoryProvider(IPoolSourceFactory factory) : IPoolSourceFactoryProvider
{
    public IPoolSourceFactory Factory { get; set; } = factory;
}

public sealed class PoolSourceFactory(
    IPoolConfigProvider configProvider, IPoolComponentHandler handler, DiContainer container)
    : IPoolSourceFactory, IPoolSourceFactoryContainer
{
    private readonly Dictionary<FactoryTypes, IPoolTemplateFactory> _factories = new()
    {
        [FactoryTypes.Component] = new GenericComponentFactory(handler),
        [FactoryTypes.Di] = new GenericDiFactory(handler, container),
    };

    public DiContainer Container
    {
        // Replaces the injecting factory alone. Pools already made keep the one they were given,
        // and so the earlier container.
        set => _factories[FactoryTypes.Di] = new GenericDiFactory(handler, value);
    }

    public IPoolSource<T>? Create<T>(string id) where T : class
    {
        if (configProvider.Get<T>(id) is not { } data)
        {
            Log.PoolSystem.Error("No template is configured for type: {0} with id: {1}", typeof(T).FullName, id);
            return null;
        }

        var pool = new PoolSource<T>(data.Id, new PoolObjectFactory<T>(data, _factories[data.FactoryTypes], handler));
        // With a count of 0 the pool starts empty, and the first Rent logs a warning and makes its
        // object.
        for (var i = 0; i < data.Count; i++)
            pool.Grow();
        return pool;
    }
}
