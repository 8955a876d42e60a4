namespace Orvane;

/// <summary>The banner and the full-screen adverts. Every callback comes on the main thread.</summary>
public interface IAdverts
{
    /// <summary>The height of the strip that the banner takes from the top of the screen.</summary>
    float BannerSize { get; }

    void ShowBanner();

    void HideBanner();

    /// <summary>Whether an interstitial can be shown once a countdown of some seconds has run.</summary>
    bool IsInterstitialReady(string placement, float countdown);

    bool IsRewardedReady(string placement);

    /// <summary>Answers whether the advert is shown; only then is the callback called, once.</summary>
    bool ShowInterstitial(string placement, Action onClosed, float countdown);

    /// <summary>Calls back once with whether the reward was earned, even when no advert is ready.</summary>
    void ShowRewarded(string placement, Action<bool> onClosed);
}
