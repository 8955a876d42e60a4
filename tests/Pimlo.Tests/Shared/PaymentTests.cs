/*
 * Checks what pays for a rewarded offer: a ticket, an advert watched to its end, or nothing. Offer
 * starts a game, sets the ticket count and shows a PaidPopup, whose pay button the tests click.
 * Ask returns a pending answer, Pay clicks, and Finish yields the answer once the ticket or advert
 * has settled it. TicketOffer and AdvertOffer are thin controllers that open the base classes'
 * waiting methods to the tests.
 */
using Orvane;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class PaymentTests
{
    private const string Place = GameConst.AdsPlacement.ADD_TIME;

    [Fact]
    public void A_ticket_pays_once_for_a_double_click_and_the_button_then_asks_for_an_advert()
    {
        using var offer = new Offer(tickets: 1);
        var answer = offer.Ask();

        offer.Pay();
        offer.Pay();

        // The second click comes before the answer is finished and must not take the count below
        // 0. A ticket payment sends no advert report.
        Assert.Equal((true, 0, 0), (offer.Game.Finish(answer), offer.Tickets.Amount, offer.Reports));
        Assert.True(offer.Shows("TicketLook"));
        offer.Game.Run(1.1f);
        Assert.Equal((false, true), (offer.Shows("TicketLook"), offer.Shows("AdvertLook")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_ticket_only_an_advert_watched_to_its_end_pays(bool isWatched)
    {
        using var offer = new Offer(tickets: 0);
        var answer = offer.Ask();

        offer.Pay();
        if (isWatched)
            offer.Game.WatchAdvert();
        else
            offer.Game.SkipAdvert();

        // The report is counted when an advert is asked for, so it is 1 even when the player skips
        // and the answer is false.
        Assert.Equal((isWatched, 1), (offer.Game.Finish(answer), offer.Reports));
    }

    [Theory]
    [InlineData("""{ "advertsAvailable": false }""")]
    [InlineData("""{ "networkReachable": false }""")]
    public void When_no_advert_comes_the_offer_stays_open_and_a_new_ticket_can_pay(string orvane)
    {
        using var offer = new Offer(tickets: 0, orvane);
        var answer = offer.Ask();

        offer.Pay();
        Assert.True(offer.Shows("Loader"));
        offer.Game.Run(1.1f);
        Assert.Equal((false, false), (offer.Shows("Loader"), answer.IsCompleted));

        offer.Tickets.Add(2, "debug");
        offer.Pay();
        // Two tickets minus one leaves 1. The single report comes from the earlier advert request,
        // not from this ticket payment.
        Assert.Equal((true, 1, 1), (offer.Game.Finish(answer), offer.Tickets.Amount, offer.Reports));
    }

    [Fact]
    public void A_cancelled_offer_costs_nothing_even_if_the_paid_answer_is_the_zero_value()
    {
        using var offer = new Offer(tickets: 1);
        using var cancel = new CancellationTokenSource();
        // Here the paid answer is false, the default of bool, and the cancelled one is true. Code
        // that took a default value for "no answer yet" would mix them up, so the test expects
        // true and an unspent ticket.
        var answer = new TicketOffer(offer.Game).Ask(offer.Popup, good: false, cancel.Token);

        cancel.Cancel();

        Assert.Equal((true, 1), (offer.Game.Finish(answer), offer.Tickets.Amount));
    }

    [Fact]
    public void An_advert_only_offer_leaves_the_tickets_alone()
    {
        using var offer = new Offer(tickets: 1);
        var answer = new AdvertOffer(offer.Game).Ask(offer.Popup);

        offer.Pay();
        offer.Game.WatchAdvert();

        Assert.Equal((true, 1, 1), (offer.Game.Finish(answer), offer.Tickets.Amount, offer.Reports));
    }

    /// <summary>A popup with nothing but the pay button, on show in the real game.</summary>
    private sealed class Offer : IDisposable
    {
        /// <summary>
        /// Tickets are set before the button is created, and Show is finished before the
        /// constructor returns, so tests can click at once. The template points both pay and status
        /// at the same child, which has to carry both components.
        /// </summary>
        public Offer(int tickets, string? orvane = null)
        {
            Game = TestGame.Start(orvane);
            Tickets.Set(tickets, "debug");
            var template = Game.Load<Template>("{ use: kit/popup, PaidPopup: { pay: Pay, status: Pay }, "
                + "children: [{ name: Pay, use: tickets/pay-button }] }");
            Popup = Game.OpenScreen().Create<PaidPopup>(template, ViewRootType.Popups);
            Game.Finish(Popup.Show(default));
        }

        public TestGame Game { get; }
        public PaidPopup Popup { get; }
        public ITicketService Tickets => Game.Resolve<ITicketService>();

        /// <summary>
        /// Compares whole event texts, so a report with another placement or without the "Bakery"
        /// argument is not counted.
        /// </summary>
        public int Reports => ((LocalAnalytics)OrvaneSdk.Current.Analytics).Events
            .Count(each => each == $"""["trackRewardedOffer","{Place}","Bakery"]""");

        public Task<bool> Ask() => new TicketOffer(Game).Ask(Popup, good: true, default);

        public void Pay() => Game.Pointer.Click(Popup.Root.FindChild("Pay")!);

        /// <summary>
        /// Single throws when the name is missing or appears twice in the popup, so a misspelt name
        /// cannot pass for a hidden one.
        /// </summary>
        public bool Shows(string name) => Popup.Root.Tree().Single(each => each.Name == name).IsLive;

        public void Dispose() => Game.Dispose();
    }

    private sealed class TicketOffer(TestGame game)
        : AdsTicketPopupController(game.Resolve<ITicketService>(), game.Resolve<IRewardedProvider>())
    {
        public Task<bool> Ask(PaidPopup popup, bool good, CancellationToken ct) =>
            AwaitInput(popup, good, !good, Place, ct, "Bakery");
    }

    private sealed class AdvertOffer(TestGame game) : AdsPopupController(game.Resolve<IRewardedProvider>())
    {
        public Task<bool> Ask(PaidPopup popup) => AwaitfInput(popup, true, false, Place, default, "Bakery");
    }
}

public sealed class PaidPopup : BasePopup<bool>, IAdsPopup<bool>
{
    [Authored] private AdsButton _pay = null!;
    [Authored] private AdStatusView _status = null!;

    public void OnRewardRequested(string place) => _status.OnRewardRequested(place);

    protected override void OnShow() => _pay.OnClick += () => SetResult(true);
}
