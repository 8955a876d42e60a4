using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The page of the <see cref="DebugGiveOutTool"/>.</summary>
public sealed class DebugGiveOutPagePresenter : DebugPagePresenterBase
{
    [Authored] private DebugGiveOutTool _debug = null!;

    public override void RefreshView() => _debug.RefreshView();
}

/// <summary>Shows the number of tickets, and sets it.</summary>
public sealed class DebugGiveOutTool : DebugToolBase<DebugGiveOutAction>
{
    [Authored] private DebugAddItemButton _ticketsButton = null!;

    private ITicketService Tickets => DebugAction.TicketService;

    public override void RefreshView() => _ticketsButton.Value = Tickets.Amount;

    protected override void OnAwake()
    {
        base.OnAwake();
        _ticketsButton.OnChanged += value => Tickets.Set(value, GameConst.CurrencyPlaces.DEBUG);
        Tickets.OnUpdated += transaction => _ticketsButton.Value = transaction.NewValue;
    }
}

/// <summary>Carries the services of what can be given out.</summary>
public sealed class DebugGiveOutAction(ITicketService ticketService) : IDebugAction
{
    public ITicketService TicketService => ticketService;
}
