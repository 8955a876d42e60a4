/*
 * Raises the ticket bar, waits for the popup to be claimed, then credits one ticket while the
 * popup closes.
 */
using Package.Currency;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Gives the player a ticket, which flies from its popup into the bar once it is claimed.</summary>
public sealed class FreeTicketPopupController(IUIManager uiManager, IFreeTicketPopup view, IAccrueService accrueService)
{
    private const string FlyKey = "Single";
    private const float Pause = 0.5f;

    public async Task Request(CancellationToken ct)
    {
        // Disposed when the method ends, so the bar stays above the popups through the flight and
        // the closing pause, and is then lowered and hidden.
        using var raisedBar = new ShowAndOverrideUIScope<ITicketBarView>(uiManager, ct);
        await view.ShowAndAwait(ct);
        // A request cancelled by now grants no ticket, but its popup is still closed.
        await Wait.All(ct.IsCancellationRequested ? Task.CompletedTask : Grant(ct), view.Close(ct));
        await Wait.TrySeconds(Pause, ct);
    }

    private Task Grant(CancellationToken ct)
    {
        const string place = GameConst.CurrencyPlaces.TICKET_TUTORIAL;
        // With no bar to fly to, the ticket is credited directly.
        if (uiManager.Get<ITicketBarView>() is not { } bar)
        {
            accrueService.Accrue(CurrencyType.Tickets, 1, place);
            return Task.CompletedTask;
        }

        // The ticket has to leave the popup first, because the popup closes while the ticket is
        // still in flight.
        view.Ticket.Root.MoveUnder(uiManager.GetHandler(UIArgs.AtRoot(ViewRootType.Resources)).Root);
        var fly = new ResourceArgs { ExtraKey = FlyKey };
        return accrueService.AccrueFromInstance(view.Ticket, bar, CurrencyType.Tickets, 1, place, ct, flyArgs: fly);
    }
}
