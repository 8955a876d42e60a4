using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The counter of tickets.</summary>
public interface ITicketBarView : IUIView;

/// <summary>In place of the counter of tickets: nothing to see.</summary>
public sealed class TicketBarStandIn : UIView, ITicketBarView;

/// <summary>In place of the wiring of the counter of tickets.</summary>
public sealed class TicketBarController
{
    public void Setup(UIArgs args, CancellationToken ct) { }
}

/// <summary>In place of the button that offers a time without adverts: there is none.</summary>
public sealed class NoAdsBundleButtonController
{
    public void Setup(UIArgs args, CancellationToken ct) { }
}
