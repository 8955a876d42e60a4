namespace Pimlo.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>A finger, or the mouse while its left button is down, in the screen's units.</summary>
public readonly record struct Touch(long Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>
/// The touches of this frame. A window or a test reports what happens whenever it likes; reports are held back
/// so that a touch begins, moves and ends in frames of their own.
/// </summary>
public sealed class Input
{
    /// <summary>The id of the mouse's touch.</summary>
    public const long Mouse = 0;

    private readonly Queue<Touch> _reports = new();
    private readonly List<Touch> _touches = [];
    private readonly PointerRouter _router;
    private float _notches;

    internal Input(Host host) => _router = new PointerRouter(host);

    /// <summary>The touches on the screen, oldest first.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Where the pointer was seen last, pressed or not.</summary>
    public Vector2 Pointer { get; private set; }

    public void Press(Vector2 position, long id = Mouse) => Report(id, TouchPhase.Began, position);

    public void Move(Vector2 position, long id = Mouse) => Report(id, TouchPhase.Moved, position);

    public void Release(Vector2 position, long id = Mouse)
    {
        Move(position, id);
        Report(id, TouchPhase.Ended, position);
    }

    /// <summary>Turns the wheel at the pointer; positive is away from the player.</summary>
    public void Turn(float notches) => _notches += notches;

    /// <summary>The object that a press at a point of the screen would reach.</summary>
    public SceneObject? HitTest(Vector2 position) => _router.HitTest(position).Target;

    internal void Advance()
    {
        _touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Still, Delta = Vector2.Zero };

        while (_reports.TryPeek(out var report) && TryApply(report))
            Pointer = _reports.Dequeue().Position;

        foreach (var touch in _touches)
            _router.Route(touch);

        if (_notches != 0)
            _router.RouteWheel(Pointer, _notches);
        _notches = 0;
    }

    private void Report(long id, TouchPhase phase, Vector2 position) =>
        _reports.Enqueue(new Touch(id, phase, position, Vector2.Zero));

    /// <summary>Answers false when the report has to wait for the next frame.</summary>
    private bool TryApply(Touch report)
    {
        var index = _touches.FindIndex(touch => touch.Id == report.Id);
        if (index < 0)
        {
            if (report.Phase == TouchPhase.Began)
                _touches.Add(report);
            return true;
        }

        var known = _touches[index];
        switch (report.Phase, known.Phase)
        {
            case (_, TouchPhase.Ended):
                return false;
            case (TouchPhase.Ended, TouchPhase.Still):
                _touches[index] = report;
                return true;
            case (not TouchPhase.Ended, _) when report.Position == known.Position:
                return true;
            case (not TouchPhase.Ended, not TouchPhase.Began):
                var delta = known.Delta + report.Position - known.Position;
                _touches[index] = report with { Phase = TouchPhase.Moved, Delta = delta };
                return true;
            default:
                return false;
        }
    }
}
