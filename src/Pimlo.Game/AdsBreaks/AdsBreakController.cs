using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Runs one advert break: a short announcement, and then the interstitial.</summary>
public sealed class AdsBreakController(IUIContext uiContext, IAdsService adsService)
{
    private const float AnnounceTime = 0.5f;

    /// <summary>Answers whether there was a break.</summary>
    public async Task<bool> Request(string placement, CancellationToken ct)
    {
        if (!adsService.IsInterstitialAvailable(placement) || ct.IsCancellationRequested || !await Announce(ct))
            return false;

        await adsService.ShowInterstitial(placement, ct);
        return true;
    }

    private async Task<bool> Announce(CancellationToken ct)
    {
        using var popup = uiContext.Create<IAdsBreakPopup>()!;
        await popup.Show(ct);
        return await Wait.TrySeconds(AnnounceTime, ct);
    }
}
