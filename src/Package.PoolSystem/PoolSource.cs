/*
 * Lends objects out and takes them back, making more through the object factory when none is free.
 * The map holds the objects made, the free list those that wait to be rented. Rent, Return,
 * ReturnAll and the objects' own requests all end in Execute, which keeps the list in step with
 * each object's state. RentOptions then places what was rented.
 */
using Package.Logging;

namespace Package.PoolSystem;

/// <summary>How a rented object is placed. What is not given stays as it is.</summary>
public sealed record RentOptions
{
    public SceneObject? Parent { get; init; }
    public float? Rotation { get; init; }
    public Vector3? Position { get; init; }
    public Vector3? LocalPosition { get; init; }
    public Vector2? LocalScale { get; init; }
    public bool? ActiveSelf { get; init; } = true;

    internal void ApplyTo(SceneObject instance)
    {
        if (Parent is not null)
            instance.MoveUnder(Parent);
        if (Position is { } position)
            instance.Position = position;
        if (Rotation is { } rotation)
            instance.Rotation = rotation;
        // Set after Position, so the local position is the last one written when both are given.
        instance.LocalPosition = LocalPosition ?? instance.LocalPosition;
        instance.Scale = LocalScale ?? instance.Scale;
        instance.Active = ActiveSelf ?? instance.Active;
    }
}

public interface IPoolSourceBase : IDisposable;

public interface IPoolReport
{
    /// <summary>Logs how many objects are in each state.</summary>
    void Report();
}

/// <summary>A pool of objects that are handed out as their component of type <typeparamref name="T"/>.</summary>
public interface IPoolSource<T> : IPoolSourceBase
{
    T Rent(RentOptions? options = null);

    void ReturnAll();

    void Return(T target);
}

/// <summary>Grows by one whenever it has no free object, and never shrinks.</summary>
public sealed class PoolSource<T>(string id, IPoolObjectFactory<T> objectFactory) : IPoolSource<T>, IPoolReport
    where T : class
{
    /// <summary>
    /// Keyed by the component handed out, which is how Return finds its object. A disposed object
    /// keeps its entry until the pool is disposed.
    /// </summary>
    private readonly Dictionary<T, PoolObject<T>> _objectsMap = [];
    /// <summary>
    /// Rent takes from the front and returns go to the end, so the object that has waited longest
    /// goes out first.
    /// </summary>
    private readonly List<PoolObject<T>> _free = [];

    public string Id => id;

    public void Grow()
    {
        var added = objectFactory.Create();
        _objectsMap.Add(added.Target, added);
        added.OnRequestChange += Execute;
        // A new PoolBehavior starts at None, so this counts as a change: it parks the object and
        // puts it in the free list.
        Execute(added, PoolState.InPool);
    }

    public T Rent(RentOptions? options = null)
    {
        if (_free.Count == 0)
        {
            Log.PoolSystem.Warn(
                "Pool of type {0} {1} out of Objects. New Object created.",
                typeof(T).FullName,
                id == "" ? "" : $"with id: {id}");
            Grow();
        }

        var rented = _free[0];
        Execute(rented, PoolState.InUse);
        options?.ApplyTo(rented.Instance);
        return rented.Target;
    }

    public void ReturnAll()
    {
        // Parking runs the ResetState of components, which may reach this pool again; the copy
        // keeps the loop valid if the map grows meanwhile.
        foreach (var each in _objectsMap.Values.ToList())
            Execute(each, PoolState.InPool);
    }

    public void Return(T target)
    {
        if (_objectsMap.TryGetValue(target, out var owned))
            Execute(owned, PoolState.InPool);
        else
            Log.PoolSystem.Error(
                "Object {0} not belong to PoolSource of type {1} with id: {2}", target, typeof(T).FullName, id);
    }

    /// <summary>
    /// With five objects, two of them rented, the second line holds |InPool Count: 3| and |InUse
    /// Count: 2|, and zero for the other states.
    /// </summary>
    public void Report() => Log.PoolSystem.Info($"Source: {typeof(T).FullName}, id: {id}\n" + string.Concat(
        Enum.GetValues<PoolState>()
            .Select(state => $"|{state} Count: {_objectsMap.Values.Count(each => each.State == state)}| ")));

    public void Dispose()
    {
        foreach (var each in _objectsMap.Values)
        {
            // Unsubscribes before the object is destroyed, so its request for Disposed no longer
            // reaches Execute while the map is being walked.
            each.Dispose();
            each.Instance.DestroyNow();
        }

        _objectsMap.Clear();
        _free.Clear();
    }

    private void Execute(PoolObject<T> target, PoolState state) => Execute(new(target, target.State, state));

    /// <summary>The one way in which an object changes its state, whether the pool or the object asks.</summary>
    private void Execute(PoolTransaction<T> transaction)
    {
        var (target, previous, state) = transaction;
        // A second return changes nothing, so an object can't stand in the free list twice.
        // Disposed is final.
        if (previous == state || previous == PoolState.Disposed)
            return;

        _free.Remove(target);
        if (state == PoolState.InPool)
            _free.Add(target);
        // Set last, because the setter may run resets or destroy the object, and such code must
        // find the free list already up to date.
        target.Behavior.State = state;
    }
}
