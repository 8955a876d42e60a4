using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The base of every offer that is paid with a ticket, or with a rewarded advert when there is none.</summary>
public abstract class AdsTicketPopupController(ITicketService ticketService, IRewardedProvider rewardedProvider)
{
    /// <summary>Answers <paramref name="good"/> once the player has picked it and paid, or else the other.</summary>
    /// <param name="place">The advert's placement, which is also where a ticket is spent.</param>
    /// <param name="extra">Reported with the offer.</param>
    protected Task<T> AwaitInput<T>(IAdsPopup<T> view, T good, T bad, string place, CancellationToken ct, string extra)
    {
        if (ticketService.Zero)
            rewardedProvider.TrackOffer(place, extra);
        return PaymentLoop.Run(view, good, bad, Pay, ct);

        async Task<AdsResult> Pay()
        {
            if (!ticketService.Any)
                return await rewardedProvider.ShowFor(view, place, ct);

            ticketService.Remove(1, place);
            return AdsResult.Done;
        }
    }
}
