/*
 * Fades a view by driving its canvas alpha to 1 or 0. Show and Hide each begin a run on the shared
 * _fade and animate under its token, while the instant forms cancel that run and set the end state
 * themselves. Only the instant forms set Owner.Active.
 */
using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A view that fades in and out. A new fade takes over from the one under way, which ends quietly.</summary>
public interface IFadeTransition : IUIView
{
    void InstantShow();

    void InstantHide();

    Task Show(CancellationToken ct);

    Task Hide(CancellationToken ct);
}

/// <inheritdoc cref="IFadeTransition"/>
public sealed class FadeTransition : UIView, IFadeTransition
{
    private readonly LatestRun _fade = new();

    [Authored] private AnimSettings _showSettings;
    [Authored] private AnimSettings _hideSettings;

    public void InstantShow() => Jump(shown: true);

    public void InstantHide() => Jump(shown: false);

    public Task Show(CancellationToken ct) => Do(1, _showSettings, _fade.Begin(ct, Lifetime));

    public Task Hide(CancellationToken ct) => Do(0, _hideSettings, _fade.Begin(ct, Lifetime));

    private void Jump(bool shown)
    {
        // Comes first, or a fade under way could overwrite the alpha set next.
        _fade.Cancel();
        (Owner.Active, CanvasGroup.Alpha) = (shown, shown ? 1 : 0);
    }

    private async Task Do(float value, AnimSettings settings, CancellationToken ct)
    {
        // Starting from the present alpha avoids a jump when taking over mid-fade: from 0.4
        // towards 1, ratio 0.5 gives 0.7.
        var start = CanvasGroup.Alpha;
        await settings.RunToEnd(ratio => CanvasGroup.Alpha = float.Lerp(start, value, Maths.Clamp01(ratio)), ct);
    }
}
