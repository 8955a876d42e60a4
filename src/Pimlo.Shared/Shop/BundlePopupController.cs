/*
 * Opens the popup, then alternates between waiting for a pick and running its purchase until the
 * player leaves or the token is cancelled.
 */
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Runs a popup of bundles under the raised ticket bar, and grants its picks one at a time.</summary>
public abstract class BundlePopupController<T>(IUIManager uiManager, IPurchaseService purchaseService)
    where T : class, IBundlePopup
{
    protected virtual bool ExitOnPurchase => false;

    public virtual async Task Request(CancellationToken ct)
    {
        // Both scopes last until the method ends, so the ticket bar is restored only after the
        // popup has closed, or at once if none is created.
        using var raisedBar = new OverrideUIScope<ITicketBarView>(uiManager);
        using var inertBar = new NoTicketBarInteractableScope(uiManager);
        if (uiManager.Create<T>() is not { } popup)
            return;

        try
        {
            await popup.Show(ct);
            await GrantPicks(popup, ct);
        }
        finally
        {
            await popup.Close(ct);
        }
    }

    private async Task GrantPicks(T popup, CancellationToken ct)
    {
        // An exit, a null answer, or a pick lacking its id or root ends the loop.
        while (!ct.IsCancellationRequested
            && await popup.AwaitInput(ct) is { IsExit: false, Id: { } id, Root: { } root })
        {
            await purchaseService.TryPurchaseAnimated(id, root, ct);
            if (ExitOnPurchase)
                return;
        }
    }
}
