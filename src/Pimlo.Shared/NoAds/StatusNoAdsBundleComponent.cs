/*
 * Swaps a bundle between its purchase root and its active root, shrinking it before the swap and
 * growing it after when animated, while service ticks drive the timer from Initialize until
 * Unsubscribe.
 */
namespace Pimlo.Shared;

/// <summary>A bundle that shows a countdown in place of its offer while a no-ads period runs.</summary>
public sealed class StatusNoAdsBundleComponent : NoAdsBundleBase
{
    [Authored] private TimerView _timer = null!;
    [Authored] private SceneObject _purchaseRoot = null!;
    [Authored] private SceneObject _activeRoot = null!;

    public override void Initialize(bool animated)
    {
        base.Initialize(animated);
        NoAdsService.OnTick += _timer.SetTime;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        NoAdsService?.OnTick -= _timer.SetTime;
    }

    protected override async Task Present(bool isActive, bool animated)
    {
        // Fills the timer at once, so it does not wait for the next tick.
        if (isActive)
            _timer.SetTime(NoAdsService.Remaining);
        // A shrink that answers false leaves both roots as they were.
        if (animated && !await DoScale(0))
            return;

        (_purchaseRoot.Active, _activeRoot.Active) = (!isActive, isActive);
        if (animated)
            await DoScale(1);
    }
}
