using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The base of an offer that only a rewarded advert pays for.</summary>
public abstract class AdsPopupController(IRewardedProvider rewardedProvider)
{
    protected IRewardedProvider RewardedProvider => rewardedProvider;

    /// <inheritdoc cref="AdsTicketPopupController.AwaitInput"/>
    protected Task<T> AwaitfInput<T>(IAdsPopup<T> view, T good, T bad, string place, CancellationToken ct, string extra)
    {
        RewardedProvider.TrackOffer(place, extra);
        return PaymentLoop.Run(view, good, bad, () => RewardedProvider.ShowFor(view, place, ct), ct);
    }
}
