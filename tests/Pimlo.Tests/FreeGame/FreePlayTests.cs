/*
 * Plays inside the decor scenes, covering stickers moved between tray and scene, their sounds,
 * packs, cancelled visits, the tutorial and advert breaks. Most tests use a Decorator, which
 * stocks the tray, begins a visit and enters a scene; Enter does this in one call. Stock is added
 * before the scene is entered, and tests about saving cancel or restart and then look at what is
 * left.
 */
using Orvane;
using Pimlo.Core;
using Pimlo.FreeGame;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class FreePlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_sticker_paired_with_its_twins_spot_goes_back_to_its_own_icon(int copies)
    {
        // Two spots share the prop cat under different ids, so a cat from the tray could belong to
        // either of them.
        const string Twins = """
            use: test-rooms/First
            id: Bedroom
            sequence: [{ pk: a, prop: cat, at: [150, 450] }, { pk: b, prop: cat, at: [450, 150] }]
            """;
        using var game = Decorator.StartGame(null, ("levels/bedroom.yaml", Twins));
        var player = new Decorator(game);
        player.Begin();
        var far = player.Slot().Scene!.Level.Stages[0].Targets.Last();
        // Each copy has an icon of its own, so the second case checks that the right one of two
        // icons gets its sticker back.
        player.Rewards.AddEntity(far.Id, Decorator.Bedroom, copies);
        player.Enter();
        var icon = player.Icons[0];

        var cat = player.Take(icon);
        player.CarryTo(far.Target.Center);
        player.Drop();
        Assert.Same(cat, far.Entity);
        player.Hold(cat.Center);
        player.CarryToTray();
        player.Drop();

        Assert.Equal(copies, player.Icons.Count);
        // Looks for the icon remembered before the take, as the count alone would also accept a
        // replacement.
        Assert.Contains(icon, player.Icons);
    }

    [Fact]
    public void A_sticker_from_the_tray_sticks_before_it_sounds_and_one_moved_in_the_scene_only_sounds()
    {
        using var game = Decorator.StartGame();
        var player = Enter(game, "guitar");
        // The length so far marks where new sounds start: with 4 before and 6 after, the slice
        // [4..] holds the 2 new ones.
        var before = game.Sounds.Count;
        var guitar = player.Place("guitar");
        game.Run(1);
        var placing = game.Sounds[before..];
        Assert.Equal(2, placing.Count);
        Assert.StartsWith("sounds/placing/stick-", placing[0]);
        Assert.DoesNotContain("stick", placing[1]);

        before = game.Sounds.Count;
        Assert.Same(guitar, player.Hold(guitar.Center));
        player.CarryTo(player.Spot("guitar").Target.Center + new Vector2(0.4f, 0));
        player.Drop();
        game.Run(1);
        Assert.DoesNotContain("stick", Assert.Single(game.Sounds[before..]));
        // The sticker was dropped 0.4 from its spot, so the range rules out both a snap back to
        // the centre (0) and a drop that went astray.
        Assert.InRange(Vector2.Distance(guitar.Center, player.Spot("guitar").Target.Center), 0.3f, 0.5f);
    }

    [Fact]
    public void A_sticker_put_down_by_a_cancelled_play_is_saved_with_the_stock()
    {
        using var game = Decorator.StartGame();
        var player = Enter(game, "bed");
        player.Take(player.Icons[0]);
        player.CarryTo(player.Spot("bed").Target.Center);

        // The sticker is still in the hand here, so the cancel itself has to put it down.
        player.Cancel();
        game.Restart();
        player.Begin();

        // The bed must be found once after the restart: standing in the scene, and no longer in
        // stock.
        Assert.Single(player.Placed);
        Assert.False(player.Rewards.HasAnyEntity());
    }

    [Fact]
    public void A_pack_that_is_paid_for_but_not_collected_stays_pending()
    {
        using var game = Decorator.StartGame();
        var player = Enter(game);
        player.BuyPack();

        player.Cancel();
        game.Run(1);

        // The three stickers of the pack are still in the temporary stock, one of each, and have
        // not moved to the tray.
        Assert.Equal([1, 1, 1], player.Rewards.GetTempEntities(clear: false)[Decorator.Bedroom].Value.Values);
        Assert.False(player.Rewards.HasAnyEntity() || game.Resolve<IOperations>().Any());
    }

    [Fact]
    public void The_tutorial_teaches_the_hold_after_two_placements_and_an_emptied_tray_points_to_the_levels()
    {
        using var game = Decorator.StartGame();
        var rewards = game.Resolve<IEntityRewardService>();
        // Takes the premium packs one by one until none is left, so that the footer has the levels
        // to point to. The pattern ends the loop on null as well as on a reward that is not
        // available.
        while (rewards.GetReward(EntityRewardTypes.ExtraPremium) is { HasReward: true } pack)
            rewards.MarkRewardTaken(pack);
        var player = Enter(game, "bed", "nightstand");
        var button = game.WaitFor<FreeFooterComplexButton>();
        Assert.Equal((FreeFooterStates.None, 0), (button.State, button.SizeRatio));

        // The tuple is evaluated from left to right, so the bed is placed first, and it is the bed
        // the hand must point to.
        var (bed, _) = (player.Place("bed"), player.Place("nightstand"));
        game.Run(1.5f);
        Assert.Equal((FreeFooterStates.PlayLevels, 1), (button.State, button.SizeRatio));
        Assert.InRange(Vector2.Distance(game.WaitFor<ITutorialHandView>().Root.Point, bed.Center), 0, 0.01f);
        // Holding for a full second is the gesture being taught, and it completes the tutorial.
        player.Hold(bed.Center, seconds: 1);

        Assert.Contains(game.Log, line => line.EndsWith(" MetaGame completed"));
        Assert.Empty(game.Host.World.FindLive<ITutorialHandView>());
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void The_tutorial_hand_starts_each_drag_from_its_icon_scrolled_back_into_view(int width, int height)
    {
        using var game = TestGame.Start();
        game.Resolve<ILevelStateService>().MarkCompleted(0);
        game.Host.Display.PixelSize = new Vector2(width, height);
        var player = new Decorator(game);
        var rows = game.Resolve<IMetaGameDataProvider>().Get(Decorator.Bedroom)!.RewardsProxy;
        // One sticker of each row fills the tray far enough for it to be scrolled.
        foreach (var row in rows)
            player.Rewards.AddEntity(row.Id, Decorator.Bedroom, 1);
        player.Begin();
        player.Enter();
        var hand = game.WaitFor<ITutorialHandView>();
        var first = player.Icons[0];
        var strip = player.Tray.Root.FindAll<ScrollArea>().Single().Viewport;
        var view = game.Host.Display.MainCamera;

        var starts = new List<(float Hand, float Icon, float Left, float Right)>();
        // Starts from the current state, so that a hand already on show is not taken for a new
        // start.
        var shown = hand.Root.Scale.X > 0;
        game.Stepped += Watch;
        for (var swipe = 0; swipe < 2; swipe++)
        {
            // The strip's corners are turned into screen points, and the swipe runs from 20 inside
            // the right edge to the left edge, pushing the first icon out of view.
            var (left, right) = (view.WorldToScreen(strip.LocalToWorld(strip.Area.Min)),
                view.WorldToScreen(strip.LocalToWorld(strip.Area.Max)));
            var middle = (left.Y + right.Y) / 2;
            game.Pointer.Drag(new Vector2(right.X - 20, middle), new Vector2(left.X, middle));
            // Waits for one more start per swipe: the first swipe needs one entry, the second
            // needs two.
            game.RunUntil(() => starts.Count > swipe, limit: 10);
        }

        game.Stepped -= Watch;
        Assert.Equal(2, starts.Count);
        Assert.All(starts, start => Assert.InRange(start.Icon, start.Left, start.Right));
        // The hand may be at most one screen unit to the side of the icon when it appears.
        Assert.All(starts, start => Assert.InRange(start.Hand - start.Icon, -1, 1));

        void Watch()
        {
            // Records only the step at which the hand goes from hidden to shown, so each
            // appearance gives one entry with all positions taken at the same moment.
            if (hand.Root.Scale.X > 0 && !shown)
            {
                starts.Add((view.WorldToScreen(hand.Root.Point).X, view.WorldToScreen(first.Root.Point).X,
                    view.WorldToScreen(strip.LocalToWorld(strip.Area.Min)).X,
                    view.WorldToScreen(strip.LocalToWorld(strip.Area.Max)).X));
            }

            shown = hand.Root.Scale.X > 0;
        }
    }

    /// <summary>
    /// The tray and the scene start empty, and the limit includes its own value: a minimum of 35
    /// still lets the break come, 36 does not.
    /// </summary>
    [Theory]
    [InlineData(35, true)]
    [InlineData(36, false)]
    public void An_idle_player_gets_an_advert_break_while_enough_spots_are_free(int minIcons, bool comes)
    {
        using var game = Decorator.StartGame(
            $$"""{ "advertGroups": [], "metaAdsBreak": { "StartDelay": 5, "MinIcons": {{minIcons}} } }""");
        Enter(game);

        game.Run(6);
        // Six seconds is already past the StartDelay of 5, yet no advert may stand before the
        // later check at ten.
        Assert.Empty(game.Host.World.FindLive<AdvertScreen>());
        game.Run(4);

        Assert.Equal(comes, game.Host.World.FindLive<AdvertScreen>().Any());
    }

    [Fact]
    public void Every_sticker_of_every_decor_scene_may_stand_where_its_picture_shows_it()
    {
        using var game = TestGame.Start();
        new Decorator(game).Begin();
        // The factory comes from the container of the running visit, not from that of the game.
        var factory = game.WaitFor<FreeGameContextSessionInstaller>().Container.Resolve<IEntityFactory>();
        var refused = new List<string>();
        foreach (var scene in game.WaitFor<IFreeScenesContainer>().Scenes)
        {
            // No scene is entered here, so each one is made interactable by hand.
            scene.Interactable = true;
            foreach (var spot in scene.Level.Stages[0].Targets)
            {
                var sticker = (EntityModel)factory.Create(scene.Id, spot.Id);
                sticker.Center = spot.Target.Center;
                // The overlaps have to be worked out at the new centre before IsValid is read.
                sticker.UpdateOverlaps();
                if (!sticker.IsValid)
                    refused.Add(spot.Id);
                // Placed even when refused, so that later stickers are checked among all the
                // earlier ones.
                sticker.Place();
            }
        }

        // Comparing the joined ids makes a failure name all the refused stickers at once.
        Assert.Equal("", string.Join(' ', refused));
    }

    /// <summary>
    /// Stocks the named props and goes into the scene; without names the tray stays empty.
    /// </summary>
    private static Decorator Enter(TestGame game, params string[] props)
    {
        var player = new Decorator(game);
        player.Give(props);
        player.Begin();
        player.Enter();
        return player;
    }
}
