/*
 * Switches between an available root and a loader root when an advert is requested, and back once
 * the advert is ready or the longest wait has passed.
 */
using Package.Core;

namespace Pimlo.Shared;

/// <summary>Shows a loader while a rewarded advert is being fetched.</summary>
public sealed class AdStatusView : Component
{
    private const float LongestWait = 1;

    [Authored] private SceneObject? _rewardAvailableRoot;
    [Authored] private SceneObject? _rewardLoaderRoot;
    [Inject] private IAdsService _adsService = null!;

    private readonly LatestRun _run = new();
    private bool _isLoading;

    public void OnRewardRequested(string place)
    {
        // A request made while loading is dropped, so it neither restarts nor lengthens the wait.
        if (!_isLoading)
            AwaitAdvert(place, _run.Begin(Lifetime)).Forget();
    }

    private async Task AwaitAdvert(string place, CancellationToken ct)
    {
        SetLoading(true);
        await Wait.Any(Wait.Until(() => _adsService.IsRewardAvailable(place), ct), Wait.Seconds(LongestWait, ct))
            .Quietly();
        // Ends whichever of the two waits is still running.
        _run.Cancel();
        SetLoading(false);
    }

    private void SetLoading(bool isLoading)
    {
        _isLoading = isLoading;
        // Either root may be unassigned or already destroyed; then neither is switched.
        if (_rewardAvailableRoot is { IsDestroyed: false } && _rewardLoaderRoot is { IsDestroyed: false })
            (_rewardAvailableRoot.Active, _rewardLoaderRoot.Active) = (!isLoading, isLoading);
    }
}
