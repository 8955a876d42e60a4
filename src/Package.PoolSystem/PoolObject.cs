namespace Package.PoolSystem;

/// <summary>A change of an object's state in its pool.</summary>
public readonly record struct PoolTransaction<T>(PoolObject<T> Target, PoolState PrevState, PoolState NewState);

/// <summary>One object of a pool. It passes on its behaviour's requests as changes for the pool to make.</summary>
public sealed class PoolObject<T> : IDisposable
{
    public PoolObject(string id, T target, SceneObject instance, IPoolBehavior behavior)
    {
        (Id, Target, Instance, Behavior) = (id, target, instance, behavior);
        Behavior.OnRequestState += Request;
    }

    public event Action<PoolTransaction<T>>? OnRequestChange;

    public string Id { get; }
    public T Target { get; }
    public SceneObject Instance { get; }
    public IPoolBehavior Behavior { get; }
    public PoolState State => Behavior.State;

    public void Dispose() => Behavior.OnRequestState -= Request;

    private void Request(PoolState state) => OnRequestChange?.Invoke(new PoolTransaction<T>(this, State, state));
}
