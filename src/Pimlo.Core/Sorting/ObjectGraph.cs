namespace Pimlo.Core;

/// <summary>One sort: every object is raised above those that it overlaps and is in front of.</summary>
internal sealed class ObjectGraph(IReadOnlyList<IObject> roots)
{
    /// <summary>Bounds the passes, since two objects may each be in front of the other.</summary>
    private const int MAX_ITERATIONS = 25;

    private readonly OrderedDictionary<IObject, ObjectNode> _nodesMap = [];

    // One set for every node, since a new one for each grew again and again: a fair share of a sort's time.
    private readonly HashSet<IObject> _overlaps = [];

    public ObjectGraph Pass(IEnumerable<IObject> objects)
    {
        foreach (var target in objects.OrderByDescending(each => each.World.Y).Where(each => each.UseSorting))
            AddNode(target);
        return this;
    }

    public ObjectGraph SortOrders()
    {
        var pairs = new List<(ObjectNode Front, ObjectNode Behind)>();
        foreach (var node in _nodesMap.Values)
        {
            foreach (var behind in node.Links)
            {
                if (node.InFront(behind))
                    pairs.Add((node, behind));
            }
        }

        var changed = true;
        for (var pass = 0; changed && pass <= MAX_ITERATIONS; pass++)
        {
            changed = false;
            foreach (var (front, behind) in pairs)
            {
                changed |= front.Order <= behind.Order;
                front.Order = Math.Max(front.Order, behind.Order + 1);
            }
        }

        return this;
    }

    public void ApplySorting()
    {
        var orders = _nodesMap.Values.Select(node => node.Order).Distinct().Order().ToList();
        foreach (var node in _nodesMap.Values)
            node.Target.SetSorting(orders.IndexOf(node.Order));
    }

    private static void CollectOverlaps(IObject target, HashSet<IObject> overlaps)
    {
        overlaps.UnionWith(target.GetOverlaps());
        foreach (var child in target.Children)
        {
            if (child.UseSorting)
                CollectOverlaps(child, overlaps);
        }
    }

    private ObjectNode AddNode(IObject target)
    {
        if (_nodesMap.TryGetValue(target, out var node))
            return node;

        _nodesMap[target] = node = new ObjectNode(target);
        _overlaps.Clear();
        CollectOverlaps(target, _overlaps);
        var neighbours = new List<IObject>(_overlaps.Count);
        foreach (var other in _overlaps)
        {
            if (other.UseSorting && ToParent(other) is { UseSorting: true } neighbour && neighbour != target)
                neighbours.Add(neighbour);
        }

        foreach (var neighbour in neighbours)
            node.Links.Add(AddNode(neighbour));
        return node;
    }

    /// <summary>The bottom of an object's pile, if that stands on one of the roots.</summary>
    private IObject? ToParent(IObject piled) =>
        piled.Parent?.Origin is not { } below ? null : roots.Contains(below) ? piled : ToParent(below);

    private sealed class ObjectNode(IObject target)
    {
        public IObject Target => target;
        public HashSet<ObjectNode> Links { get; } = [];
        public int Order { get; set; }

        public bool InFront(ObjectNode other) => PlanesCalculation.InFront(Target, other.Target);
    }
}
