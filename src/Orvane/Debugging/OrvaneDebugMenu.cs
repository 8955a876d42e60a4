/*
 * Polls the SDK on every update and shows what it finds, so the adverts and the analytics need not
 * know of the menu.
 */
namespace Orvane;

/// <summary>Shows which adverts are ready, and the latest analytics events.</summary>
public sealed class OrvaneDebugMenu : Component, IUpdate
{
    private const int ShownEvents = 8;
    private const string Placement = "debug";

    [Authored] private Button _close = null!;
    [Authored] private SceneObject _interstitialReady = null!;
    [Authored] private SceneObject _rewardedReady = null!;
    [Authored] private Label _events = null!;

    void IUpdate.Update()
    {
        var sdk = OrvaneSdk.Current;
        // A countdown of 0 asks whether an interstitial could open at this very moment.
        _interstitialReady.Active = sdk.Adverts.IsInterstitialReady(Placement, countdown: 0);
        _rewardedReady.Active = sdk.Adverts.IsRewardedReady(Placement);
        // The events are not part of IAnalytics, so the menu works only while the SDK's analytics
        // are a LocalAnalytics.
        _events.Text = string.Join('\n', ((LocalAnalytics)sdk.Analytics).Events.TakeLast(ShownEvents));
    }

    protected override void Created() => _close.Clicked += Owner.Destroy;
}
