namespace Pimlo.Core;

/// <summary>One sort: every object is raised above those that it overlaps and is in front of.</summary>
internal sealed class ObjectGraph(IReadOnlyList<IObject> roots)
{
    /// <summary>Bounds the passes, since two objects may each be in front of the other.</summary>
    private const int MAX_ITERATIONS = 25;

    private readonly OrderedDictionary<IObject, ObjectNode> _nodesMap = [];

    public ObjectGraph Pass(IEnumerable<IObject> objects)
    {
        foreach (var target in objects.OrderByDescending(each => each.World.Y).Where(each => each.UseSorting))
            AddNode(target);
        return this;
    }

    public ObjectGraph SortOrders()
    {
        var pairs = _nodesMap.Values
            .SelectMany(node => node.Links.Where(node.InFront).Select(behind => (Front: node, Behind: behind)))
            .ToList();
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
        foreach (var child in target.Children.Where(child => child.UseSorting))
            CollectOverlaps(child, overlaps);
    }

    private ObjectNode AddNode(IObject target)
    {
        if (_nodesMap.TryGetValue(target, out var node))
            return node;

        _nodesMap[target] = node = new ObjectNode(target);
        var overlaps = new HashSet<IObject>();
        CollectOverlaps(target, overlaps);
        foreach (var other in overlaps)
        {
            if (other.UseSorting && ToParent(other) is { UseSorting: true } neighbour && neighbour != target)
                node.Links.Add(AddNode(neighbour));
        }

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
