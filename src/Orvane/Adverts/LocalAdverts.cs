/*
 * Decides when an advert may open, and runs one at a time over a halted game. Both full-screen
 * kinds pass the same readiness check and then share one asynchronous path, which plays the
 * advert, restores the game's time, moves the interstitial deadline and calls back, in that order.
 * The banner stands apart from these checks.
 */
namespace Orvane;

/// <summary>Shows the pictures that ship with the game as adverts, one at a time.</summary>
internal sealed class LocalAdverts : IAdverts
{
    private const string StartedKey = "orvane_started";

    private readonly Host _host;
    private readonly AdvertGroup _skips;
    private readonly bool _isStocked;
    private readonly HashSet<string> _missing;
    private float _nextInterstitial;
    private bool _isShowing;

    /// <param name="missing">The placements for which no advert is ever ready.</param>
    public LocalAdverts(Host host, IRemoteConfig config, bool isStocked, IEnumerable<string> missing)
    {
        (_host, _isStocked, _missing) = (host, isStocked, [.. missing]);
        // Only the first group counts. Without one, all four delays are 0.
        _skips = config.AdvertGroups is [var first, ..] ? first : default;
        // The key has to be looked up before the next line sets it, or a first start would pass
        // for a later one.
        _nextInterstitial = host.Preferences.Has(StartedKey) ? _skips.SkipAfterStart : _skips.SkipAfterFirstStart;
        host.Preferences.Set(StartedKey, 1);
    }

    public float BannerSize => Banner.Height;

    private AdvertBanner Banner => field ??= Overlay.Open<AdvertBanner>("orvane/banner");

    public void ShowBanner() => Banner.Turn(true);

    public void HideBanner() => Banner.Turn(false);

    /// <summary>
    /// The deadline counts unscaled seconds. With a deadline of 60 and 50 elapsed, a countdown of
    /// 10 is ready and one of 9 is not.
    /// </summary>
    public bool IsInterstitialReady(string placement, float countdown) =>
        IsReady(placement) && _host.Time.UnscaledElapsed + countdown >= _nextInterstitial;

    public bool IsRewardedReady(string placement) => IsReady(placement);

    public bool ShowInterstitial(string placement, Action onClosed, float countdown)
    {
        if (!IsInterstitialReady(placement, countdown))
            return false;

        Show("orvane/interstitial", _skips.SkipAfterInter, _ => onClosed()).Forget();
        return true;
    }

    public void ShowRewarded(string placement, Action<bool> onClosed)
    {
        if (IsRewardedReady(placement))
            Show("orvane/rewarded", _skips.SkipAfterRewarded, onClosed).Forget();
        else
            onClosed(false);
    }

    private bool IsReady(string placement) =>
        _isStocked && !_missing.Contains(placement) && _host.Device.IsReachable && !_isShowing;

    // The game stands still meanwhile, so that an advert costs a timed level nothing.
    private async Task Show(string template, int skip, Action<bool> onClosed)
    {
        var (scale, isWatched) = (_host.Time.Scale, false);
        (_isShowing, _host.Time.Scale) = (true, 0);
        // The callback comes even when the advert fails to open or play, then with false. The flag
        // and the scale are put back before it, so it may start another advert itself.
        try
        {
            isWatched = await Overlay.Open<AdvertScreen>(template).Play();
        }
        finally
        {
            (_isShowing, _host.Time.Scale) = (false, scale);
            // A deadline only moves later: if it stands at 100 and an advert ends at 50 with a
            // skip of 30, it stays at 100.
            _nextInterstitial = MathF.Max(_nextInterstitial, _host.Time.UnscaledElapsed + skip);
            onClosed(isWatched);
        }
    }
}
