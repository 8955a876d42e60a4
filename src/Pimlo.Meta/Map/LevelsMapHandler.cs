/*
 * Moves the Size of the first ILevelsMapView found through the owner between 0 and 1. SetState
 * jumps straight to an end, while Show and Hide pick an animation from one of two configs and pass
 * through Do, which waits and then animates. Without a view, nothing happens.
 */
using Package.ViewSystem;

namespace Pimlo.Meta;

/// <summary>Shows and hides the level map below it by growing and shrinking its cells.</summary>
public sealed class LevelsMapHandler : HandlerAnimationBase
{
    [Authored] private UIAnimationConfig _globalConfig = null!;
    [Authored] private UIAnimationConfig _localConfig = null!;
    [Authored] private float _showDelay;
    [Authored] private float _hideDelay;

    private ILevelsMapView? View => Owner.FindAll<ILevelsMapView>().FirstOrDefault();

    public override void SetState(bool show) => View?.Size = show ? 1 : 0;

    public override Task Show(ShowTypes showType, CancellationToken ct) =>
        Do(ConfigFor(showType).Show, value: 1, from: 0, _showDelay, ct);

    public override Task Hide(ShowTypes showType, CancellationToken ct) =>
        Do(ConfigFor(showType).Hide, value: 0, from: 1, _hideDelay, ct);

    private UIAnimationConfig ConfigFor(ShowTypes showType) =>
        showType == ShowTypes.Local ? _localConfig : _globalConfig;

    private async Task Do(AnimSettings settings, float value, float from, float delay, CancellationToken ct)
    {
        // The view is looked up once, before the delay, and that same one is animated. The clamp
        // keeps Size between the two ends even if the ratio overshoots: in Hide, 0.25 gives 0.75
        // and 1.1 still gives 0.
        if (View is { } view && await Wait.TrySeconds(delay, ct))
            await settings.Run(ratio => view.Size = float.Lerp(from, value, Maths.Clamp01(ratio)), ct);
    }
}
