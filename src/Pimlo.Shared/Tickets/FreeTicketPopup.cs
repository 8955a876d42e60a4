/*
 * Passes the claim button's click on as the popup's result, listening only while shown, and
 * exposes the ticket's view so that the controller can take it out of the popup and fly it to the
 * bar.
 */
using Package.Currency;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Presents the player's first ticket.</summary>
public interface IFreeTicketPopup : IPopupBase
{
    IResourceView Ticket { get; }
}

/// <inheritdoc cref="IFreeTicketPopup"/>
public sealed class FreeTicketPopup : BasePopup, IFreeTicketPopup
{
    [Authored] private ResourceView _resource = null!;
    [Authored] private Button _claim = null!;

    public IResourceView Ticket => _resource;

    protected override void OnShow() => _claim.Clicked += SetResult;

    protected override void OnHide() => _claim.Clicked -= SetResult;
}
