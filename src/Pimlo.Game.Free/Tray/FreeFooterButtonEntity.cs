/*
 * Fades one view between hidden and shown, or switches it at once when not animated.
 */
using Package.Core;
using Package.ViewSystem;

namespace Pimlo.FreeGame;

/// <summary>One face of the tray's button, which fades in and out.</summary>
public sealed class FreeFooterButtonEntity : Component
{
    [Authored] private SceneObject _view = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private AnimSettings _showSettings;

    private readonly LatestRun _fading = new();

    public void SetState(bool state, bool animated) => Fade(state, animated).Forget();

    private async Task Fade(bool state, bool animated)
    {
        // Starting from the present alpha lets a fade turn back midway: hidden again at 0.4, it
        // runs from 0.4 to 0.
        var (start, end, ct) = (_canvasGroup.Alpha, state ? 1 : 0, _fading.Begin(Lifetime));
        // A fade-out keeps the view active until its end.
        _view.Active |= animated;
        if (!animated || await _showSettings.Run(Step, ct))
            (_view.Active, _canvasGroup.Alpha) = (state, end);

        void Step(float ratio) => _canvasGroup.Alpha = float.Lerp(start, end, Maths.Clamp01(ratio));
    }
}
