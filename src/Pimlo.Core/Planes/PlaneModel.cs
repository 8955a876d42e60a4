/*
 * Keeps a parallelogram in its object's space and answers questions about it in world coordinates.
 * Rebuild derives the collider's points, the corners and the edges from Direction and Lengths; it
 * runs at creation, and a later change to either shows only after another call. Initialize is a
 * separate step by which the owner claims and numbers the plane, before filling the ignore list
 * that filters its overlaps with other planes.
 */
namespace Pimlo.Core;

/// <summary>A plane whose corner RT lies on its object's position.</summary>
public sealed class PlaneModel : Component, IPlaneModel
{
    [Authored] private PolygonCollider _collider = null!;
    [Authored] private Vector2 _centerOffset;

    private readonly HashSet<IPlaneModel> _ignore = [];
    private Vector2 _lt;
    private Vector2 _lb;
    private Vector2 _rb;

    public event Action<IObject>? OnAdded;
    public event Action<IObject>? OnRemoved;

    [Authored] public PlaneDirections Direction { get; set; }
    [Authored] public PlaneTypes Type { get; set; }

    /// <summary>The lengths of the edges from RT to LT and from LT to LB.</summary>
    [Authored] public Vector2 Lengths { get; set; }

    /// <summary>The hold point, from RT.</summary>
    [Authored] public Vector2 HoldOffset { get; set; }

    public int Id { get; set; }
    public IObject? Origin { get; private set; }
    public SceneObject Root => Owner;
    /// <summary>
    /// LB lies diagonally opposite RT, the local origin, so half of it is the middle of the shape;
    /// the authored offset shifts the result from there.
    /// </summary>
    public Vector2 Center => Owner.LocalToWorld(_lb / 2 + _centerOffset);
    public Vector2 HoldPoint => Owner.LocalToWorld(HoldOffset);
    public Vector2 Bottom => Center with
    {
        Y = Box.Of(Owner.Point, Owner.LocalToWorld(_lt), Owner.LocalToWorld(_lb), Owner.LocalToWorld(_rb)).Min.Y,
    };

    public ILineModel FS { get; private set; } = null!;
    public ILineModel NF { get; private set; } = null!;
    public ILineModel NS { get; private set; } = null!;
    public ILineModel FF { get; private set; } = null!;

    public bool Interactable
    {
        get => _collider.Enabled;
        set => _collider.Enabled = value;
    }

    /// <summary>The corners RT, LT, LB and RB of a plane, from RT.</summary>
    public static Vector2[] Corners(PlaneDirections direction, Vector2 lengths)
    {
        // The third edge runs opposite to the first at the same length, which closes a
        // parallelogram. A Floor with lengths (2, 1) gives LT (-1.73, -1), LB (-0.87, -1.5) and RB
        // (0.87, -0.5).
        var angles = IsometricConst.GetShapeAngles(direction);
        var lt = Along(angles.X) * lengths.X;
        var lb = lt + Along(angles.Y) * lengths.Y;
        return [Vector2.Zero, lt, lb, lb + Along(angles.Z) * lengths.X];

        static Vector2 Along(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
    }

    public void Initialize(IObject owner, int id)
    {
        (Origin, Id) = (owner, id);
        // Initialising again forgets the ignored planes, so Ignore has to be called afterwards.
        _ignore.Clear();
    }

    public bool Inside(params ReadOnlySpan<Vector2> points)
    {
        foreach (var point in points)
        {
            if (_collider.Contains(point))
                return true;
        }

        return false;
    }

    public void Ignore(IPlaneModel plane, bool ignore) => _ = ignore ? _ignore.Add(plane) : _ignore.Remove(plane);

    public bool Overlap(PolygonCollider collider) => _collider.Overlaps().Contains(collider);

    /// <summary>
    /// Only this plane's ignore list is consulted; the other plane is asked just about the
    /// collider.
    /// </summary>
    public bool Overlap(IPlaneModel plane) => !_ignore.Contains(plane) && plane.Overlap(_collider);

    public List<IPlaneModel> GetOverlaps()
    {
        var planes = _collider.Overlaps()
            .Select(collider => collider.Owner.Find<IPlaneModel>())
            .OfType<IPlaneModel>()
            .ToList();
        // Without an owner, a warning is logged for each plane found and the result is empty.
        if (Origin is null)
            planes.ForEach(_ => Host.Log.Warning("No link to surface"));
        planes.RemoveAll(plane => Origin is null || _ignore.Contains(plane));
        return planes;
    }

    public void CallAdded(IObject added) => OnAdded?.Invoke(added);

    public void CallRemoved(IObject removed) => OnRemoved?.Invoke(removed);

    public void Rebuild()
    {
        var corners = _collider.Points = Corners(Direction, Lengths);
        (_lt, _lb, _rb) = (corners[1], corners[2], corners[3]);
        // With positive lengths the edges run counterclockwise from RT, which puts the outside on
        // their right, where LineModel has its front. Swapping an edge's two points would reverse
        // its InFront.
        FS = new LineModel(Owner, Vector2.Zero, _lt);
        NF = new LineModel(Owner, _lt, _lb);
        NS = new LineModel(Owner, _lb, _rb);
        FF = new LineModel(Owner, _rb, Vector2.Zero);
    }

    protected override void Created() => Rebuild();
}
