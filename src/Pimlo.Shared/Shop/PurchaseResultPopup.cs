/*
 * Ends the popup's wait with a result when its one button is clicked; the handler is added on show
 * and removed on hide, so repeated showings do not stack it.
 */
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Confirms that an offer was granted.</summary>
public interface IPurchaseDonePopup : IPopupBase;

/// <inheritdoc cref="IPurchaseDonePopup"/>
public sealed class PurchaseResultPopup : BasePopup, IPurchaseDonePopup
{
    [Authored] private Button _button = null!;

    protected override void OnShow() => _button.Clicked += SetResult;

    protected override void OnHide() => _button.Clicked -= SetResult;
}
