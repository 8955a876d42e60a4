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
    public DiContainer Container { private get; set; } = container;

    public IPoolSource<T>? Create<T>(string id) where T : class
    {
        if (configProvider.Get<T>(id) is not { } data)
        {
            Log.PoolSystem.Error("No template is configured for type: {0} with id: {1}", typeof(T).FullName, id);
            return null;
        }

        var injector = data.FactoryTypes == FactoryTypes.Di ? Container : null;
        var pool = new PoolSource<T>(data.Id, new PoolObjectFactory<T>(data, injector, handler));
        for (var i = 0; i < data.Count; i++)
            pool.Grow();
        return pool;
    }
}
