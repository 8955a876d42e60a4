/*
 * Freezes the level timer after a rewarded advert, or without one while IsFree is set. The timer
 * holds the state: a running freeze or a timeout blocks another use. Execute reports the use and
 * tracks the next offer as soon as the freeze has been started, not when it ends.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Freezes the countdown of a timed level, for an advert.</summary>
public sealed class TimerBooster(
    IOrvConfig orvConfig, IAdsService adsService, ITimerController timer, IAnalyticsService analytics) : BoosterBase
{
    private const string Place = GameConst.AdsPlacement.TIMER;

    public override BoosterTypes Type => BoosterTypes.Timer;
    public override bool CanActivate => timer is { IsFreezing: false, IsTimeout: false };
    public override bool IsBoosterActive => timer.IsFreezing;
    public override bool IsEnabled => orvConfig.Game.GameType == GameTypes.Timer && base.IsEnabled;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        TrackOffer();
        return Task.CompletedTask;
    }

    public override async Task Execute(CancellationToken ct)
    {
        CallRequested(Place);
        if (!IsFree && !await adsService.ShowRewarded(Place, ct))
            return;

        ct.ThrowIfCancellationRequested();
        // The freeze gets GlobalCt instead of the token of this use, and is not awaited.
        timer.Freeze(TimeSpan.FromSeconds(orvConfig.Timer.FreezeTime), GlobalCt).Forget();
        CallUsed();
        TrackOffer();
    }

    private void TrackOffer()
    {
        // IsEnabled looks at the configured game type and Payload at the session's own; both must
        // be Timer.
        if (IsEnabled && Payload.Type == GameTypes.Timer)
            analytics.RewardOffer(Place, Payload.Level.Key);
    }
}
