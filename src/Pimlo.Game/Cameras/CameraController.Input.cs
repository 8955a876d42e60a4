namespace Pimlo.Game;

// Panning and zooming by hand. A notch of the wheel stands in for one step of a pinch.
public partial class CameraController : IDrag, IWheel
{
    private const float DampingBelowMin = 0.25f;
    private const float DampingAboveMax = 0.5f;

    /// <summary>The change of zoom for each world unit by which two fingers close.</summary>
    [Authored] private float _zoomSensitivity;

    /// <summary>The pinch, in world units, that one notch of the wheel stands for.</summary>
    [Authored] private float _wheelStep = 1;

    public event Action<float>? OnZoom;
    public event Action<Vector2>? OnMove;

    public bool InputDisabled { get; set; }
    public bool MoveDisabled { get; set; }

    private bool TakesInput => Active && !InputDisabled && !MoveDisabled;

    /// <summary>Two fingers move against each other.</summary>
    public static bool IsZooming(Touch first, Touch second) => Agreement(first, second) < 0;

    /// <summary>Two fingers move the same way.</summary>
    public static bool IsMoving(Touch first, Touch second) => Agreement(first, second) > 0;

    public void Drag(PointerEvent pointer)
    {
        if (!TakesInput)
            return;

        if (Host.Input.Touches is [var first, var second, ..] touches)
        {
            // Each finger sends an event of its own, so each event moves by a share.
            Pan((first.Delta + second.Delta) / (2 * touches.Count));
            Pinch(first, second);
        }
        else if (Host.Input.Touches is [_] && _input is not { IsMoving: true, MoveType: MoveTypes.FromField })
        {
            Pan(pointer.Delta);
        }
    }

    public void Wheel(PointerEvent pointer, float notches)
    {
        for (var left = MathF.Abs(notches); TakesInput && left > 0; left--)
            ExecuteZoom(-MathF.CopySign(MathF.Min(left, 1), notches) * _wheelStep, pointer.Position);
    }

    /// <summary>One step of a pinch at a point of the screen. Beyond the limits it is damped, not refused.</summary>
    public void ExecuteZoom(float delta, Vector2 center)
    {
        var step = _zoomSensitivity * delta;
        var damping = Zoom + step < MinZoom ? DampingBelowMin : Zoom + step > MaxZoom ? DampingAboveMax : 1;

        // A free-spinning wheel outruns the clamp, and a size of zero would turn the view inside out.
        Zoom = MathF.Max(Zoom + step * damping, MinZoom / 2);
        Position = Vector2.Lerp(Position, TargetCamera.ScreenToWorld(center), -step / (MaxZoom - MinZoom));
        OnZoom?.Invoke(delta);
    }

    private static float Agreement(Touch first, Touch second) =>
        Vector2.Dot(first.Delta.Direction, second.Delta.Direction);

    private void Pan(Vector2 screenDelta)
    {
        var movement = -TargetCamera.ToWorldSize(screenDelta);
        OnMove?.Invoke(movement);
        Position += movement;
    }

    private void Pinch(Touch first, Touch second)
    {
        var (firstBefore, secondBefore) = (first.Position - first.Delta, second.Position - second.Delta);
        var before = TargetCamera.ToWorldSize(firstBefore - secondBefore).Length();
        var now = TargetCamera.ToWorldSize(first.Position - second.Position).Length();
        ExecuteZoom(before - now, (firstBefore + secondBefore) / 2);
    }
}
