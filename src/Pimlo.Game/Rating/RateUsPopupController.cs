using Package.Logging;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Asks once for a rating, at the start of one level, and sends a pleased player to the store.</summary>
public sealed class RateUsPopupController(
    IAdsService adsService,
    IUIManager uiManager,
    IOrvConfig orvConfig,
    ISessionContext context,
    IStoreSettings storeSettings)
{
    private bool IsDue => context.Payload.GlobalIndex + 1 == orvConfig.Ftue.RateUsLevel && !adsService.IsRateUsWasShown;

    /// <summary>Ends at once when no rating is due.</summary>
    public async Task TryRequest(CancellationToken ct)
    {
        if (!IsDue)
            return;

        var popup = uiManager.Create<IRateUsPopup>()!;
        await popup.Show(ct);
        var isSubmitted = await popup.AwaitInput(ct);
        var stars = popup.Stars;
        if (isSubmitted && stars >= GameConst.RateUs.MIN_STARS)
            OpenStorePage();

        await popup.Close(ct);
        adsService.ShowCustomRate(stars);
    }

    private void OpenStorePage()
    {
        if (GameConst.Generic.STORE_PAGE(storeSettings) is { } page)
            Host.Current.Device.Open(page);
        else
            Log.Game.Info("No store page is set, so none is opened");
    }
}
