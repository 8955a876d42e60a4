/*
 * Plays through the offers that can follow a finished level: the free ticket, the premium stage,
 * the linked scene, and the stickers after the win screen, which come in that order where they
 * occur together. Every test must set the game field before anything else, because the properties,
 * the helpers and Dispose all read it. ReachPremiumOffer brings a game to the end of the main
 * stage of the room Second, and Reopen restarts it and returns to that level. What happened is
 * mostly read from LevelEvents, the log reduced to the start and end events of that room.
 */
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class OfferTests : IDisposable
{
    /// <summary>
    /// Names both the advert and the place recorded when a ticket is spent instead, so one test
    /// looks for it in the log and in the transactions.
    /// </summary>
    private const string Premium = "ad_rewarded_premium_stickers";
    /// <summary>
    /// Brings the free ticket to level 2, the room Second, whose premium offer the tests use.
    /// </summary>
    private const string TicketOnSecondLevel = """{ "core": { "TicketTutorialLevel": 2 } }""";

    private TestGame _game = null!;

    private Player Player => _game.Player;
    /// <summary>
    /// Resolved on each use, so no service is held across a restart.
    /// </summary>
    private ITicketService Tickets => _game.Resolve<ITicketService>();
    private ITutorialService Tutorials => _game.Resolve<ITutorialService>();

    /// <summary>
    /// Turns "[Info] [Analytics] LevelStarted: 2 | Second" into "LevelStarted: 2 | Second" and
    /// drops events of other rooms. The log is read again on each use and reaches back over
    /// restarts, so a level opened twice shows two starts.
    /// </summary>
    private IEnumerable<string> LevelEvents => _game.Log
        .Select(line => line.Replace("[Info] [Analytics] ", ""))
        .Where(line => (line.StartsWith("Level") || line.StartsWith("Extra")) && line.EndsWith("Second"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_wins_stickers_is_given_a_ticket_and_goes_on_into_the_pantry()
    {
        _game = TestGame.StartFresh();
        Win("Bakery");
        Win("Florist");
        CollectPresent();

        Finish("Library");
        ClaimTicket();
        // The offer that follows the gift of the ticket has no way to decline.
        Assert.False(IsOnShow<IPremiumPlayView>("Skip"));
        Player.Click<IPremiumPlayView>("Play");
        Win("Library");
        // The premium stage is complete and the ticket that was given has been spent on it.
        Assert.Equal((1, 0), (_game.Level.Model.PremiumProgress, Tickets.Amount));
        CollectPresent();
        Player.Click<IEntityPremiumRewardScreen>("Skip");

        Finish("Kitchen");
        Assert.Equal("Kitchen", _game.WaitFor<INextScenePopup>().Root.FindChild("Title")!.Get<Label>().Text);
        Player.Click<INextScenePopup>("Free");
        var sticker = Player.PlaceNext();
        _game.Restart();

        Player.Next();
        // The scene in play comes first and the one it is linked to second, and both must be back
        // after the restart.
        Assert.Equal(["Pantry", "Kitchen"], _game.Level.Scene.All.Select(scene => scene.Id));
        Assert.True(_game.Level.IsPlaced(sticker));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_premium_stage_costs_one_ticket_or_an_advert_and_is_still_open_after_a_restart(int tickets)
    {
        ReachPremiumOffer();
        Tickets.Add(tickets, GameConst.CurrencyPlaces.DEBUG);
        var offer = _game.WaitFor<IPremiumPlayView>().Root;
        List<string> paidAt = [];
        // Subscribed after the tickets were added, so the list holds what the offer does and not
        // the test's own gift.
        Tickets.OnUpdated += transaction => paidAt.Add(transaction.Place);

        Player.Click<IPremiumPlayView>("Play");
        // A second click on the same button, straight after the first, must not pay twice: two
        // tickets become one, not none.
        _game.Pointer.Click(offer.FindChild("Play")!);
        if (tickets == 0)
            _game.WatchAdvert();

        // Only a ticket is seen to be spent before the offer leaves.
        _game.Run(0.2f);
        Assert.Equal(tickets == 0, offer.Get<Animator>().State == "NiceHide");
        Player.Next();
        Assert.Equal(Math.Max(tickets - 1, 0), Tickets.Amount);
        Assert.Equal(tickets == 0 ? [] : [Premium], paidAt);
        Assert.Equal(tickets == 0, _game.Log.Contains($"[Info] [Ads] Show Rewarded: {Premium}"));

        Reopen();
        Player.FinishLevel();
        Player.Click<INextScenePopup>("Skip");
        _game.WaitFor<IWinScreenView>();
        // Started appears twice for level and stage because of the restart, but each is completed
        // once. The stage completes before the level.
        Assert.Equal(
            [
                "LevelStarted: 2 | Second", "ExtraStarted: Second", "LevelStarted: 2 | Second", "ExtraStarted: Second",
                "ExtraCompleted: Second", "LevelComplete: 2 | Second",
            ],
            LevelEvents);
    }

    /// <summary>
    /// The premium stage is followed by the linked room before the win, and its completion must
    /// still be reported, once and ahead of the level's.
    /// </summary>
    [Fact]
    public void A_premium_stage_counts_as_completed_when_the_level_ends_in_the_linked_room()
    {
        ReachPremiumOffer();
        Player.Click<IPremiumPlayView>("Play");
        _game.WatchAdvert();
        Player.FinishLevel();
        Player.Click<INextScenePopup>("Free");
        Player.FinishLevel();
        _game.WaitFor<IWinScreenView>();

        Assert.Equal(
            ["LevelStarted: 2 | Second", "ExtraStarted: Second", "ExtraCompleted: Second", "LevelComplete: 2 | Second"],
            LevelEvents);
    }

    [Fact]
    public void A_premium_stage_is_played_as_closely_as_the_level_began()
    {
        _game = TestGame.Start(content: TestRooms.Content);
        var camera = _game.OpenLevel(TestRooms.Premium).Camera;
        Player.Next();
        var playing = camera.Zoom;
        Player.FinishLevel();
        _game.WaitFor<IPremiumPlayView>();
        _game.Run(2);
        // Makes sure that the zoom really changed while the offer stood; without this, the
        // equality at the end could hold with nothing having happened.
        Assert.True(camera.Zoom > playing + 1);

        Player.Click<IPremiumPlayView>("Play");
        _game.WatchAdvert();
        _game.Run(2);

        Assert.Equal(playing, camera.Zoom, 0.01f);
    }

    [Fact]
    public void Leaving_a_premium_stage_is_reported_as_a_failure_of_both_stage_and_level()
    {
        ReachPremiumOffer();
        Player.Click<IPremiumPlayView>("Play");
        _game.WatchAdvert();
        Player.Next();

        Player.Click<IHomeButton>();
        _game.Run(0.5f);

        // The stage is reported before the level that contains it.
        Assert.Equal(["ExtraFailed: Second", "LevelFailed: 2 | Second"], LevelEvents.TakeLast(2));
    }

    [Fact]
    public void The_ticket_is_given_once_and_the_next_offer_can_be_declined()
    {
        ReachPremiumOffer(TicketOnSecondLevel);
        ClaimTicket();
        _game.WaitFor<IPremiumPlayView>();

        Reopen();
        // No second ticket is claimed on the way here, and this time the offer can be skipped. The
        // amount of 1 below shows that the ticket was given once and not spent.
        Player.Click<IPremiumPlayView>("Skip");

        _game.WaitFor<INextScenePopup>();
        Assert.Equal(1, Tickets.Amount);
        // Both openings log a start, so duplicates are dropped; what remains shows that no premium
        // stage began.
        Assert.Equal(["LevelStarted: 2 | Second"], LevelEvents.Distinct());
    }

    [Fact]
    public void Only_the_first_linked_scene_is_free_and_a_scene_that_was_paid_for_survives_a_restart()
    {
        ReachPremiumOffer();
        Tickets.Add(1, GameConst.CurrencyPlaces.DEBUG);
        Player.Click<IPremiumPlayView>("Skip");
        Assert.True(IsOnShow<INextScenePopup>("Free") && !IsOnShow<INextScenePopup>("Pay"));

        // The free scene was offered but not taken, and the next offer still asks for payment.
        Reopen();
        Player.FinishLevel();
        Player.Click<IPremiumPlayView>("Skip");
        Assert.False(IsOnShow<INextScenePopup>("Free"));
        Player.Click<INextScenePopup>("Pay");
        Player.Next();
        Reopen();

        Player.Next();
        // The ticket bought the scene before the restart, so it must open again without another
        // charge.
        Assert.Equal(("Annex", 0), (_game.Level.Scene.Id, Tickets.Amount));
    }

    [Fact]
    public void A_later_linked_scene_is_offered_with_the_footer_away_although_the_premium_stage_was_declined()
    {
        // The end of the room's link in the content. Each match gets a second link after it, to
        // the room Fourth, so that another scene can be offered after the first.
        const string Link = "coords: [1, 0] }";
        _game = TestGame.Start(content:
        [
            .. TestRooms.Content.Select(file =>
                (file.Path, file.Text.Replace(Link, $"{Link}, {{ id: Fourth, {Link}"))),
        ]);
        var footer = _game.OpenLevel(TestRooms.Premium).Footer.Root;
        Player.FinishLevel();
        Player.Click<IPremiumPlayView>("Skip");
        var firstOffer = _game.WaitFor<INextScenePopup>().Root;
        Player.Click<INextScenePopup>("Free");
        // Waits until the first offer is gone, since the wait further down could otherwise find it
        // instead of the second.
        _game.RunUntil(() => firstOffer.IsDestroyed);
        Player.Next();
        var inPlay = _game.Pointer.Locate(footer);

        Player.FinishLevel();
        _game.WaitFor<INextScenePopup>();

        // The footer must stand over 100 lower in Y than it did in play, which shows that it has
        // been moved away.
        Assert.True(_game.Pointer.Locate(footer).Y < inPlay.Y - 100);
    }

    [Fact]
    public void A_linked_scene_along_the_other_axis_stands_in_its_own_slot_without_the_wall_between_and_is_celebrated()
    {
        // Swaps the axis of the link, so the linked scene stands along the other side of the room.
        _game = TestGame.Start(content:
        [
            .. TestRooms.Content.Select(file => (file.Path, file.Text.Replace("coords: [1, 0]", "coords: [0, 1]"))),
        ]);
        _game.OpenLevel(TestRooms.Premium);
        Player.FinishLevel();
        Player.Click<IPremiumPlayView>("Skip");
        Player.Click<INextScenePopup>("Free");
        Player.Next();

        var slots = _game.Level.Scene.All.Select(scene => scene.Root.Parent!.Name);
        Assert.Equal(["Left", "Main"], slots);
        var walls = _game.Level.Scene.All.Select(scene => scene.Root.FindChild("RightPicture")!.Get<SpriteRenderer>());
        // In the same order as the slots: the linked scene in Left has its picture switched off,
        // and the first room in Main keeps its own.
        Assert.Equal([false, true], walls.Select(wall => wall.Enabled));
        Player.FinishLevel();
        _game.RunUntil(() => _game.Level.Scene.All.All(scene => scene.Root.Parent!.FindChild("Shine")!.Active));
    }

    [Fact]
    public void Cutting_the_advert_short_declines_the_premium_stage()
    {
        ReachPremiumOffer();

        Player.Click<IPremiumPlayView>("Play");
        // The player has no ticket here, so Play leads to an advert, and leaving it early has to
        // bring the next offer without a premium start.
        _game.SkipAdvert();

        _game.WaitFor<INextScenePopup>();
        Assert.DoesNotContain("ExtraStarted: Second", LevelEvents);
    }

    [Fact]
    public void A_premium_offer_that_fails_to_open_counts_as_declined()
    {
        _game = TestGame.Start(content: TestRooms.Content);
        var level = _game.OpenLevel(TestRooms.Premium);
        var popups = level.Container.Resolve<IUIManager>().GetHandler(UIArgs.AtRoot(ViewRootType.Popups));
        popups.OnAdded += Break;

        Player.FinishLevel();

        _game.WaitFor<INextScenePopup>();
        _game.ExpectError("no offer");

        // Unsubscribes first, so that it breaks the premium offer alone and the next popup can
        // open. It then disposes of the view just added and throws, as if opening had failed half
        // way.
        void Break(IUIHandler handler)
        {
            popups.OnAdded -= Break;
            handler.Views[^1].Dispose();
            throw new IOException("no offer");
        }
    }

    /// <summary>
    /// The first number sets the offer at which the player leaves: 0 the ticket, 1 the premium
    /// stage, 2 the linked scene. The second is the wait before leaving, to catch the popup both
    /// soon after it appears and well after.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(0, 2)]
    [InlineData(1, 0.1f)]
    [InlineData(1, 2)]
    [InlineData(2, 0.1f)]
    [InlineData(2, 2)]
    public void Leaving_during_an_offer_leaves_no_popup_lock_or_tutorial_behind(int offersAnswered, float after)
    {
        ReachPremiumOffer(TicketOnSecondLevel);
        _game.WaitFor<IFreeTicketPopup>();
        if (offersAnswered > 0)
        {
            ClaimTicket();
            _game.WaitFor<IPremiumPlayView>();
        }

        if (offersAnswered > 1)
        {
            // The ticket just claimed pays for the stage, so no advert has to be watched.
            Player.Click<IPremiumPlayView>("Play");
            Player.FinishLevel();
            _game.WaitFor<INextScenePopup>();
        }

        _game.Run(after);
        _game.OpenLevel(2);

        // A lock left behind would keep this sticker from being placed.
        Player.PlaceNext();
        Assert.Empty(_game.Host.World.FindLive<AnimatedPopup>());
        Assert.Single(_game.Host.World.FindLive<SceneModel>());
        Assert.False(Tutorials.IsTutorialActive());
        Assert.DoesNotContain("LevelComplete: 2 | Second", LevelEvents);
    }

    /// <summary>
    /// The stage is played when the test player is told to take it, with a ticket or without, and
    /// also when it is not told to but is given the ticket. A spare ticket alone is left unspent.
    /// </summary>
    [Theory]
    [InlineData(false, 1, null, false)]
    [InlineData(true, 1, null, true)]
    [InlineData(true, 0, null, true)]
    [InlineData(false, 0, TicketOnSecondLevel, true)]
    public void The_test_player_plays_a_premium_stage_when_told_to_or_when_given_the_ticket_for_it(
        bool takePremium, int tickets, string? orvane, bool isPlayed)
    {
        // The index of the premium room also serves as the number of levels completed, which makes
        // that room the next one.
        _game = TestGame.StartAtHome(completed: TestRooms.Premium, orvane, TestRooms.Content);
        Tickets.Add(tickets, GameConst.CurrencyPlaces.DEBUG);

        Player.WinLevel(takePremium);
        Assert.Equal(isPlayed, LevelEvents.Contains("ExtraStarted: Second"));
        Assert.Contains("LevelComplete: 2 | Second", LevelEvents);
        Assert.Equal(isPlayed ? 0 : tickets, Tickets.Amount);
    }

    [Fact]
    public void The_test_player_answers_the_premium_offer_that_a_level_left_at_it_opens_with()
    {
        ReachPremiumOffer();
        _game.WaitFor<IPremiumPlayView>();
        Reopen();

        Player.WinLevel();
        // Reopening logs the second start. There is no Extra event, so WinLevel without an
        // argument declines the stage.
        Assert.Equal(
            ["LevelStarted: 2 | Second", "LevelStarted: 2 | Second", "LevelComplete: 2 | Second"], LevelEvents);
    }

    /// <summary>
    /// The win is on level 1, so a minimum level of 2 holds the stickers back: MetaRewardsMinLevel
    /// stops both kinds, MetaPremiumRewardsMinLevel the pack alone.
    /// </summary>
    [Theory]
    [InlineData("""{ "MetaEnabled": false }""", false, false)]
    [InlineData("""{ "MetaEnabled": true, "MetaRewardsMinLevel": 2, "PremiumPopupEnabled": true }""", false, false)]
    [InlineData("""{ "MetaEnabled": true, "RewardTypes": 1 }""", true, false)]
    [InlineData(
        """{ "MetaEnabled": true, "PremiumPopupEnabled": true, "MetaPremiumRewardsMinLevel": 2 }""", true, false)]
    [InlineData("""{ "MetaEnabled": true, "PremiumPopupEnabled": true }""", true, true)]
    public void The_configuration_decides_which_stickers_follow_a_win(string meta, bool hasPresent, bool hasPack)
    {
        _game = TestGame.Start($$"""{ "meta": {{meta}} }""", content: TestRooms.Content);

        Win("First");
        if (hasPresent)
            CollectPresent();
        if (hasPack)
            Player.Click<IEntityPremiumRewardScreen>("Skip");

        // Arriving in the next room shows that no further screen was waiting for an answer.
        _game.RunUntil(() => _game.Level.Scene.Id == "Second");
    }

    /// <summary>
    /// Returns once the stage is finished, without waiting for the popup, so callers wait for the
    /// one they expect.
    /// </summary>
    private void ReachPremiumOffer(string? orvane = null)
    {
        _game = TestGame.Start(orvane, content: TestRooms.Content);
        _game.OpenLevel(TestRooms.Premium);
        Player.FinishLevel();
    }

    private void Reopen()
    {
        _game.Restart();
        _game.OpenLevel(TestRooms.Premium);
    }

    /// <summary>
    /// Waits for the named room first, because the level before it may still be closing when this
    /// is called.
    /// </summary>
    private void Finish(string room)
    {
        _game.RunUntil(() => _game.Level.Scene.Id == room);
        Player.FinishLevel();
    }

    private void Win(string room)
    {
        Finish(room);
        Player.Click<IWinScreenView>("Continue");
    }

    private void CollectPresent()
    {
        // The root is taken before the click, so that the wait is for this very screen to be gone
        // and not for one that opens later.
        var screen = _game.WaitFor<IEntityRewardScreen>().Root;
        Player.Click<IEntityRewardScreen>("Collect");
        _game.RunUntil(() => screen.IsDestroyed);
    }

    private void ClaimTicket()
    {
        _game.WaitFor<IFreeTicketPopup>();
        // Gives the popup half a second before its button is clicked.
        _game.Run(0.5f);
        Player.Click<IFreeTicketPopup>("Claim");
    }

    /// <summary>
    /// Waits for the view and reads the button's own Active flag. The button must exist under that
    /// name, shown or hidden, or the lookup fails.
    /// </summary>
    private bool IsOnShow<TView>(string button) where TView : class, IUIView =>
        _game.WaitFor<TView>().Root.FindChild(button)!.Active;
}
