/*
 * Puts the SDK's adverts, banner and rating behind two switches, one held in memory and one stored
 * in the preferences. Setting either reapplies the banner through UpdateBanner and TurnBanner,
 * which tells the listeners. Full-screen adverts turn the SDK's callback into a task by means of a
 * Completion.
 */
using Orvane;
using Package.Builds;
using Package.Logging;

namespace Pimlo.Shared;

/// <inheritdoc cref="IAdsService"/>
public sealed class AdsService(IOrvane sdk) : IAdsService
{
    private readonly BuildEnvironmentConfig? _buildConfig = BuildEnvironmentConfig.Instance;
    /// <summary>
    /// Becomes true with the first turn, even one that hides the banner; IsBannerShown takes the
    /// rest from AdsEnabled.
    /// </summary>
    private bool _isBannerShown;

    public event Action<bool>? OnBannerTurn;

    public bool IsBannerShown => _isBannerShown && AdsEnabled;
    public bool AdsEnabled => AdsEnabledInternal && AdsEnabledExternal;
    public float BannerSize => sdk.Adverts.BannerSize;
    public bool IsRateUsWasShown => sdk.Rating.WasShown;

    /// <summary>
    /// The initial true goes straight to the backing field, so construction does not turn the
    /// banner.
    /// </summary>
    public bool AdsEnabledExternal
    {
        get;
        set
        {
            field = value;
            UpdateBanner();
        }
    } = true;

    public bool AdsEnabledInternal
    {
        // Production never reads the preference. Elsewhere, or without a config, a missing
        // preference counts as 1, so adverts start switched on.
        get => _buildConfig is { IsProduction: true }
            || Host.Current.Preferences.GetInt(GameConst.Debug.ADS_ENABLE_INTERNAL, otherwise: 1) == 1;
        set
        {
            Host.Current.Preferences.Set(GameConst.Debug.ADS_ENABLE_INTERNAL, value ? 1 : 0);
            UpdateBanner();
        }
    }

    public async Task<bool> ShowRewarded(string placement, CancellationToken ct)
    {
        // Only the internal switch counts here. With it off, the reward is granted at once without
        // an advert.
        if (!AdsEnabledInternal)
            return true;

        Log.Ads.Info("Show Rewarded: {0}", placement);
        var closed = new Completion<bool>();
        sdk.Adverts.ShowRewarded(placement, earned => closed.TryComplete(earned));
        return await closed;
    }

    public async Task<bool> ShowInterstitial(string placement, CancellationToken ct)
    {
        if (!AdsEnabled)
            return true;

        var closed = new Completion<bool>();
        var isShown = sdk.Adverts.ShowInterstitial(placement, () => closed.TryComplete(true), countdown: 0);
        Log.Ads.Info("Show Interstitial: {0} | {1}", placement, isShown);
        // If nothing was shown, the await is skipped, as it would wait for a close that may not
        // come.
        return isShown && await closed;
    }

    public bool IsRewardAvailable(string placement) => sdk.Adverts.IsRewardedReady(placement);

    public bool IsInterstitialAvailable(string placement) =>
        AdsEnabled && sdk.Adverts.IsInterstitialReady(placement, countdown: 0);

    public void TurnBanner(bool state)
    {
        _isBannerShown = true;
        Log.Ads.Info("Turn Banner: {0}", state);
        if (state)
            sdk.Adverts.ShowBanner();
        else
            sdk.Adverts.HideBanner();
        OnBannerTurn?.Invoke(state);
    }

    public void UpdateBanner() => TurnBanner(AdsEnabled);

    public void ShowRateUs() => sdk.Rating.ShowPopup();

    public void ShowCustomRate(int rating) => sdk.Rating.Rate(rating);
}
