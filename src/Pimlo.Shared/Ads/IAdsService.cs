namespace Pimlo.Shared;

/// <summary>Shows adverts.</summary>
public interface IAdsService
{
    /// <summary>Shows the banner if adverts are on, and hides it otherwise.</summary>
    void UpdateBanner();

    /// <summary>Shows an interstitial if adverts are on and one is ready, and ends when it is closed.</summary>
    Task<bool> ShowInterstitial(string placement, CancellationToken ct);
}
