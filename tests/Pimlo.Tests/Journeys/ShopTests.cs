/*
 * Buys from the shop of a running game and checks the tickets, the ticket bar, the adverts and the
 * popups around a purchase. A typical purchase opens the shop through the ticket bar, clicks a
 * path made by Buy and dismisses the purchase popup with Collect, after which the picks fly to the
 * bar. The amount owned, read by Tickets, grows before the bar's Count, which follows when the
 * picks arrive, so the tests compare the two. Any looks at what is live now without running the
 * game, and so can tell that something is gone.
 */
using Orvane;
using Package.Currency;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class ShopTests
{
    [Fact]
    public void Picks_fly_to_the_raised_ticket_bar_one_at_a_time_and_are_kept_after_a_restart()
    {
        using var game = TestGame.Start();
        var bar = game.WaitFor<ITicketBarView>();
        var shop = OpenShop(game);
        Assert.Equal((true, false), (bar.HasOverride, bar.Interactable));

        // The place is located once and clicked as a point, so the later clicks land there
        // whatever covers the button by then.
        var buy = game.Pointer.Locate(shop.Root.FindChild(Buy("Few"))!);
        game.Pointer.Click(buy);
        game.Pointer.Click(buy);
        // One "Few" is 3 tickets, so the second click bought nothing. They are owned already,
        // while the bar still shows 0.
        Assert.Equal((3, 0), (Tickets(game), bar.Count));
        Collect(game);
        game.WaitFor<ResourceView>();
        // Clicked again while a pick is in the air. The 13 reached below is 3 + 10, which leaves
        // no room for another "Few".
        game.Pointer.Click(buy);
        game.RunUntil(() => bar.Count == 3 && !Any<ResourceView>(game));

        game.Player.Click<IShopPopup>(Buy("Many"));
        Collect(game);
        game.RunUntil(() => bar.Count == 13 && !Any<ResourceView>(game));
        game.Player.Click<IShopPopup>("Window/Close");
        game.RunUntil(() => !game.Resolve<IShopProvider>().IsShown);
        Assert.Equal((false, true), (bar.HasOverride, bar.Interactable));

        game.Restart();
        Assert.Equal(13, Tickets(game));
    }

    [Fact]
    public void Escape_leaves_the_purchase_popup_to_its_one_button_and_then_closes_the_shop_under_it()
    {
        using var game = TestGame.Start();
        var shop = OpenShop(game);
        game.Player.Click<IShopPopup>(Buy("Few"));
        var done = game.WaitFor<IPurchaseDonePopup>();
        game.Run(0.5f);

        game.Press(KeyboardKey.Escape);
        game.Run(1);
        Assert.True(done.Root.IsLive && shop.Root.IsLive);
        Assert.Contains(done.Root.FindAll<Label>(), label => label.Text == "All yours!");

        game.Player.Click<IPurchaseDonePopup>("Window/Body/Done");
        // The picks must have landed before the next Escape, which is meant for the shop alone.
        game.RunUntil(() => game.WaitFor<ITicketBarView>().Count == 3 && !Any<ResourceView>(game));
        game.Run(1);
        game.Press(KeyboardKey.Escape);
        game.RunUntil(() => shop.Root.IsDestroyed);
        Assert.Equal(3, Tickets(game));
    }

    /// <summary>
    /// "Many" adds 10, and both amounts are chosen so that this makes the number one digit longer:
    /// 95 becomes 105, and 9990 becomes 10000.
    /// </summary>
    [Theory]
    [InlineData(95, "105")]
    [InlineData(9990, "10000")]
    public void A_counter_of_many_tickets_keeps_its_number_whole_and_clear_of_its_plus(int before, string after)
    {
        using var game = TestGame.Start(
            preferences: new() { ["currency_storage"] = $$"""{ "Data": { "Tickets": {{before}} } }""" });
        var bar = game.WaitFor<ITicketBarView>();
        OpenShop(game);
        game.Player.Click<IShopPopup>(Buy("Many"));
        Collect(game);
        game.RunUntil(() => bar.Count == before + 10 && !Any<ResourceView>(game));
        game.Player.Click<IShopPopup>("Window/Close");
        game.Run(1);

        var amount = bar.Root.FindChild("Face/Amount")!.Get<Label>();
        // The box of the text itself, centred in its label and taken to world space, where it can
        // be compared with the plus and the face.
        var digits = Box.Around(amount.Owner.Area.Center, amount.TextSize).Transform(amount.Owner.ToWorld);
        var plus = bar.Root.FindChild("Face/Plus")!;
        var face = bar.Root.FindChild("Face")!;
        Assert.Equal(after, amount.Text);
        Assert.True(Vector2.LessThanOrEqualAll(amount.TextSize, amount.Owner.Area.Size + Vector2.One), "The number is cut");
        Assert.False(digits.Overlaps(plus.Area.Transform(plus.ToWorld)), $"{digits} runs into the plus");
        // Cutting the digits' box to the face leaves it unchanged only if it lies wholly inside.
        Assert.Equal(digits, face.Area.Transform(face.ToWorld).Intersect(digits));
    }

    [Fact]
    public void A_no_ads_period_removes_the_banner_and_the_button_until_it_expires_even_over_a_restart()
    {
        using var game = TestGame.Start();
        game.Player.Click<INoAdsBundleButton>("Body");
        var homeButton = game.WaitFor<IHomeButton>().Root;
        // Taken while the banner is still shown, to measure below how far the button moves once it
        // is gone.
        var underBanner = game.Pointer.Locate(homeButton);
        game.Run(0.5f);
        game.Player.Click<INoAdsBundlePopup>(Buy("Pack"));
        Collect(game);
        game.RunUntil(() => !Any<INoAdsBundlePopup>(game));

        Assert.Equal((false, false, 5), (HasBanner(game), Any<INoAdsBundleButton>(game), Tickets(game)));
        // The button moves by the height that the banner gave up, to within 0.1.
        Assert.Equal(game.Resolve<IAdsService>().BannerSize, game.Pointer.Locate(homeButton).Y - underBanner.Y, 0.1);

        // One day short of the thirty, the period must still hold, both after a restart and in
        // another level.
        game.Clock.Advance(TimeSpan.FromDays(29));
        game.Restart();
        game.OpenLevel(0);
        game.Player.Next();
        Assert.Equal((false, false), (HasBanner(game), Any<INoAdsBundleButton>(game)));

        game.Clock.Advance(TimeSpan.FromDays(1));
        // The click doubles as a check: the button has to be back before it can open the popup.
        game.Player.Click<INoAdsBundleButton>("Body");
        Assert.Equal((true, true), (HasBanner(game), Any<INoAdsBundlePopup>(game)));
    }

    [Fact]
    public void During_a_period_the_shop_counts_it_down_and_offers_no_other_until_it_ends()
    {
        using var game = TestGame.Start();
        // The amount of this currency is in days: 2 is a period of 48 hours.
        game.Resolve<ICurrencyService>().Add(CurrencyType.NoAds, 2, "debug");
        var shop = OpenShop(game).Root;
        // Found while they are out of reach, so that the same two objects can be checked again
        // after the period.
        var offers = new[] { Buy("Week"), Buy("Pack") }.Select(path => shop.FindChild(path)!).ToList();
        Assert.DoesNotContain(offers, game.Pointer.CanReach);

        game.Clock.Advance(TimeSpan.FromHours(20.5));
        game.Run(1.1f);
        // 48 hours less 20.5 leave 27.5, which is one day and 3.5 hours, shown without the half.
        // Spaces are dropped, so the check does not depend on how the label parts its units.
        Assert.Equal("1d3h", game.WaitFor<TimerView>().Root.FindAll<Label>()[0].Text.Replace(" ", ""));

        // Only 27.5 hours were left, so two days go well past the end.
        game.Clock.Advance(TimeSpan.FromDays(2));
        game.Run(2);
        Assert.All(offers, offer => Assert.True(game.Pointer.CanReach(offer) && offer.Get<Button>().IsUsable));
        Assert.Contains(shop.FindAll<Label>(), label => label is { IsLive: true, Text: "for 30 days" });
    }

    [Fact]
    public void An_unknown_product_is_neither_offered_nor_reported_nor_granted()
    {
        using var game = TestGame.Start(orvane: """{ "shop": { "Products": [{ "ProductId": "tickets_small" }] } }""");
        var shop = OpenShop(game);
        var purchases = game.Resolve<IPurchaseService>();
        purchases.OnPurchased += () => Assert.Fail("Nothing was bought.");

        Assert.Equal("tickets_small", Assert.Single(game.Host.World.FindLive<BundleComponent>()).Id);
        // Asked of the service directly, as the shop has no button for this product.
        Assert.Null(game.Finish(purchases.TryPurchaseAnimated("tickets_large", shop.Root, default)));
        Assert.DoesNotContain(game.Log, line => line.Contains("trackPurchase"));
        Assert.False(Any<IPurchaseDonePopup>(game));
        game.ExpectError("Can't find product tickets_large");
    }

    [Fact]
    public void An_error_while_granting_closes_the_shop_and_reaches_its_caller()
    {
        using var game = TestGame.Start();
        game.Player.Next();
        // Stands for any failure in the middle of granting: the handler throws as soon as the
        // purchase is announced.
        game.Resolve<IPurchaseService>().OnPurchased += () => throw new InvalidOperationException();
        // The test is the caller here instead of the ticket bar, so the error comes out of this
        // task when it is finished.
        var request = game.Resolve<IShopProvider>().Request(default);
        game.Run(0.5f);

        game.Player.Click<IShopPopup>(Buy("Few"));

        Assert.Throws<InvalidOperationException>(() => game.Finish(request));
        Assert.False(game.Resolve<IShopProvider>().IsShown);
        Assert.True(game.WaitFor<ITicketBarView>() is { Interactable: true, HasOverride: false });
    }

    /// <summary>
    /// Step 0 leaves with just the shop open, step 1 with the purchase popup open, and step 2 with
    /// picks in the air. The tickets are granted at the click on "Buy", so steps 1 and 2 both keep
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    public void Leaving_the_level_at_any_step_of_a_purchase_keeps_what_was_picked_and_no_popup(int steps, int tickets)
    {
        using var game = TestGame.Start();
        OpenShop(game);
        if (steps > 0)
            game.Player.Click<IShopPopup>(Buy("Few"));
        if (steps > 1)
        {
            Collect(game);
            game.WaitFor<ResourceView>();
        }

        game.OpenLevel(1);
        game.Player.Next();

        Assert.False(Any<AnimatedPopup>(game) || Any<ResourceView>(game));
        // The bar has to agree with the amount owned even though the flight to it was broken off.
        Assert.Equal((tickets, tickets), (Tickets(game), game.WaitFor<ITicketBarView>().Count));
    }

    [Fact]
    public void The_shop_button_opens_one_shop_only()
    {
        using var game = TestGame.Start();
        var ui = game.OpenScreen(nameof(IOpenShopButton));
        ui.CreateWithController<OpenShopButtonController, IOpenShopButton>().Setup(default);

        game.Player.Click<IOpenShopButton>();

        Assert.Single(game.Host.World.FindLive<IShopPopup>());
        // While the shop is shown, another request ends at once and opens nothing.
        Assert.True(game.Resolve<IShopProvider>().Request(default).IsCompleted);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_free_ticket_is_granted_only_when_it_is_claimed(bool isClaimed, int tickets)
    {
        using var game = TestGame.Start();
        using var cancel = new CancellationTokenSource();
        game.Player.Next();
        var bar = game.WaitFor<ITicketBarView>();
        var request = game.Resolve<IUIContext>()
            .CreateWithController<FreeTicketPopupController, IFreeTicketPopup>().Request(cancel.Token);
        game.Run(0.5f);
        Assert.True(bar.HasOverride);

        if (isClaimed)
            game.Player.Click<IFreeTicketPopup>("Window/Body/Claim");
        else
            cancel.Cancel();
        // A cancelled request is run to its end like a claimed one, so the checks below see the
        // popup closed and the bar back in place either way.
        game.Finish(request);
        game.Step();

        Assert.Equal((tickets, tickets, false), (Tickets(game), bar.Count, bar.HasOverride));
        Assert.False(Any<IFreeTicketPopup>(game) || Any<ResourceView>(game));
    }

    private static IShopPopup OpenShop(TestGame game)
    {
        game.Player.Click<ITicketBarView>();
        game.Run(0.5f);
        return game.WaitFor<IShopPopup>();
    }

    /// <summary>
    /// Waits half a second for the purchase popup, then presses its one button, which sends the
    /// picks on their way.
    /// </summary>
    private static void Collect(TestGame game)
    {
        game.Run(0.5f);
        game.Player.Click<IPurchaseDonePopup>("Window/Body/Done");
    }

    /// <summary>
    /// Ticket bundles sit in a list of their own and the no-ads offers on cards: "Few" gives
    /// Window/Body/TicketBundles/Few/Buy, and "Week" gives Window/Body/Week/Card/Offer/Buy.
    /// </summary>
    private static string Buy(string bundle) =>
        bundle is "Few" or "Many" ? $"Window/Body/TicketBundles/{bundle}/Buy" : $"Window/Body/{bundle}/Card/Offer/Buy";

    private static int Tickets(TestGame game) => game.Resolve<ITicketService>().Amount;

    /// <summary>
    /// The banner object is expected to exist even during a no-ads period; IsShown is what changes.
    /// </summary>
    private static bool HasBanner(TestGame game) => game.WaitFor<AdvertBanner>().IsShown;

    private static bool Any<T>(TestGame game) where T : class => game.Host.World.FindLive<T>().Any();
}
