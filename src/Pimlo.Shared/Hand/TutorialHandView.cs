using Package.Logging;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A hand that repeats a gesture. Cancelling a gesture, or disposing the hand, ends it quietly.</summary>
public interface ITutorialHandView : IHandView
{
    /// <summary>
    /// Drags from one object to another until cancelled, and ends hidden. Before each drag it waits for the first
    /// object to be brought into view.
    /// </summary>
    Task CycleMove(SceneObject from, SceneObject to, Func<CancellationToken, Task> reveal, CancellationToken ct);

    /// <summary>Taps a world point at least once, and ends shown.</summary>
    Task CycleTap(Vector3 point, int cycles, CancellationToken ct);

    /// <summary>Pinches on a world point until cancelled, and ends shown.</summary>
    Task CycleZoom(Vector3 point, CancellationToken ct);

    /// <summary>Presses long on a world point at least once, and ends shown.</summary>
    Task CycleUnstick(Vector3 point, int cycles, CancellationToken ct);

    /// <summary>Shows the fingers together.</summary>
    void ZoomOut();

    /// <summary>Shows the fingers apart, with arrows.</summary>
    void ZoomIn();
}

/// <inheritdoc cref="ITutorialHandView"/>
public sealed class TutorialHandView : HandView, ITutorialHandView
{
    private const float Beat = 0.25f;
    private const float ArrowsFade = 0.25f;
    private const float WavesFade = 0.15f;

    [Authored] private Sprite _zoomOut = null!;
    [Authored] private Sprite _zoomIn = null!;
    [Authored] private CanvasGroup _arrows = null!;
    [Authored] private CanvasGroup _waves = null!;
    [Authored] private AnimSettings _moveAnimation;

    public Task CycleMove(
        SceneObject from, SceneObject to, Func<CancellationToken, Task> reveal, CancellationToken ct) =>
        Perform(ct, async gesture =>
        {
            do
            {
                await reveal(gesture);
                await Drag(from, to, gesture);
            }
            while (!gesture.IsCancellationRequested);
        });

    public async Task CycleTap(Vector3 point, int cycles, CancellationToken ct)
    {
        try
        {
            await Repeat(point, cycles, Tap, ct);
        }
        catch (Exception exception)
        {
            Log.Game.Fatal(exception);
        }
    }

    public Task CycleZoom(Vector3 point, CancellationToken ct)
    {
        ZoomOut();
        return Repeat(point, int.MaxValue, Pinch, ct);
    }

    public Task CycleUnstick(Vector3 point, int cycles, CancellationToken ct) => Repeat(point, cycles, LongPress, ct);

    public void ZoomOut()
    {
        SetPicture(_zoomOut);
        Fade(_arrows, 0, ArrowsFade);
    }

    public void ZoomIn()
    {
        SetPicture(_zoomIn);
        Fade(_arrows, 1, ArrowsFade);
    }

    private static void Fade(CanvasGroup overlay, float alpha, float seconds)
    {
        Tween.Kill(overlay);
        overlay.Owner.Active = true;
        Tween.Fade(overlay, alpha, seconds).Eased(Curve.Linear);
    }

    private async Task Perform(CancellationToken ct, Func<CancellationToken, Task> gesture)
    {
        using var link = CancellationTokenSource.CreateLinkedTokenSource(ct, Lifetime);
        await gesture(link.Token).Quietly();
    }

    private Task Repeat(Vector3 point, int cycles, Func<CancellationToken, Task> pass, CancellationToken ct) =>
        Perform(ct, async gesture =>
        {
            Position = point;
            await Show(gesture);
            do
                await pass(gesture);
            while (!gesture.IsCancellationRequested && --cycles > 0);
        });

    private async Task Drag(SceneObject from, SceneObject to, CancellationToken ct)
    {
        // From the first frame on: the object may have moved since the last drag left the hand there.
        Position = from.Position;
        LockOn(from, Vector2.Zero);
        await Show(ct);
        if (!ct.IsCancellationRequested)
            Hold();
        await Wait.TrySeconds(Beat, ct);

        Unlock();
        if (await Move(from, to, _moveAnimation, ct))
            Release();
        await Wait.TrySeconds(Beat, ct);

        await Hide(ct);
        if (!ct.IsCancellationRequested)
            Position = from.Position;
        await Wait.TrySeconds(2 * Beat, ct);
    }

    private Task<bool> Move(SceneObject from, SceneObject to, AnimSettings settings, CancellationToken ct) =>
        settings.Run(ratio => Position = Vector3.Lerp(from.Position, to.Position, Maths.Clamp01(ratio)), ct);

    private async Task Tap(CancellationToken ct)
    {
        Release();
        await Wait.TrySeconds(2 * Beat, ct);
        Hold();
        await Wait.TrySeconds(2 * Beat, ct);
    }

    private async Task Pinch(CancellationToken ct)
    {
        ZoomOut();
        await Wait.TrySeconds(3 * Beat, ct);
        ZoomIn();
        await Wait.TrySeconds(3 * Beat, ct);
    }

    private async Task LongPress(CancellationToken ct)
    {
        Release();
        await Wait.TrySeconds(3 * Beat, ct);
        Hold();
        Fade(_waves, 1, WavesFade);
        await Wait.TrySeconds(6 * Beat, ct);
        Fade(_waves, 0, WavesFade);
    }
}
