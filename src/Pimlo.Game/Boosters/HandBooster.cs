/*
 * Plays the game controller's hint once the use is paid for. Execute repeats a hint that is still
 * pointing without payment or events; otherwise the free flag, a ticket or a watched advert must
 * cover the use before the hint starts. The use and the next offer are reported only after that.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Shows where one object belongs, for a ticket or else for an advert.</summary>
public sealed class HandBooster(
    IAdsService adsService,
    IGameController gameController,
    IAnalyticsService analytics,
    IAnalyticsHelper analyticsHelper,
    ITicketService ticketService) : BoosterBase
{
    private const string Place = GameConst.AdsPlacement.HAND;

    public override BoosterTypes Type => BoosterTypes.Hand;
    public override bool CanActivate => gameController is { CanActivateHint: true, HasHintTarget: true };
    public override bool IsBoosterActive => gameController.IsHintActive;
    public override bool CostsNothing => IsFree || gameController.IsPointing;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        TrackOffer();
        return Task.CompletedTask;
    }

    public override async Task Execute(CancellationToken ct)
    {
        // The sticker that the last hint pointed at is not placed yet: pointing at it again is no new hint.
        if (gameController.IsPointing)
        {
            gameController.PlayHint(ct).Forget();
            return;
        }

        // IsFree is tested first, so a free use neither takes a ticket nor asks for an advert.
        if (!IsFree && !await Pay(ct))
            return;

        // A cancellation during the advert stops here, before the hint or any report of a use.
        ct.ThrowIfCancellationRequested();
        gameController.PlayHint(ct).Forget();
        CallUsed();
        analyticsHelper.TrackHandBooster();
        TrackOffer();
    }

    private Task<bool> Pay(CancellationToken ct)
    {
        // A ticket is spent before an advert is considered, and OnAdsRequest is then not raised.
        if (ticketService.Any)
        {
            ticketService.Remove(1, Place);
            return Task.FromResult(true);
        }

        CallRequested(Place);
        return adsService.ShowRewarded(Place, ct);
    }

    private void TrackOffer()
    {
        // The pattern joins both game types before the ticket test, so a default level with one
        // ticket left tracks no offer.
        if (Payload.Type is GameTypes.Default or GameTypes.Timer && ticketService.Zero)
            analytics.RewardOffer(Place, Payload.Level.Key);
    }
}
