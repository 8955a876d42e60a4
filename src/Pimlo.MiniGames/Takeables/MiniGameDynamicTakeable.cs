/*
 * Measures the object's velocity while it is held, and slides it by that velocity once let go. The
 * base's Update moves it to the finger first and then calls OnUpdate, which measures or slides,
 * and clamps last.
 */
namespace Pimlo.MiniGames;

/// <summary>A takeable that slides on when let go, and bounces off the edges of the screen.</summary>
public sealed class MiniGameDynamicTakeable : MiniGameTakeable
{
    private const float Smoothing = 25;

    /// <summary>The share of its speed that a loose object loses in a second.</summary>
    [Authored] private float _drag;

    private Vector3 _prevPosition;

    public Vector3 Velocity { get; private set; }

    public override void PointerDown(PointerEvent pointer)
    {
        // Keeps the way travelled since the last hold out of the first measurement.
        _prevPosition = Position;
        base.PointerDown(pointer);
    }

    protected override void OnUpdate()
    {
        if (!Enabled)
            return;

        if (Taken)
            Measure(Host.Time);
        else
            Slide(Host.Time);

        Clamp();
    }

    private void Measure(GameTime time)
    {
        if (time.Delta > 0)
            Velocity = Vector3.Lerp(Velocity, (Position - _prevPosition) / time.Delta, time.Share(Smoothing));

        _prevPosition = Position;
    }

    private void Slide(GameTime time)
    {
        Position += new Vector3(Velocity.XY * time.Delta, 0);
        Velocity *= 1 - time.Share(_drag);
    }

    private void Clamp()
    {
        var corner = ScreenToWorld(Host.Display.Size).XY;
        // Comparing absolute values relies on a view centred on the origin. With the corner at x =
        // 5, a point at 4.9 moving 0.2 reaches 5.1, so x is reversed.
        var next = Vector2.Abs(View.Point + Velocity.XY * Host.Time.Delta);
        var bounce = new Vector3(next.X > corner.X ? -1 : 1, next.Y > corner.Y ? -1 : 1, 1);
        Velocity *= bounce;
        if (Taken && bounce != Vector3.One)
            Offset = new Vector3(Vector2.Clamp(View.Point, -corner, corner), View.Position.Z) - GetWorldPosition();
    }
}
