using Package.Core;
using Package.Logging;

namespace Package.PoolSystem;

/// <summary>The registry of pools, by type and id.</summary>
public interface IPoolSystem : IGameService
{
    /// <summary>A handle on a pool that is looked up, or made, on its first use.</summary>
    IPoolSource<T> GetPool<T>(string id = "") where T : class;

    /// <summary>The pool itself, made now if need be; null when none is configured.</summary>
    IPoolSource<T>? ForceGetPool<T>(string id = "") where T : class;
}

public sealed class PoolSystem : IPoolSystem, IPoolReport
{
    private readonly IPoolConfigProvider _configProvider;
    private readonly IPoolSourceFactoryProvider _sourceFactoryProvider;
    private readonly Dictionary<(Type Type, string Id), IPoolSourceBase?> _sources = [];

    public PoolSystem(
        IPoolComponentHandler handler,
        IPoolConfigProvider configProvider,
        IPoolSourceFactoryProvider sourceFactoryProvider)
    {
        (_configProvider, _sourceFactoryProvider) = (configProvider, sourceFactoryProvider);
        handler.OnReportCalled += Report;
    }

    /// <summary>Drops every pool, and makes all the configured ones anew.</summary>
    public Task Initialize(Action? callback = null)
    {
        foreach (var source in _sources.Values)
            source?.Dispose();
        _sources.Clear();
        foreach (var data in _configProvider.ObjectConfigs)
            typeof(PoolSystem).GetMethod(nameof(ForceGetPool))!.MakeGenericMethod(data.Type).Invoke(this, [data.Id]);

        Log.PoolSystem.Debug("Service initialized");
        callback?.Invoke();
        return Task.CompletedTask;
    }

    public IPoolSource<T> GetPool<T>(string id = "") where T : class => new PoolSourceWrapper<T>(this, id);

    public IPoolSource<T>? ForceGetPool<T>(string id = "") where T : class
    {
        if (!_sources.TryGetValue((typeof(T), id), out var source))
            _sources[(typeof(T), id)] = source = _sourceFactoryProvider.Factory.Create<T>(id);
        return (IPoolSource<T>?)source;
    }

    /// <summary>A pool that has already been made.</summary>
    public IPoolSource<T>? GetPoolNonLazy<T>(string id = "")
    {
        if (!_sources.TryGetValue((typeof(T), id), out var source))
            Log.PoolSystem.Error("Can't find pool of type: {0} with id: {1}", typeof(T).FullName, id);
        return (IPoolSource<T>?)source;
    }

    public void Report()
    {
        foreach (var source in _sources.Values.OfType<IPoolReport>())
            source.Report();
    }
}

/// <summary>Asks the registry on every use, so that it follows when the pools are made anew.</summary>
internal sealed class PoolSourceWrapper<T>(IPoolSystem poolSystem, string id) : IPoolSource<T> where T : class
{
    private IPoolSource<T> Source =>
        poolSystem.ForceGetPool<T>(id)
            ?? throw new InvalidOperationException($"There is no pool of {typeof(T).Name} '{id}'.");

    public T Rent(RentOptions? options = null) => Source.Rent(options);

    public void ReturnAll() => Source.ReturnAll();

    public void Return(T target) => Source.Return(target);

    public void Dispose() { }
}
