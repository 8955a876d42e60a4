namespace Pimlo.Shared;

/// <summary>How one attempt at a rewarded advert ended.</summary>
public enum AdsResult
{
    Done,

    /// <summary>It was closed before its reward.</summary>
    Reject,

    NoInternet,

    /// <summary>None was ready.</summary>
    NoAds,
}

/// <summary>Rewarded adverts as a means of payment.</summary>
public interface IRewardedProvider
{
    /// <summary>Reports that the player was offered something for an advert.</summary>
    void TrackOffer(string place, string extra);

    Task<AdsResult> Show(string place, CancellationToken ct);
}

/// <inheritdoc cref="IRewardedProvider"/>
public sealed class RewardedAdsProvider(IAnalyticsService analytics, IAdsService adsService) : IRewardedProvider
{
    public void TrackOffer(string place, string extra) => analytics.RewardOffer(place, extra);

    public async Task<AdsResult> Show(string place, CancellationToken ct)
    {
        if (!Host.Current.Device.IsReachable)
            return AdsResult.NoInternet;
        if (!adsService.IsRewardAvailable(place))
            return AdsResult.NoAds;
        return await adsService.ShowRewarded(place, ct) ? AdsResult.Done : AdsResult.Reject;
    }
}
