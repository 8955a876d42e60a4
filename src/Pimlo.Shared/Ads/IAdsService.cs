namespace Pimlo.Shared;

/// <summary>The game's one way to the SDK's adverts and rate popup. An advert on show cannot be cancelled.</summary>
public interface IAdsService
{
    /// <summary>Raised by every turn of the banner, with the state that was asked for.</summary>
    event Action<bool>? OnBannerTurn;

    /// <summary>False until the banner's first turn, and <see cref="AdsEnabled"/> from then on.</summary>
    bool IsBannerShown { get; }

    /// <summary>Both switches are on.</summary>
    bool AdsEnabled { get; }

    /// <summary>The switch of the no-ads period, which leaves rewarded adverts on.</summary>
    bool AdsEnabledExternal { get; set; }

    /// <summary>The switch of the debug tools, which production builds ignore.</summary>
    bool AdsEnabledInternal { get; set; }

    /// <summary>How far the interface must give way to the banner.</summary>
    float BannerSize { get; }

    bool IsRateUsWasShown { get; }

    /// <summary>Answers whether the reward was earned.</summary>
    Task<bool> ShowRewarded(string placement, CancellationToken ct);

    /// <summary>Ends when the advert is closed; answers false only when the SDK has none to show.</summary>
    Task<bool> ShowInterstitial(string placement, CancellationToken ct);

    bool IsRewardAvailable(string placement);

    bool IsInterstitialAvailable(string placement);

    void TurnBanner(bool state);

    /// <summary>Shows the banner if adverts are on, and hides it otherwise.</summary>
    void UpdateBanner();

    /// <summary>Opens the SDK's own rate popup.</summary>
    void ShowRateUs();

    /// <summary>Hands the SDK the stars that the player gave in the game's popup.</summary>
    void ShowCustomRate(int rating);
}
