namespace Pimlo.Engine;

/// <summary>Finds colliders through a grid, which is brought up to date by each query.</summary>
public sealed class Collisions
{
    private const float CellSize = 2;
    private const float WidestInGrid = CellSize * 12;

    // Cells are numbered by ints. A box farther out is kept with the oversized ones, so that no cell number saturates
    // and no loop over a box's cells runs on for ever.
    private const float GridReach = CellSize * (1 << 24);

    private readonly Dictionary<(int X, int Y), List<PolygonCollider>> _cells = [];
    private readonly List<PolygonCollider> _oversized = [];
    private readonly HashSet<PolygonCollider> _listed = [];

    // Not a set: every query empties it, and emptying a set costs as much as it has ever held.
    private readonly List<PolygonCollider> _changed = [];
    private readonly List<List<PolygonCollider>> _homes = [];
    private int _serial;

    /// <summary>The live colliders under a point of the world.</summary>
    public List<PolygonCollider> At(Vector2 point)
    {
        Refresh();
        var found = Near(new Box(point, point));
        found.RemoveAll(collider => !Polygon.Contains(collider.WorldPoints, point));
        return found;
    }

    internal List<PolygonCollider> Overlapping(PolygonCollider collider)
    {
        Refresh();
        var found = Near(collider.Bounds);
        found.RemoveAll(other =>
            other == collider || other.IsTrigger || !Polygon.Overlap(collider.WorldPoints, other.WorldPoints));
        return found;
    }

    internal void Report(PolygonCollider collider)
    {
        if (collider.Serial == 0)
            collider.Serial = ++_serial;
        if (!collider.IsStale)
            _changed.Add(collider);
        collider.IsStale = true;
    }

    internal void Refresh()
    {
        foreach (var collider in _changed)
        {
            collider.IsStale = false;
            if (_listed.Remove(collider))
            {
                foreach (var home in Homes(collider.Bounds))
                    home.Remove(collider);
            }

            if (!collider.IsLive)
                continue;

            collider.UpdateShape();
            _listed.Add(collider);
            foreach (var home in Homes(collider.Bounds))
                home.Add(collider);
        }

        _changed.Clear();
    }

    private static bool IsOversized(Box box) =>
        !(box.Size.X <= WidestInGrid && box.Size.Y <= WidestInGrid && IsInReach(box.Min) && IsInReach(box.Max));

    private static bool IsInReach(Vector2 point) => MathF.Abs(point.X) <= GridReach && MathF.Abs(point.Y) <= GridReach;

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private List<PolygonCollider> Near(Box box)
    {
        var found = new List<PolygonCollider>();
        if (IsOversized(box))
        {
            found.AddRange(_listed);
        }
        else
        {
            AddNear(_oversized);
            foreach (var home in Homes(box))
                AddNear(home);
        }

        found.Sort(static (a, b) => a.Serial - b.Serial);
        return found;

        void AddNear(List<PolygonCollider> candidates)
        {
            foreach (var candidate in candidates)
            {
                if (candidate.Bounds.Overlaps(box) && !found.Contains(candidate))
                    found.Add(candidate);
            }
        }
    }

    /// <summary>The lists in which a collider with these bounds is kept. The result is reused.</summary>
    private List<List<PolygonCollider>> Homes(Box box)
    {
        _homes.Clear();
        if (IsOversized(box))
        {
            _homes.Add(_oversized);
            return _homes;
        }

        for (var x = Cell(box.Min.X); x <= Cell(box.Max.X); x++)
        {
            for (var y = Cell(box.Min.Y); y <= Cell(box.Max.Y); y++)
                _homes.Add(_cells.TryGetValue((x, y), out var cell) ? cell : _cells[(x, y)] = []);
        }

        return _homes;
    }
}
