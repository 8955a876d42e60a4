using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The offer of a time without adverts.</summary>
public interface INoAdsBundlePopup : IBundlePopup;

/// <inheritdoc cref="INoAdsBundlePopup"/>
public sealed class NoAdsBundlePopup : BundlePopup, INoAdsBundlePopup;

/// <summary>Makes the offer unless a period runs, and closes it after one pick.</summary>
public sealed class NoAdsBundlePopupController(
    IUIManager uiManager, IPurchaseService purchaseService, INoAdsService noAdsService)
    : BundlePopupController<INoAdsBundlePopup>(uiManager, purchaseService)
{
    protected override bool ExitOnPurchase => true;

    public override Task Request(CancellationToken ct) => noAdsService.Active ? Task.CompletedTask : base.Request(ct);
}
