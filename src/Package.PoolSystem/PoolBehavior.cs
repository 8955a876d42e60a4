namespace Package.PoolSystem;

public enum PoolState
{
    None,
    InPool,
    InUse,
    Disposed,
}

/// <summary>A component of a pooled object that is reset when the object is returned, in rising order.</summary>
public interface IReset
{
    int Order => 0;

    void ResetState();
}

/// <summary>Makes an object act on its state in a pool.</summary>
public interface IPoolBehavior : IDisposable
{
    event Action<PoolState>? OnRequestState;

    PoolState State { get; set; }

    /// <param name="root">Where the object is parked.</param>
    void Initialize(SceneObject root);

    void Return();
}

public sealed class PoolBehavior : Component, IPoolBehavior
{
    private SceneObject? _root;
    private IReset[] _reset = [];

    public event Action<PoolState>? OnRequestState;

    public PoolState State
    {
        get;
        set
        {
            field = value;
            if (value == PoolState.InUse)
                Owner.Active = true;
            else if (value == PoolState.InPool)
                Park();
            else if (value == PoolState.Disposed)
                Dispose();
        }
    }

    public void Initialize(SceneObject root) =>
        (_root, _reset) = (root, [.. Owner.FindAll<IReset>().OrderBy(each => each.Order)]);

    public void Return() => OnRequestState?.Invoke(PoolState.InPool);

    public void Dispose() => Owner.Destroy();

    protected override void Destroyed() => OnRequestState?.Invoke(PoolState.Disposed);

    private void Park()
    {
        Owner.Active = false;
        Owner.MoveUnder(_root);
        foreach (var each in _reset)
            each.ResetState();
    }
}

public static class PoolSystemExtensions
{
    /// <summary>Returns an object to its pool, or destroys one that has none.</summary>
    public static void TryReturn(this SceneObject? target, bool immediate = false)
    {
        if (target?.Find<IPoolBehavior>() is { } behavior)
            behavior.Return();
        else if (immediate)
            target?.DestroyNow();
        else
            target?.Destroy();
    }
}
