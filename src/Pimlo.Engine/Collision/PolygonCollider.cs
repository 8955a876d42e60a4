namespace Pimlo.Engine;

/// <summary>A component that is told, once a frame, which colliders overlap the trigger on its object.</summary>
public interface ITriggerContacts
{
    void TriggerEnter(PolygonCollider other);

    /// <summary>Called in every frame of an overlap after its first.</summary>
    void TriggerStay(PolygonCollider other);
}

/// <summary>A shape that point and overlap queries find while it is live.</summary>
public sealed class PolygonCollider : Component
{
    private Vector2[] _world = [];
    private List<PolygonCollider> _touching = [];

    /// <summary>The corners, in the object's space.</summary>
    [Authored]
    public Vector2[] Points
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = [];

    /// <summary>A trigger is found by point queries, but not among the overlaps of others.</summary>
    [Authored] public bool IsTrigger { get; set; }

    /// <summary>Orders the results of queries: the collider that first became live comes first.</summary>
    internal int Serial { get; set; }

    /// <summary>It has changed since the grid last took it in.</summary>
    internal bool IsStale { get; set; }

    internal Box Bounds { get; private set; }
    internal ReadOnlySpan<Vector2> WorldPoints => _world;

    public bool Contains(Vector2 point) => IsLive && Polygon.Contains(Points, Owner.WorldToLocal(point));

    /// <summary>The other live colliders that overlap this one, triggers left out; none unless it is live.</summary>
    public List<PolygonCollider> Overlaps() => IsLive ? Host.Collisions.Overlapping(this) : [];

    internal override void Moved()
    {
        if (IsLive)
            Host.Collisions.Report(this);
    }

    internal void Notify(ITriggerContacts listener)
    {
        var before = _touching;
        _touching = Overlaps();
        foreach (var other in _touching.Where(other => other.IsLive))
        {
            if (before.Contains(other))
                listener.TriggerStay(other);
            else
                listener.TriggerEnter(other);
        }
    }

    internal void UpdateShape()
    {
        var toWorld = Owner.ToWorld;
        Array.Resize(ref _world, Points.Length);
        for (var i = 0; i < _world.Length; i++)
            _world[i] = Vector2.Transform(Points[i], toWorld);
        Bounds = _world.Length > 0 ? Box.Of(_world) : default;
    }

    protected override void Activated() => Host.Collisions.Report(this);

    protected override void Deactivated()
    {
        _touching = [];
        Host.Collisions.Report(this);
    }
}
