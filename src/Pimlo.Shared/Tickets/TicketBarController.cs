using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Keeps the ticket bar in step with the wallet, and opens the shop from it.</summary>
public sealed class TicketBarController(ITicketBarView view, ITicketService ticketService, IShopProvider shopProvider)
{
    public void Setup(UIArgs args, CancellationToken ct)
    {
        view.OnClick += () => shopProvider.Request(ct).Forget();
        view.OnDispose += _ => ticketService.OnUpdated -= Show;
        ticketService.OnUpdated += Show;
        view.Count = ticketService.Amount;
    }

    private void Show(ResourceTransaction transaction) => view.Count = transaction.NewValue;
}
