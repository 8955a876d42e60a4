/*
 * Plays the reward screens of a running game from request to close: the free present, the bonus
 * pack that costs a ticket or an advert, and the extra pack. Each test calls Start first, as the
 * helpers all read _game. It then asks a controller for a reward and presses buttons while that
 * request is still open, and _game.Finish runs the game until the request ends. What was granted
 * is read back from the services, with Pending as the count of stickers won but not yet placed in
 * a room.
 */
using Package.Currency;
using Package.ViewSystem;
using Pimlo.Shared;
using static Pimlo.Shared.EntityRewardTypes;

namespace Pimlo.Tests;

public sealed class RewardScreenTests : IDisposable
{
    private const string Bedroom = "Bedroom";

    /// <summary>
    /// Set by Start, so nothing below can be used before it is called.
    /// </summary>
    private TestGame _game = null!;

    /// <summary>
    /// These look their service up at each read and keep none, so after a restart they ask the game
    /// that is running then.
    /// </summary>
    private IUIManager UI => _game.Resolve<IUIContext>();
    private IEntityRewardService Service => _game.Resolve<IEntityRewardService>();
    private ITicketService Tickets => _game.Resolve<ITicketService>();
    private EntityRewardScreen Screen => _game.WaitFor<EntityRewardScreen>();
    /// <summary>
    /// Adds up the counts of every sticker in every scene. With clear: false the reading leaves
    /// them where they are, so it can be repeated within a test.
    /// </summary>
    private int Pending => Service.GetTempEntities(clear: false).Values.Sum(scene => scene.Value.Values.Sum());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_present_is_won_before_it_opens_and_its_stickers_are_collected_with_one_press()
    {
        Start();
        var controller = Controller<IEntityRewardScreen>();

        var request = controller.Request(Default, Default, default);
        var screen = Screen;
        // Counted before the press: the four stickers are already held while the present is still
        // closed.
        Assert.Equal(4, Pending);
        Press("Collect");

        var won = _game.Finish(request)!.Group.Rewards;
        Assert.Equal(won.Select(each => each.Id), screen.Rewards.Select(view => view.Data.Id));
        Assert.All(screen.Rewards, view => Assert.True(view.Data.Icon is not null && view.Root.IsLive));
        Assert.Contains("rewards/sounds/burst", _game.Sounds);
        _game.Finish(controller.Close(default));
        _game.Step();
        Assert.True(screen.IsDestroyed);
        Assert.Equal(1, Service.GetReward(Default).RewardIndex);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_bonus_pack_costs_one_ticket_or_an_advert_however_often_it_is_pressed(int tickets)
    {
        Start(tickets);
        var request = OfferPack();

        Press("Pay");
        // Clicked at once, without the wait in Press, so that it meets a payment already under
        // way.
        _game.Pointer.Click(Button("Pay"));
        if (tickets == 0)
            _game.WatchAdvert();

        // Only a ticket is seen to be spent before the pack opens.
        _game.Run(0.3f);
        Assert.Equal(tickets == 0 ? "OpenPack" : "Waiting", Screen.Root.Get<Animator>().State);
        Press("Collect");

        Assert.NotNull(_game.Finish(request));
        // With 2 tickets one is left, and with none the amount stays at 0. Three stickers either
        // way show that the second click neither paid nor won again.
        Assert.Equal((Math.Max(tickets - 1, 0), 3), (Tickets.Amount, Pending));
    }

    [Theory]
    [InlineData("Skip")]
    [InlineData("Pay")]
    public void A_pack_that_is_refused_or_whose_advert_is_cut_short_stays_on_offer(string button)
    {
        Start();
        var request = OfferPack();

        // Start gave no tickets, so "Pay" leads to an advert here, which is then cut short.
        Press(button);
        if (button == "Pay")
            _game.SkipAdvert();
        _game.Finish(request);

        Assert.True(_game.Resolve<IEntitiesStorage>().GetRewardTakeData(Bedroom, ExtraPremium, 0).Skipped);
        // An index still at 0 means that the same pack comes up next time.
        Assert.Equal((0, 0), (Pending, Service.GetReward(Bedroom, ExtraPremium).RewardIndex));
    }

    [Fact]
    public void An_extra_pack_that_was_paid_for_survives_a_quit_before_it_is_collected()
    {
        Start(tickets: 1);
        // The request is dropped, as the restart comes before it could end.
        _ = UI.CreateController<EntityExtraRewardController>().Request(Bedroom, default);
        Press("Pay");

        _game.Restart();

        // The ticket is spent, the three stickers wait and 4 of 5 packs are left, so paying alone
        // is enough to store the purchase.
        Assert.Equal((0, 3, (4, 5)), (Tickets.Amount, Pending, Service.AvailableRewards(Bedroom, ExtraPremium)));
    }

    [Fact]
    public void An_extra_pack_can_be_closed_and_once_bought_its_stickers_fly_from_the_hidden_screen()
    {
        Start(tickets: 1);
        // The block disposes of the refused controller before the second offer is made.
        using (var refused = UI.CreateController<EntityExtraRewardController>())
        {
            var refusal = refused.Request(Bedroom, default);
            Assert.Equal("Available 5/5", Screen.Root.FindChild("Available/Label")!.Get<Label>().Text);
            Press("Close");
            Assert.Equal(ExitTypes.Exit, _game.Finish(refusal));
        }

        _game.Step();
        using var offer = UI.CreateController<EntityExtraRewardController>();
        var request = offer.Request(Bedroom, default);
        Press("Pay");
        Press("Collect");
        Assert.Equal(ExitTypes.Continue, _game.Finish(request));
        _game.Finish(offer.Close(default));

        // Read after Close but before offer is disposed of, as the sticker has to fly from a
        // screen that is already hidden.
        var (sticker, single) = (offer.Rewards[0], new ResourceArgs { ExtraKey = "Single" });
        var counter = UI.GetOrCreate<IResourceContainer>()!.GetCountable(CurrencyType.Models);
        _game.Finish(_game.Resolve<IAccrueService>().AccrueFromInstance(
            sticker, counter, CurrencyType.Models, 1, "test", default, sticker.Data, single));
        Assert.Equal((1, 1), (counter.Count, Service.GetEntities(Bedroom).Value[sticker.Data.Id]));
    }

    [Fact]
    public void A_sticker_without_an_icon_is_still_given()
    {
        Start(rows: "lost");
        var request = Controller<IEntityRewardScreen>().Request(Default, Default, default);

        Press("Collect");

        Assert.NotNull(_game.Finish(request));
        Assert.Equal(1, Pending);
    }

    [Fact]
    public void A_group_without_a_layout_is_reported_and_kept_and_its_screen_still_closes()
    {
        // Seven rewards make a group that the screen has no layout for; the request then ends with
        // null instead of throwing.
        Start(rows: "a, b, c, d, e, f, g");
        var controller = Controller<IEntityRewardScreen>();

        Assert.Null(_game.Finish(controller.Request(Default, Default, default)));
        _game.Finish(controller.Close(default));

        _game.ExpectError("Error while Reward Screen");
        Assert.False(UI.IsShown<IEntityRewardScreen>());
        Assert.True(Service.HasReward(Default));
    }

    /// <summary>
    /// Starts a game with level 0 completed and the given tickets. When rows is given, as in "a,
    /// b", a bedroom with rewardsProxy: [a, b] is added after the usual test rooms; when it is
    /// null, madeUp is left out.
    /// </summary>
    private void Start(int tickets = 0, string? rows = null)
    {
        var madeUp = ("decor/bedroom.yaml", $"{{ type: MetaSceneConfig, id: Bedroom, rewardsProxy: [{rows}] }}");
        _game = TestGame.Start(content: rows is null ? TestRooms.Content : [.. TestRooms.Content, madeUp]);
        _ = _game.Level;
        _game.Resolve<ILevelStateService>().MarkCompleted(0);
        Tickets.Add(tickets, "test");
    }

    private EntityRewardScreenController<T> Controller<T>() where T : class, IEntityRewardScreen =>
        UI.CreateController<EntityRewardScreenController<T>>();

    private Task<RewardResult?> OfferPack() =>
        Controller<IEntityPremiumRewardScreen>().Request(ExtraPremium, Premium, Bedroom, default);

    private SceneObject Button(string name) => Screen.Root.FindChild(name)!;

    /// <summary>
    /// Finds the button once, hidden or not, and clicks only when it is live and within reach and
    /// half a second more has passed.
    /// </summary>
    private void Press(string name)
    {
        var button = Button(name);
        _game.RunUntil(() => button.IsLive && _game.Pointer.CanReach(button));
        _game.Run(0.5f);
        _game.Pointer.Click(button);
    }
}
