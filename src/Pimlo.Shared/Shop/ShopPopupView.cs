using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The shop.</summary>
public interface IShopPopup : IBundlePopup;

/// <inheritdoc cref="IShopPopup"/>
public sealed class ShopPopupView : BundlePopup, IShopPopup;

/// <summary>Keeps the shop open over any number of picks.</summary>
public sealed class ShopPopupController(IUIManager uiManager, IPurchaseService purchaseService)
    : BundlePopupController<IShopPopup>(uiManager, purchaseService);
