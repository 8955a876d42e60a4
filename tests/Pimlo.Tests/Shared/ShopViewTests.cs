/*
 * Drives the shop and reward views inside a running TestGame, then checks their texts, positions
 * and state, along with the crediting of stickers through the currency service. xUnit makes a new
 * instance of the class for each test case, so each has a game of its own, which Dispose ends.
 * Most views are built from a YAML template by Show, which opens a screen and creates the view
 * among its popups.
 */
using Package.Currency;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class ShopViewTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    /// <summary>
    /// Time amounts are minutes, and a zero part is left out. 1500 minutes are one day and one
    /// hour, and only the hour is written.
    /// </summary>
    [Theory]
    [InlineData("Value", 0, "0")]
    [InlineData("Countable", 3, "x3")]
    [InlineData("Time", 90, "1h30m")]
    [InlineData("Time", 45, "45m")]
    [InlineData("Time", 1500, "1h")]
    [InlineData("WithText", 5, "5 tickets")]
    [InlineData("None", 5, "")]
    public void A_reward_item_writes_its_amount_in_its_own_form(string form, int amount, string text)
    {
        var item = Show<RewardItem>($"{{ use: shop/ticket-reward, RewardItem: {{ type: {form} }} }}");

        item.Setup(amount);

        Assert.Equal(text, item.Root.Get<Label>().Text);
    }

    [Fact]
    public void A_pressed_box_lists_its_rewards_in_a_tooltip()
    {
        Show<BoxRewardView>("use: shop/reward-box").Setup([new RewardData(CurrencyType.Tickets, 4)]);

        _game.Player.Click<BoxRewardView>();

        var items = _game.WaitFor<IToolTipView>().Root.FindAll<RewardItem>();
        // Items that are not live are passed over, so exactly one must be live for the single
        // reward.
        Assert.Equal(4, Assert.Single(items, item => item.IsLive).Amount);
    }

    /// <summary>
    /// The pack without ads still shows its 5 tickets and logs an error for the reward that has no
    /// item. The unknown product hides the bundle and logs nothing expected here.
    /// </summary>
    [Theory]
    [InlineData("tickets_large", 10, null)]
    [InlineData("no_ads_pack", 5, "Can't find reward with currency NoAds for product no_ads_pack")]
    [InlineData("gone", 0, null)]
    public void A_bundle_shows_the_rewards_it_has_an_item_for_and_names_the_rest(
        string product, int tickets, string? missing)
    {
        var shown = _game.Container.Instantiate(
            _game.Load<Template>($"{{ use: shop/ticket-bundle, BundleComponent: {{ id: {product} }} }}"));
        var (bundle, item) = (shown.Get<BundleComponent>(), shown.FindAll<RewardItem>().Single());

        bundle.Refresh();

        Assert.Equal((tickets > 0, tickets > 0, tickets), (shown.Active, item.IsLive, item.Amount));
        if (missing is not null)
            _game.ExpectError(missing);
    }

    [Fact]
    public void The_no_ads_button_steps_aside_and_back_or_jumps_aside_at_once()
    {
        var button = Show<INoAdsBundleButton>("use: no-ads/button");
        var body = button.Root.FindChild("Body")!;

        button.MoveRight();
        _game.Run(0.5f);
        Assert.True(body.LocalPoint.X > 100);

        button.MoveDefault();
        _game.Run(0.5f);
        Assert.Equal(0, body.LocalPoint.X, 0.01);

        // Read without running the game in between, so SetRight must place the body at once. The
        // MoveRight after it must then change nothing.
        var aside = button.SetRight().Root.FindChild("Body")!.LocalPoint;
        Assert.True(aside.X > 100);
        button.MoveRight();
        _game.Run(0.5f);
        Assert.Equal(aside, body.LocalPoint);
    }

    [Fact]
    public void An_inner_scope_leaves_the_ticket_bar_as_the_outer_one_had_it()
    {
        var ui = _game.OpenScreen(nameof(ITicketBarView));
        var bar = ui.Create<ITicketBarView>()!;

        using (new TicketBarScope(ui, default))
        using (new OverrideUIScope<ITicketBarView>(ui))
        using (new NoTicketBarInteractableScope(ui))
        {
            // Opens and closes inner scopes while the outer ones still hold. If closing simply
            // reset the bar, the override would be lost and the bar would be interactable too
            // early.
            new OverrideUIScope<ITicketBarView>(ui).Dispose();
            new NoTicketBarInteractableScope(ui).Dispose();
            Assert.Equal((true, false), (bar.HasOverride, bar.Interactable));
        }

        _game.Run(1);
        // With the outer scopes closed the override is gone and interaction is allowed again, yet
        // the pointer can't reach the bar.
        Assert.Equal((false, true, false), (bar.HasOverride, bar.Interactable, _game.Pointer.CanReach(bar.Root)));
    }

    [Fact]
    public void Stickers_are_credited_only_when_a_change_names_one()
    {
        var currencies = _game.Resolve<ICurrencyService>();
        var sticker = new EntityReward { LevelId = "Bedroom", Id = "bed" };

        currencies.Add(CurrencyType.Models, 3, "debug", sticker);
        currencies.Remove(CurrencyType.Models, 1, "debug", sticker);
        currencies.Add(CurrencyType.Models, 5, "debug");

        // The last addition names no sticker, so it is reported as an error and credits none: 3 -
        // 1 leaves 2, not 7.
        _game.ExpectError(" is not EntityRewardViewData");
        Assert.Equal(2, _game.Resolve<IEntitiesStorage>().GetEntities("Bedroom").Value["bed"]);
    }

    public void Dispose() => _game.Dispose();

    private T Show<T>(string yaml) where T : class, IUIView =>
        _game.OpenScreen().Create<T>(_game.Load<Template>(yaml), ViewRootType.Popups);
}
