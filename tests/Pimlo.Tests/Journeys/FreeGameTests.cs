/*
 * Plays the free-play decor scenes as a player would: stickers wait in a tray, are placed in a
 * scene, moved and put back, and new ones come in bought packs. Each test starts a game of its own
 * and drives it through a Decorator, then judges by the camera, the tray, the placed stickers and
 * the reward store. EnterFromHome restarts the game before it goes in by the free-play button, so
 * a call after some change also checks that the change was saved. Whatever a test gives the player
 * beforehand has to outlive that restart too.
 */
using Package.ViewSystem;
using Pimlo.FreeGame;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class FreeGameTests
{
    [Fact]
    public void Stickers_are_stacked_moved_and_put_back_and_stay_so_after_a_restart()
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        player.Give("bed", "nightstand", "bedsidelamp", "teddybear");
        EnterFromHome(game, player);
        Assert.Equal(10.2f, player.Camera.TargetCamera.Size, 0.1f);

        // The nightstand goes first because the lamp is to land on it: the check below wants the
        // nightstand as the origin of the lamp's parent.
        var (stand, lamp) = (player.Place("nightstand"), player.Place("bedsidelamp"));
        var (bed, _) = (player.Place("bed"), player.Place("teddybear"));
        Assert.Equal(("4/36", stand), (Counter(player), lamp.Parent!.Origin));

        // The lamp's offset from the nightstand is taken before the move, to tell afterwards
        // whether the lamp travelled along. The goal is the spot of a sticker that the player was
        // not given.
        var (onStand, goal) = (lamp.Center - stand.Center, player.Spot("flowerrug").Target.Center);
        // A press of a tenth of a second is too short to pick anything up, so Hold gives null. The
        // pointer is let go before the longer hold.
        Assert.Null(player.Hold(stand.Center, seconds: 0.1f));
        player.Drop();
        // Held a little off its centre, the nightstand itself must come up and not the lamp that
        // stands on it.
        Assert.Same(stand, player.Hold(stand.Center - new Vector2(0, 0.2f)));
        player.CarryTo(goal);
        player.Drop();
        // The bed takes the teddy bear with it into the tray: one carry brings the counter from 4
        // down to 2 and leaves two icons.
        Assert.Same(bed, player.Hold(bed.Center - new Vector2(0.5f, 0.6f)));
        player.CarryToTray();
        player.Drop();
        Assert.Equal(("2/36", 2), (Counter(player), player.Icons.Count));

        EnterFromHome(game, player);
        Assert.Equal(("2/36", 2, 2), (Counter(player), player.Icons.Count, player.Placed.Count));
        Assert.InRange(Vector2.Distance(player.Sticker("nightstand").Center, goal), 0, 0.05f);
        // Only the nightstand was carried, so the lamp is right only at the goal plus its old
        // offset.
        Assert.InRange(Vector2.Distance(player.Sticker("bedsidelamp").Center, goal + onStand), 0, 0.05f);

        game.Player.Click(player.Container.Resolve<IUIManager>().Get<IHomeButton>()!.Root);
        game.RunUntil(() => !player.IsInScene && !player.Camera.Active);
        game.Player.Next();
        Assert.False(game.Resolve<IFreeGameService>().Visible);
    }

    [Fact]
    public void A_bought_pack_lands_in_the_tray_once_and_is_there_after_a_restart()
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        EnterFromHome(game, player);

        player.BuyPack();
        player.CollectPack();

        // Only icons grown to over nine tenths of their size count, so one still small in the tray
        // fails the check.
        Assert.Equal(3, player.Icons.Count(icon => icon.SizeRatio > 0.9f));
        EnterFromHome(game, player);
        // One of each sticker: a pack credited again by the restart would show as a 2.
        Assert.Equal([1, 1, 1], player.Rewards.GetEntities(Decorator.Bedroom).Value.Values);
        Assert.Equal(3, player.Icons.Count);
    }

    /// <summary>
    /// Three stickers given and three bought make six. The tray shows three icons while the bought
    /// three are pending, and going back moves those into the bedroom's store, so pending falls
    /// from 3 to 0 and the store's sum is 6.
    /// </summary>
    [Fact]
    public void Pack_stickers_without_a_free_spot_fly_to_the_home_screen_when_the_player_goes_back()
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        player.Give("starpillow", "alarmclock", "guitar");
        EnterFromHome(game, player);

        player.BuyPack();
        player.CollectPack();
        Assert.Equal((3, 3), (player.Icons.Count, Pending(player)));

        game.Player.Click(player.Container.Resolve<IUIManager>().Get<IHomeButton>()!.Root);
        var button = game.WaitFor<IFreePlayButton>();
        game.RunUntil(() => button.Count > 0, what: "a sticker reaches the free-play button");
        // The wait above ends with the first sticker to arrive; the other two get this time to
        // follow.
        game.Run(2);
        Assert.Equal((0, 6), (Pending(player), player.Rewards.GetEntities(Decorator.Bedroom).Value.Values.Sum()));

        game.Player.Click<IFreePlayButton>();
        player.Enter();
        Assert.Equal(3, player.Icons.Count);

        // Sums the pending rewards over the scenes. They are read with clear: false, so that
        // counting does not empty what the test is about to follow.
        static int Pending(Decorator player) =>
            player.Rewards.GetTempEntities(clear: false).Values.Sum(scene => scene.Value.Values.Sum());
    }

    [Fact]
    public void The_extra_pack_keeps_the_ticket_counter_in_sight_while_it_asks_for_a_ticket()
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        EnterFromHome(game, player);
        var bar = game.WaitFor<ITicketBarView>();
        // Scrolls the footer to its far end, where the "More" button is then clicked.
        game.WaitFor<FreeFooterView>().Owner.FindAll<ScrollArea>()[0].NormalizedPosition = Vector2.UnitX;

        game.Player.Click<IFreeFooterView>("More");
        game.Run(1);
        // Being alive is not enough for the counter: the pointer must reach it with the pack's
        // screen open. The override is held for just as long as that screen shows.
        Assert.True(game.Pointer.CanReach(bar.Root), "The pack hides the ticket counter");
        Assert.True(bar.HasOverride);

        game.Player.Click<IExtraEntityRewardScreen>("Close");
        game.RunUntil(() => !game.Shows<IExtraEntityRewardScreen>());
        Assert.False(bar.HasOverride);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ticket_counter_stays_after_the_extra_pack_closes(bool buy)
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        EnterFromHome(game, player);
        var bar = game.WaitFor<ITicketBarView>();
        // Without this wait the last check could not tell a counter that went away from one that
        // had yet to come.
        game.RunUntil(() => game.Pointer.CanReach(bar.Root), what: "the ticket counter is in sight");

        if (buy)
        {
            player.BuyPack();
            player.CollectPack();
        }
        else
        {
            game.WaitFor<FreeFooterView>().Owner.FindAll<ScrollArea>()[0].NormalizedPosition = Vector2.UnitX;
            game.Player.Click<IFreeFooterView>("More");
            game.Run(1);
            game.Player.Click<IExtraEntityRewardScreen>("Close");
            game.RunUntil(() => !game.Shows<IExtraEntityRewardScreen>());
        }

        // Time for a counter that leaves late, after the pack has closed, to be caught.
        game.Run(2);
        Assert.True(game.Pointer.CanReach(bar.Root), "The ticket counter went away with the pack");
    }

    [Theory]
    [InlineData("Garden", "gardenshed")]
    [InlineData("Playroom", "sofa")]
    public void Every_decor_scene_is_entered_by_its_play_button_and_keeps_what_was_placed(string scene, string prop)
    {
        using var game = TestGame.Start();
        var states = game.Resolve<ILevelStateService>();
        // A scene can be locked until enough levels are done, so the first four are completed
        // before the visit begins.
        for (var level = 0; level < 4; level++)
            states.MarkCompleted(level);
        var player = new Decorator(game);
        player.GiveTo(scene, prop);
        player.Begin();
        player.Enter(scene);
        Assert.Equal(10.2f, player.Camera.TargetCamera.Size, 0.1f);

        // Read before the sticker is placed, to compare with where it stands after the restart.
        var goal = player.Spot(prop).Target.Center;
        player.Place(prop);
        Assert.Empty(player.Icons);
        player.Leave();

        EnterFromHome(game, player, scene);
        Assert.InRange(Vector2.Distance(player.Sticker(prop).Center, goal), 0, 0.05f);
        // The placed sticker is no longer owed: were it still in the store after the restart, the
        // player would have it twice.
        Assert.Equal(0, player.Rewards.GetEntities(scene).Value.Values.Sum());
    }

    [Fact]
    public void A_decor_scene_is_zoomed_out_no_further_than_its_own_limit_and_the_selection_as_far_as_its()
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        player.Begin();
        player.Enter();

        ZoomOut();
        Assert.Equal(13, player.Camera.TargetCamera.Size, 0.2f);

        player.Leave();
        ZoomOut();
        Assert.Equal(21, player.Camera.TargetCamera.Size, 0.2f);

        // Turns the wheel by 24 in all, over six frames, and lets the camera settle for two
        // seconds. The size it ends at is then the limit, 13 in a scene and 21 in the selection.
        void ZoomOut()
        {
            game.Pointer.MoveTo(game.Host.Display.SafeArea.Center);
            for (var i = 0; i < 6; i++)
            {
                game.Host.Input.Turn(-4);
                game.Step();
            }

            game.Run(2);
        }
    }

    [Fact]
    public void A_locked_scene_says_when_it_opens_and_opens_without_a_restart()
    {
        using var game = Decorator.StartGame(
            """{ "meta": { "MetaEnabled": true, "LevelOpenMap": { "Bedroom": 2 } } }""");
        var player = new Decorator(game);
        player.Begin();
        Assert.Equal("Opens after 2 levels", game.WaitFor<FreeSceneLockView>().Root.FindAll<Label>().Single().Text);
        Assert.False(player.Slot().PlayButton.ActiveSelf);

        game.Player.Click<IHomeButton>();
        Assert.Equal(ResultTypes.Exit, game.Finish(player.Visit).Result);
        // Levels count from 0, so this is the second one, as the lock's text asks. The same game
        // then begins a new visit, with no restart between.
        game.Resolve<ILevelStateService>().MarkCompleted(1);
        player.Begin();
        player.Enter();

        Assert.Empty(game.Host.World.FindLive<FreeSceneLockView>());
    }

    [Fact]
    public void The_reference_picture_opens_and_the_tick_leads_back_to_the_selection()
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        player.Begin();
        player.Enter();

        game.Player.Click<IRefButtonView>();
        var popup = game.WaitFor<RefPopupView>();
        var picture = game.Resolve<ILevelIconProvider>().Get(Decorator.Bedroom).FullSprite;
        Assert.Contains(popup.Root.FindAll<Image>(), image => image.Sprite == picture);
        game.Run(0.5f);
        game.Player.Click<IRefPopupView>("Anywhere");
        game.RunUntil(() => popup.IsDestroyed);
        player.Leave();

        Assert.Equal(21, player.Camera.Zoom, 0.1f);
        // Leaving the scene ends at the selection, with the free-play visit still going on.
        Assert.False(player.Visit.IsCompleted);
    }

    /// <summary>
    /// The tray's text, such as "4/36", where the first number is of stickers placed. Single makes
    /// a second label under the counter fail the test.
    /// </summary>
    private static string Counter(Decorator player) =>
        player.Tray.Root.FindChild("Counter")!.FindAll<Label>().Single().Text;

    private static void EnterFromHome(TestGame game, Decorator player, string scene = Decorator.Bedroom)
    {
        game.Restart();
        game.Run(2);
        game.Player.Click<IFreePlayButton>();
        player.Enter(scene);
    }
}
