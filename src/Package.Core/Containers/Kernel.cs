namespace Package.Core;

/// <summary>Called once, on the first frame of the application's or a scene's container.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every frame by the application's or a scene's container.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>
/// Starts, ticks and disposes what one container holds itself. An instance is disposed once, however often it is bound,
/// and by the outermost kernel that disposes it, since what a container above holds outlives this one.
/// </summary>
public class Kernel : Component, IUpdate
{
    private List<IInitializable> _initializables = [];
    private List<ITickable> _tickables = [];
    private List<IDisposable> _disposables = [];
    private DiContainer? _container;
    private bool _isRunning;

    /// <summary>Makes the container's non-lazy bindings and those with a life cycle.</summary>
    public void ResolveRoots(DiContainer container)
    {
        (_container, container.Kernel) = (container, this);
        foreach (var binding in container.Bindings.Where(binding => binding.IsNonLazy).ToList())
            _ = binding.Instance;
        (_initializables, _tickables, _disposables) = (Own<IInitializable>(), Own<ITickable>(), Own<IDisposable>());

        List<T> Own<T>() =>
            [.. container.Bindings
                .Where(binding => binding.Contracts.Contains(typeof(T)))
                .ToList()
                .Select(binding => (T)binding.Instance)];
    }

    public void Update()
    {
        for (var i = 0; _isRunning && i < _tickables.Count; i++)
            _tickables[i].Tick();
    }

    protected override void Started()
    {
        _initializables.ForEach(each => Host.Guard(static service => service.Initialize(), each));
        _isRunning = true;
    }

    /// <summary>Disposes in the reverse order of creation, so that nothing outlives what it was made with.</summary>
    protected override void Destroyed()
    {
        var age = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        foreach (var (index, made) in (_container?.Created ?? []).Index())
            age.TryAdd(made, index);
        var done = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (var above = _container?.Parent; above is not null; above = above.Parent)
            done.UnionWith(above.Kernel?._disposables ?? []);
        foreach (var each in _disposables.OrderByDescending(each => age.GetValueOrDefault(each, -1)))
        {
            if (done.Add(each))
                Host.Guard(static service => service.Dispose(), each);
        }
    }
}
