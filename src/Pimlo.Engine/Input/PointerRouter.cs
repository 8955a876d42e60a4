/*
 * Follows each touch from press to release and calls the pointer handlers of the objects it
 * concerns. Route is called for every touch in every frame. A press runs HitTest once and stores
 * in a Gesture which objects will hear of the press, click and drag; later moves go to those
 * objects, wherever the touch is by then. Handler picks the object for a kind of event by climbing
 * the tree, and Send calls that object's live components.
 */
namespace Pimlo.Engine;

/// <summary>Turns touches into the events of the objects that they hit.</summary>
internal sealed class PointerRouter(Host host)
{
    private const float DragThreshold = 14;

    private readonly Dictionary<long, Gesture> _gestures = [];

    /// <summary>
    /// Expects Began before Moved for an id, since the move looks its gesture up without a check;
    /// Still sends nothing.
    /// </summary>
    public void Route(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            Press(touch);
        else if (touch.Phase == TouchPhase.Moved)
            Move(_gestures[touch.Id], touch);
        else if (touch.Phase == TouchPhase.Ended && _gestures.Remove(touch.Id, out var gesture))
            Release(gesture, touch);
    }

    public void RouteWheel(Vector2 position, float notches)
    {
        var (target, camera) = HitTest(position);
        var pointer = new PointerEvent(position, Vector2.Zero, camera);
        Send<IWheel>(Handler<IWheel>(target), handler => handler.Wheel(pointer, notches));
    }

    /// <summary>The frontmost pointer target at a point. Interfaces lie in front of all colliders.</summary>
    public (SceneObject? Target, Camera Camera) HitTest(Vector2 position)
    {
        // A list, because both queries below walk it and its first camera is the answer when
        // nothing is hit, so there must be at least one.
        var cameras = Enumerable.Reverse(host.Display.WindowCameras()).ToList();
        // Both queries are lazy: colliders are looked up only once no camera has an interface hit.
        var inInterface = cameras.Select(camera => (Target: HitInterface(camera, position), camera));
        var inWorld = cameras.Select(camera => (Target: HitWorld(camera, position), camera));
        return inInterface.Concat(inWorld).FirstOrDefault(hit => hit.Target is not null, (null, cameras[0]));
    }

    private SceneObject? HitInterface(Camera camera, Vector2 position)
    {
        var point = camera.ScreenToWorld(position);
        return host.Display.Collect(camera).FindLast(IsHit).Component?.Owner;

        // The clip is compared in world units, the area in the object's own. An entry without a
        // clip passes.
        bool IsHit(DrawList.Entry entry) => entry.Component is IPointerTarget
            && entry.Clip?.Contains(point) != false
            && entry.Component.Owner is { WorldScale: { X: not 0, Y: not 0 } } node
            && node.Area.Contains(node.WorldToLocal(point));
    }

    private SceneObject? HitWorld(Camera camera, Vector2 position) => host.Collisions.At(camera.ScreenToWorld(position))
        .Select(collider => collider.Owner)
        .Where(node => camera.Sees(node.Layer) && Handler<IPointerTarget>(node) is not null)
        .MinBy(node => node.Position.Z);

    private void Press(Touch touch)
    {
        var (target, camera) = HitTest(touch.Position);
        // An object that handles only the release still counts as pressed, so its PointerUp comes.
        var gesture = _gestures[touch.Id] = new Gesture(touch.Position, camera)
        {
            Pressed = Handler<IPointerDown>(target) ?? Handler<IPointerUp>(target),
            Clicked = Handler<IClick>(target),
            Dragged = Handler<IDrag>(target),
        };
        Send<IPointerDown>(gesture.Pressed, handler => handler.PointerDown(gesture.Event(touch)));
    }

    private void Move(Gesture gesture, Touch touch)
    {
        var pointer = gesture.Event(touch);
        if (!gesture.IsDrag)
        {
            if (gesture.Dragged is null || Vector2.Distance(touch.Position, gesture.Start) < DragThreshold)
                return;

            // The first drag makes up for the distance held back: pressed at x 0, then seen at 10
            // and 20, it reports 20, not 10.
            pointer = pointer with { Delta = touch.Position - gesture.Start };
            BeginDrag(gesture, pointer);
        }

        Send<IDrag>(gesture.Dragged, handler => handler.Drag(pointer));
    }

    private void BeginDrag(Gesture gesture, PointerEvent pointer)
    {
        (gesture.IsDrag, gesture.Clicked) = (true, null);
        // An object that is both pressed and dragged stays pressed until the release.
        if (gesture.Pressed != gesture.Dragged)
        {
            Send<IPointerUp>(gesture.Pressed, handler => handler.PointerUp(pointer));
            gesture.Pressed = null;
        }

        Send<IBeginDrag>(gesture.Dragged, handler => handler.BeginDrag(pointer));
    }

    private void Release(Gesture gesture, Touch touch)
    {
        var pointer = gesture.Event(touch);
        // Decided before PointerUp is sent, as a handler may change what lies under the touch.
        var isClick = gesture.Clicked is not null && gesture.Clicked == Handler<IClick>(HitTest(touch.Position).Target);
        Send<IPointerUp>(gesture.Pressed, handler => handler.PointerUp(pointer));
        if (isClick)
            Send<IClick>(gesture.Clicked, handler => handler.Click(pointer));
        if (gesture.IsDrag)
            Send<IEndDrag>(gesture.Dragged, handler => handler.EndDrag(pointer));
    }

    private static IEnumerable<T> Handlers<T>(SceneObject node) =>
        node.Components.Where(component => component.IsLive).OfType<T>();

    private static SceneObject? Handler<T>(SceneObject? node) =>
        node is null || Handlers<T>(node).Any() ? node : Handler<T>(node.Parent);

    private void Send<T>(SceneObject? node, Action<T> call)
    {
        // Copied first, so that a handler may add or remove components.
        foreach (var handler in node is null ? [] : Handlers<T>(node).ToList())
            host.Guard(call, handler);
    }

    private sealed record Gesture(Vector2 Start, Camera Camera)
    {
        public SceneObject? Pressed { get; set; }
        public SceneObject? Clicked { get; set; }
        public SceneObject? Dragged { get; init; }
        public bool IsDrag { get; set; }

        public PointerEvent Event(Touch touch) => new(touch.Position, touch.Delta, Camera);
    }
}
