/*
 * Walks the live scene tree depth-first for one camera and flattens it into a sorted list of
 * renderers and pointer targets. Collect resets the shared fields, then Visit carries a Context
 * down the tree, which Enter changes for each component before AddEntries ranks what the node
 * holds. Entries sort first by the canvas or sorting group they belong to, then by their place
 * within it. The list is reused, so a result lasts only until the next Collect.
 */
namespace Pimlo.Engine;

/// <summary>
/// What one camera sees, back to front: its renderers, and the interface's pointer targets at the same places,
/// so that drawing and hit-testing cannot disagree.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Entry> _entries = [];
    private Camera _camera = null!;
    private Box _view;
    private int _sequence;

    public List<Entry> Collect(World world, Camera camera)
    {
        (_camera, _view, _sequence) = (camera, camera.View, 0);
        _entries.Clear();
        Visit(world.Root, new Context { Alpha = 1, TakesHits = true });
        // List.Sort is unstable, but the sequence number in each rank breaks ties, so equals stay
        // in tree order.
        _entries.Sort(static (a, b) =>
            a.Outer.CompareTo(b.Outer) is not 0 and var order ? order : a.Inner.CompareTo(b.Inner));
        return _entries;
    }

    /// <summary>
    /// The context is passed by value, so a node's changes reach its children but not its siblings.
    /// </summary>
    private void Visit(SceneObject node, Context context)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Runs before entries are added, so a canvas or group also governs renderers listed
            // ahead of it on the same node.
            if (components[i].IsLive && !Enter(components[i], ref context))
                return;
        }

        context.Layer = node.OwnLayer ?? context.Layer;
        if (context.IsOnScreenCanvas || _camera.Sees(context.Layer))
            AddEntries(node, context);

        // Set after the node's own entries, so a clip limits its children only.
        if (node.Find<Clip>() is { IsLive: true })
            context.Clip = node.Area.Transform(node.ToWorld).Intersect(context.Clip ?? _view);

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsLive)
                Visit(children[i], context);
        }
    }

    /// <summary>Applies a component to its subtree, and answers false when another camera draws that subtree.</summary>
    private bool Enter(Component component, ref Context context)
    {
        switch (component)
        {
            case Canvas canvas when !context.IsOnCanvas:
                (context.Unit, context.IsOnCanvas, context.IsOnScreenCanvas) = (RankOf(canvas), true, !canvas.InWorld);
                return canvas.InWorld || canvas.Viewer == _camera;
            // A nested canvas sorts as a unit of its own and drops the inherited clip, leaving the
            // camera's view as the limit.
            case Canvas canvas:
                (context.Unit, context.Clip) = (RankOf(canvas), null);
                break;
            case SortingGroup group:
                // Only the outermost group ranks; inside a canvas or another group, the unit is
                // already set.
                context.Unit ??= RankOf(group);
                break;
            case CanvasGroup group:
                context.Alpha *= group.Alpha;
                context.TakesHits &= group.TakesHits;
                break;
        }

        return true;
    }

    private void AddEntries(SceneObject node, in Context context)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive)
                continue;

            if (component is Renderer renderer && IsSeen(renderer, context))
            {
                var own = context.IsOnCanvas ? Next() : RankOf(renderer);
                _entries.Add(new Entry(renderer, context.Unit ?? own, own, context.Alpha, context.Clip));
            }
            else if (component is IPointerTarget && context is { IsOnCanvas: true, TakesHits: true, Unit: { } unit })
            {
                _entries.Add(new Entry(component, unit, Next(), context.Alpha, context.Clip));
            }
        }
    }

    private bool IsSeen(Renderer renderer, in Context context) =>
        context.Alpha * renderer.Alpha > 0 && renderer.WorldBounds.Overlaps(context.Clip ?? _view);

    private Rank Next() => new(0, 0, 0, _sequence++);

    /// <summary>
    /// The lowest Z puts a screen canvas in front of whatever shares its layer and order.
    /// </summary>
    private Rank RankOf(Sorted sorted) => new(
        sorted.SortingLayer,
        sorted.SortingOrder,
        sorted is Canvas { InWorld: false } ? float.MinValue : sorted.Owner.Position.Z,
        _sequence++);

    internal readonly record struct Entry(Component Component, Rank Outer, Rank Inner, float Alpha, Box? Clip);

    internal readonly record struct Rank(int Layer, int Order, float Z, int Sequence)
    {
        /// <summary>
        /// Z is compared in reverse: 5 sorts before 2, and so is drawn behind it.
        /// </summary>
        public int CompareTo(Rank other) =>
            (Layer, Order, other.Z, Sequence).CompareTo((other.Layer, other.Order, Z, other.Sequence));
    }

    private record struct Context(
        int Layer, Rank? Unit, bool IsOnCanvas, bool IsOnScreenCanvas, float Alpha, bool TakesHits, Box? Clip);
}
