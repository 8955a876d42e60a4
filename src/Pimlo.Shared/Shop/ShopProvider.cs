using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Opens the shop.</summary>
public interface IShopProvider
{
    /// <summary>The shop or the no-ads offer is open.</summary>
    bool IsShown { get; }

    /// <summary>Ends when the shop is closed; at once when it is open already.</summary>
    Task Request(CancellationToken ct);
}

/// <inheritdoc cref="IShopProvider"/>
public sealed class ShopProvider(IUIContext uiContext) : IShopProvider
{
    public bool IsShown => uiContext.Currant is { } ui && (ui.IsShown<IShopPopup>() || ui.IsShown<INoAdsBundlePopup>());

    public Task Request(CancellationToken ct) => uiContext.IsShown<IShopPopup>()
        ? Task.CompletedTask
        : uiContext.CreateController<ShopPopupController>().Request(ct);
}
