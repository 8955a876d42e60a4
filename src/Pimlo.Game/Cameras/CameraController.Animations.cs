/*
 * Plays the camera's scripted moves. A move captures its start values, turns a ratio from 0 to 1
 * into a step and hands it to Animate, which runs it with input and clamping switched off. Most
 * steps write only the targets Zoom and Position, and Update eases the real camera after them;
 * DoMove also sets the camera itself. Steps that write both values use _zoomRun, as zoom alone
 * does, while position alone uses _moveRun.
 */
using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Game;

// The scripted moves. One zoom and one move may run at a time, with input and clamping off.
public partial class CameraController
{
    private readonly LatestRun _zoomRun = new();
    private readonly LatestRun _moveRun = new();

    public Task StartAnimation(AnimSettings settings, CancellationToken ct) =>
        ZoomAndMove(_startZoom, Position, settings, useClamp: false, ct);

    /// <summary>
    /// The camera size at the hint zoom: limits 4 and 10 give a zoom of 7, which a fit of 1.2 turns
    /// into 8.4.
    /// </summary>
    public float HintHalfHeight => HintZoom * _fit;

    private float HintZoom => (MinZoom + MaxZoom) / 2;

    public Task DoHintZoom(Vector2 point, AnimSettings settings, CancellationToken ct) =>
        ZoomAndMove(HintZoom, point, settings, useClamp: true, ct);

    public Task DoTransition(Vector3 destination, float size, AnimSettings settings, CancellationToken ct) =>
        DoMove(new Vector3(Position, 0), destination, Zoom, size, settings, ct);

    public Task DoMove(
        Vector3 start, Vector3 end, float startSize, float endSize, AnimSettings settings, CancellationToken ct)
    {
        (TargetCamera.Size, CameraRoot.Point) = (startSize * _fit, start.XY);
        return Animate(_zoomRun, settings, Step, ct);

        // Apply sets the targets and the camera together, so the view follows the curve without
        // the lag of Update.
        void Step(float ratio) =>
            Apply(new CameraInfo(float.Lerp(startSize, endSize, ratio), Vector2.Lerp(start.XY, end.XY, ratio)));
    }

    public Task BaseDoneAnimation(AnimSettings settings, CancellationToken ct) =>
        ZoomOut(MaxZoomFixed, Initial, settings, ct);

    public Task AllDoneAnimation(Vector2 point, AnimSettings settings, CancellationToken ct)
    {
        // The bounds take the same offset as the destination, so they already suit the raised view
        // when clamping resumes; point (3, 1) ends at (3, 3).
        SetCenterBounds();
        return ZoomOut(MaxZoom, point + CenterOffset.XY, settings, ct);
    }

    /// <summary>Animates <see cref="Zoom"/> alone.</summary>
    public Task DoZoomAnimation(float value, AnimSettings settings, CancellationToken ct)
    {
        var from = Zoom;
        return Animate(_zoomRun, settings, ratio => Zoom = float.Lerp(from, value, ratio), ct);
    }

    /// <summary>Animates <see cref="Position"/> alone.</summary>
    public Task DoMoveAnimation(Vector2 point, AnimSettings settings, bool useClamp, CancellationToken ct)
    {
        var from = Position;
        return Animate(_moveRun, settings, Step, ct);

        void Step(float ratio)
        {
            Position = Vector2.Lerp(from, point, ratio);
            // Animate has switched off the clamp in Update, so the step clamps by itself, and at
            // once rather than by a share.
            if (useClamp)
                ClampCamera(instant: true);
        }
    }

    protected Task ZoomAndMove(float zoom, Vector2 point, AnimSettings settings, bool useClamp, CancellationToken ct) =>
        Wait.All(DoZoomAnimation(zoom, settings, ct), DoMoveAnimation(point, settings, useClamp, ct));

    private Task ZoomOut(float zoom, Vector2 point, AnimSettings settings, CancellationToken ct)
    {
        var (fromZoom, fromPoint) = (Zoom, Position);
        return Animate(_zoomRun, settings, Step, ct);

        void Step(float ratio) =>
            (Zoom, Position) = (float.Lerp(fromZoom, zoom, ratio), Vector2.Lerp(fromPoint, point, ratio));
    }

    private async Task Animate(LatestRun run, AnimSettings settings, Action<float> step, CancellationToken ct)
    {
        var token = run.Begin(ct, Lifetime);
        using var inputScope = new DisableInputScope(this);
        using var clampScope = new DisableClampScope(this);
        // A ratio outside the range is cut, so a curve that overshoots to 1.1 still steps as 1.
        await settings.RunToEnd(ratio => step(Maths.Clamp01(ratio)), token);
        // A cancelled run ends in an exception, so an awaiting caller does not go on as if the
        // camera had arrived.
        token.ThrowIfCancellationRequested();
    }
}
