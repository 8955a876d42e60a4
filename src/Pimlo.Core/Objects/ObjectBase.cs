/*
 * Builds a tree of objects standing on one another's planes and passes news of moves up it.
 * Creation runs Initialize, which numbers the planes and sets which of them ignore which. From
 * then on, assigning Parent maintains the tree: it updates the child sets of the old and new
 * owners, raises the planes' events and moves the scene object. UpdateSelf compares the local
 * position with the last one noted and raises OnChanged on a difference; the owner below listens
 * and raises its own in turn.
 */
namespace Pimlo.Core;

public abstract class ObjectBase : Component, IObject, IUpdate
{
    private const float MIN_UPDATE_DELTA = 0.001f;

    [Authored] private ZSortingGraph _zSorting = null!;
    [Authored] private PlaneModel _base = null!;
    [Authored] private List<PlaneModel> _surfaces = [];
    [Authored] private List<PlaneModel> _basePlanes = [];
    [Authored] private PolygonCollider _collider = null!;

    private readonly HashSet<IObject> _children = [];
    private readonly HashSet<IObject> _overlapsBuffer = [];
    /// <summary>
    /// Holds one plane per direction. The base is written first, and the faces only fill directions
    /// that are still free.
    /// </summary>
    private readonly Dictionary<PlaneDirections, IPlaneModel> _planesMap = [];
    private Vector2 _prevPosition;

    public event Action<IObject>? OnChanged;

    [Authored] public bool NonConvex { get; private set; }

    public abstract bool IsValid { get; set; }
    public abstract float Sorting { get; set; }
    public virtual bool UseSorting => true;

    /// <summary>0 on a floor, 1 on something that stands on a floor, and so on.</summary>
    public int DeepIndex { get; private set; }

    public SceneObject Root => Owner;
    public IPlaneModel Base => _base;
    public IReadOnlyList<IPlaneModel> Surfaces => _surfaces;
    public IReadOnlyList<IPlaneModel> Dimensions => _basePlanes;
    public IReadOnlyCollection<IObject> Children => _children;

    public Vector3 World
    {
        get => Owner.Position;
        set => Owner.Point = value.XY;
    }

    public Vector3 Local
    {
        get => Owner.LocalPosition;
        set => Owner.LocalPoint = value.XY;
    }

    public bool Interactable
    {
        get => _collider.Enabled;
        set
        {
            _collider.Enabled = value;
            foreach (var plane in _surfaces.Concat(_basePlanes).Append(_base))
                plane.Interactable = value;
            foreach (var child in _children)
                child.Interactable = value;
        }
    }

    public IPlaneModel? Parent
    {
        get;
        set
        {
            // The old owner has to let go while the field still names it. Its Remove puts the root
            // beside that owner, where it stays if the new value is null; otherwise the last step
            // moves it under the new plane.
            field?.Origin?.Remove(this);
            field?.CallRemoved(this);
            field = value;
            if (value is not null)
            {
                value.Origin?.Add(this);
                value.CallAdded(this);
                Owner.MoveUnder(value.Root);
            }

            RecalculateDeep();
        }
    }

    /// <summary>Gives an object that is still being built one more surface.</summary>
    public void AddSurface(PlaneModel surface) => _surfaces.Add(surface);

    public virtual void Initialize()
    {
        for (var missing = _surfaces.RemoveAll(surface => surface is null); missing > 0; missing--)
            Host.Log.Error("Null surface");

        // A plane's Initialize clears its ignore list, so each plane is initialised before
        // anything is added to its own list.
        InitializePlanes(baseId: 0, firstSurfaceId: 1);
        _planesMap[_base.Direction] = _base;
        foreach (var (id, plane) in _basePlanes.Index())
        {
            plane.Initialize(this, id);
            foreach (var own in _surfaces.Append(_base))
                plane.Ignore(own, true);
            _planesMap.TryAdd(plane.Direction, plane);
            _base.Ignore(plane, true);
        }
    }

    /// <summary>
    /// Follows the numbering of Initialize: with two surfaces, ids 1 and 2 return them and 3
    /// returns null.
    /// </summary>
    public IPlaneModel? GetPlane(int id) => id == 0 ? _base : _surfaces.ElementAtOrDefault(id - 1);

    /// <summary>
    /// Throws if no plane has the direction, so ask HasPlane first.
    /// </summary>
    public IPlaneModel GetPlane(PlaneDirections direction) => _planesMap[direction];

    public bool HasPlane(PlaneDirections direction) => _planesMap.ContainsKey(direction);

    public IReadOnlyCollection<IObject> GetOverlaps()
    {
        _overlapsBuffer.Clear();
        foreach (var collider in _collider.Overlaps())
        {
            if (collider.Owner.FindAbove<IObject>() is { } other && other != this)
                _overlapsBuffer.Add(other);
        }

        return _overlapsBuffer;
    }

    public List<IObject> GetChildren() => [.. _children.SelectMany(child => child.GetChildren().Prepend(child))];

    public bool IsChild(IPlaneModel? plane)
    {
        if (plane is { Origin: null })
            Host.Log.Error($"Plane check error: '{plane.Root}' has no owner");
        // Climbs from the plane's owner through what it stands on until it meets a direct child of
        // this object, or runs out and gives false. The object's own planes therefore do not
        // count.
        return plane?.Origin is { } owner && (_children.Contains(owner) || IsChild(owner.Parent));
    }

    public bool IsChild(IObject other) => _children.Any(child => child == other || child.IsChild(other));

    /// <summary>
    /// Meant to be reached through the child's Parent setter, since a direct call leaves that
    /// property unchanged. Adding the same child twice subscribes only once.
    /// </summary>
    public void Add(IObject child)
    {
        if (_children.Add(child))
            child.OnChanged += OnChildChanged;
    }

    public void Remove(IObject child)
    {
        if (!_children.Remove(child))
            return;

        child.Root.MoveUnder(Owner.Parent);
        child.OnChanged -= OnChildChanged;
    }

    public virtual void SetSorting(float value) { }

    public virtual void UpdateSorting()
    {
        if (Interactable)
            _zSorting.DoSort(this);
    }

    public void UpdateSortingRecursive()
    {
        foreach (var child in _children)
            child.UpdateSortingRecursive();
        UpdateSorting();
    }

    public void CachePrevPosition() => _prevPosition = Owner.LocalPoint;

    public void UpdateSelf()
    {
        if (!Interactable)
            return;

        OnUpdated();
        // The noted position changes only when a move is reported, so tiny steps add up: at 0.0004
        // a frame, the third step reaches 0.0012 and is reported. Being local, the position does
        // not change when the object is merely carried by what it stands on.
        if (Vector2.Distance(Owner.LocalPoint, _prevPosition) < MIN_UPDATE_DELTA)
            return;

        CachePrevPosition();
        CallChanged();
    }

    void IUpdate.Update() => UpdateSelf();

    protected override void Created() => Initialize();

    protected virtual void OnUpdated() { }

    protected virtual void OnChildChanged(IObject child) => CallChanged();

    protected void CallChanged() => OnChanged?.Invoke(this);

    protected void InitializePlanes(int baseId, int firstSurfaceId)
    {
        _base.Initialize(this, baseId);
        foreach (var (index, surface) in _surfaces.Index())
        {
            surface.Initialize(this, firstSurfaceId + index);
            _base.Ignore(surface, true);
        }
    }

    /// <summary>
    /// Counts the planes below the one it stands on. Directly on a floor that has no Parent, the
    /// loop never runs and gives 0; on an object on that floor, it finds the floor's plane and
    /// gives 1.
    /// </summary>
    private void RecalculateDeep()
    {
        DeepIndex = 0;
        for (var below = Parent?.Origin?.Parent; below is not null; below = below.Origin?.Parent)
            DeepIndex++;
    }
}
