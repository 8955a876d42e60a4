/*
 * Plays through the boosters, namely the hint, compass and freeze, and the cat that comes to an
 * idle player, checking what they cost, how long they last and what ends them. Most tests start
 * their own TestGame, act through its Player and run simulated time until a view appears or goes.
 * Prices, clock and button states are read from the live scene by the helpers at the end, and
 * payments and uses from events and the log. The time limits matter: many checks bracket a moment
 * from both sides.
 */
using Orvane;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class BoosterTests
{
    /// <summary>
    /// Games started with these settings show a level clock from some levels on; an untimed game
    /// has none, as the locked button test checks.
    /// </summary>
    internal const string Timed = """{ "game": { "GameType": 1, "LevelSequence": "default" } }""";

    /// <summary>
    /// An index counted from zero: the compass button is still locked at index 1 and names Level 3,
    /// which is index 2.
    /// </summary>
    private const int AllOpen = 2;

    [Fact]
    public void A_hint_costs_a_ticket_and_without_one_an_advert_that_is_watched_to_its_end()
    {
        using var game = TestGame.Start();
        var tickets = game.Resolve<ITicketService>();
        var sticker = game.Player.Next();
        tickets.Add(1, "debug");
        Assert.Equal("Ticket", Price(game, "Hand"));
        List<string> paidAt = [];
        // Subscribed after the debug ticket was added, so only the payment for the hint is
        // collected.
        tickets.OnUpdated += transaction => paidAt.Add(transaction.Place);

        game.Player.Click<IBoosterPanelView>("Hand");
        game.Run(1);
        Assert.True(game.Shows<IHandView>());
        Assert.Equal(["ad_rewarded_hand_hint"], paidAt);
        Assert.Equal(0, tickets.Amount);
        Assert.Equal(0.5f, Part(game, "Hand/Content").Get<CanvasGroup>().Alpha);
        Assert.EndsWith($"1, Bakery, [\"{sticker.Id}\"]", Assert.Single(Logged(game, "booster_used_hint")));
        Assert.Equal(2, Logged(game, "RewardOffer: ad_rewarded_hand_hint | Bakery").Count);

        // Once the hinted sticker is placed, the next hint is paid for again.
        game.Player.Place(sticker);
        Assert.Equal("Advert", Price(game, "Hand"));
        game.Player.Click<IBoosterPanelView>("Hand");
        // An advert that is broken off must bring no hand. The count of two uses further down
        // confirms that it was not logged as a use either.
        game.SkipAdvert();
        game.Run(1);
        Assert.False(game.Shows<IHandView>());

        game.Player.Click<IBoosterPanelView>("Hand");
        game.WatchAdvert();
        game.WaitFor<IHandView>();
        Assert.Equal(2, Logged(game, "booster_used_hint").Count);
        game.Player.PlaceNext();
    }

    [Fact]
    public void A_hint_points_again_for_nothing_at_its_sticker_until_that_is_placed()
    {
        using var game = TestGame.Start();
        game.OpenLevel(AllOpen);
        game.Player.Next();
        var tickets = game.Resolve<ITicketService>();
        tickets.Add(1, "debug");
        var hinted = Hint(game);
        // More than two open stickers are needed, so that one can be placed while the hinted one
        // and another remain.
        Assert.True(game.Level.Open.Count > 2);
        Assert.Equal((0, "Free"), (tickets.Amount, Price(game, "Hand")));

        // Another sticker placed meanwhile leaves the hint on its own, and it shows again for no advert.
        game.Player.Place(game.Level.Open.First(sticker => sticker != hinted));
        // Called without a way to pay, Hint itself fails if an advert appears, so this also proves
        // that the repeat is free.
        Assert.Equal(hinted, Hint(game));
        Assert.Single(Logged(game, "booster_used_hint"));

        game.Player.Place(hinted);
        Assert.Equal("Advert", Price(game, "Hand"));
        // Placing the hinted sticker ended the free repeats, so this call has to pay with an
        // advert and must point elsewhere.
        Assert.NotEqual(hinted, Hint(game, game.WatchAdvert));
        Assert.Equal(2, Logged(game, "booster_used_hint").Count);
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void The_free_mark_of_a_hint_stays_on_show_while_its_hand_points(int width, int height)
    {
        using var game = TestGame.Start();
        game.Host.Display.PixelSize = new Vector2(width, height);
        game.OpenLevel(AllOpen);
        game.Player.Next();
        game.Resolve<ITicketService>().Add(1, "debug");
        var corner = Part(game, "Hand/Corner").Get<CanvasGroup>();

        // The first tap spends the ticket and the second is the free repeat; the mark must stay
        // visible through both.
        for (var tap = 0; tap < 2; tap++)
        {
            var (frames, faint) = (0, new List<float>());
            game.Player.Click<IBoosterPanelView>("Hand");
            game.RunUntil(() => game.Shows<IHandView>());
            // The condition doubles as a probe that runs at each check, noting every time the mark
            // is wrong or faint. The frame count below keeps an empty list from passing merely
            // because the hand was hardly there.
            game.RunUntil(() =>
            {
                frames++;
                if (Price(game, "Hand") != "Free" || corner.Alpha < 0.99f)
                    faint.Add(corner.Alpha);
                return !game.Shows<IHandView>();
            });

            Assert.True(frames > 30, $"the hand pointed for {frames} frames");
            Assert.Empty(faint);
        }
    }

    [Fact]
    public void No_hint_is_sold_while_the_last_object_of_a_group_still_glides()
    {
        using var game = TestGame.Start();
        game.Resolve<ITicketService>().Add(1, "debug");
        // Held and released through the pointer without waiting for the sticker to settle, so the
        // group is still not done when the hint is asked for.
        game.Player.Hold(game.Player.Next());
        game.Pointer.Release();

        Assert.False(game.Level.Targets[0].Done);
        // Asks the manager directly, so the refusal is shown to lie there and not only in the
        // button.
        game.Finish(game.Level.Container.Resolve<IBoosterManager>().Activate(BoosterTypes.Hand, default));

        Assert.Equal(1, game.Resolve<ITicketService>().Amount);
    }

    [Fact]
    public void A_locked_button_names_its_level_and_only_rattles_and_an_untimed_game_has_no_timer()
    {
        using var game = TestGame.Start();
        game.OpenLevel(1);
        game.Player.Next();

        game.Player.Click<IBoosterPanelView>("Compass");

        Assert.Equal("Level 3", Part(game, "Compass/Level").Get<Label>().Text);
        Assert.Equal("LockTap", Part(game, "Compass").Get<Animator>().State);
        Assert.False(game.Shows<ICompassBoosterView>());
        Assert.False(Part(game, "Timer").Active);
        Assert.False(game.Shows<ILevelTimerView>());
    }

    [Fact]
    public void A_buttons_arrival_takes_three_quarters_of_a_second_and_a_missing_button_none()
    {
        using var game = TestGame.Start();
        game.Player.Next();
        var panel = game.WaitFor<IBoosterPanelView>();
        var arrival = panel.PlayAdd(BoosterTypes.Hand, default);

        // No arrival at 0.7 seconds and a finished one at about 0.8 bracket the three quarters of
        // a second.
        game.Run(0.7f);
        Assert.False(arrival.IsCompleted);
        game.Run(0.1f);
        Assert.True(arrival.IsCompletedSuccessfully);
        Assert.True(panel.PlayAdd((BoosterTypes)7, default).IsCompletedSuccessfully);
    }

    [Fact]
    public void The_compass_follows_the_nearest_spot_for_25_seconds_of_play_once_in_a_level()
    {
        using var game = TestGame.Start();
        game.OpenLevel(AllOpen);
        game.Player.Next();
        game.Player.Click<IBoosterPanelView>("Compass");
        var (compass, start) = (game.WaitFor<ICompassBoosterView>().Root, game.Host.Time.Elapsed);

        for (var placed = 0; placed < 3; placed++)
        {
            game.Player.PlaceNext();
            game.Run(1);
            // Worked out afresh after each placement, since the sticker just placed is no longer
            // among the open ones and the compass must turn to another spot.
            var nearest = game.Level.Open.MinBy(sticker => Vector2.Distance(sticker.Spot, compass.Point))!;
            var way = game.Level.Targets.Single(target => target.Pk == nearest.Pk).Target.Root.Point - compass.Point;
            var needle = compass.FindChild("Needle")!.LocalRotation;
            // A needle at zero rotation points along positive Y, hence the 90 taken off: a way of
            // (0, 1) gives 90 - 90 = 0, and (1, 0) gives -90. Two degrees of difference are
            // allowed.
            Assert.Equal(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90, needle, 2f);
        }

        game.RunUntil(() => compass.FindChild("Label")!.Get<Label>().Text == "10");
        // With 10 of 25 seconds left, 15 are spent, and 15 / 25 = 0.6.
        Assert.Equal(0.6f, compass.FindChild("Spent")!.Get<Image>().Fill, 0.001f);
        game.RunUntil(() => compass.IsDestroyed);
        Assert.InRange(game.Host.Time.Elapsed - start, 25, 26.5f);

        // The compass was already used in this level, so a second tap must bring nothing.
        game.Pointer.Click(Part(game, "Compass"));
        Assert.False(game.Shows<ICompassBoosterView>());
    }

    [Fact]
    public void The_compass_shows_from_its_use_to_the_end_of_the_level_that_it_is_spent()
    {
        using var game = TestGame.Start();
        game.OpenLevel(AllOpen);
        game.Player.Next();
        Assert.False(Part(game, "Compass/Spent").IsLive);
        Assert.Equal(1, Part(game, "Compass/Open").Get<CanvasGroup>().Alpha);

        game.Player.Click<IBoosterPanelView>("Compass");
        game.RunUntil(() => game.Shows<ICompassBoosterView>());
        // The limit of 27 leaves a little room beyond the 25 seconds that the compass runs.
        game.RunUntil(() => !game.Shows<ICompassBoosterView>(), limit: 27);
        game.Run(1);
        Assert.True(Part(game, "Compass/Spent").IsLive);
        Assert.InRange(Part(game, "Compass/Open").Get<CanvasGroup>().Alpha, 0.4f, 0.7f);

        // Opening the level anew gives the compass back, so the spent mark belongs to one playing
        // and not to the level.
        game.OpenLevel(AllOpen);
        game.Player.Next();
        Assert.False(Part(game, "Compass/Spent").IsLive);
        Assert.Equal(1, Part(game, "Compass/Open").Get<CanvasGroup>().Alpha);
    }

    [Fact]
    public void A_freeze_costs_an_advert_whatever_the_wallet_holds_and_stops_the_clock_for_a_while()
    {
        using var game = TestGame.Start(orvane: Timed);
        // This ticket must still be there at the end, which shows that a freeze is not paid for
        // with tickets.
        game.Resolve<ITicketService>().Add(1, "debug");
        game.OpenLevel(AllOpen);
        Assert.Equal("06:00", Clock(game));
        // Waits until the clock has visibly run, so that its standing still later is due to the
        // freeze and not to a clock that never started.
        game.RunUntil(() => Clock(game) == "05:57");
        List<(BoosterTypes, string)> requests = [];
        var boosters = game.Level.Container.Resolve<IBoosterManager>();
        boosters.OnRequested += (booster, place) => requests.Add((booster.Type, place));

        game.Player.Click<IBoosterPanelView>("Timer");
        game.WatchAdvert();
        Assert.Equal([(BoosterTypes.Timer, "ad_rewarded_timer_hint")], requests);
        Assert.Contains("[Info] [Ads] Show Rewarded: ad_rewarded_timer_hint", game.Log);
        var frozenAt = Clock(game);
        game.Player.PlaceNext();
        game.Run(3);

        Assert.Equal(frozenAt, Clock(game));
        Assert.InRange(game.WaitFor<ILevelTimerView>().Root.FindChild("Ice")!.Get<Image>().Fill, 0.1f, 0.9f);
        Assert.Equal(1, game.Resolve<ITicketService>().Amount);
        // The freeze has to end by itself: the clock must move again within ten more seconds.
        game.RunUntil(() => Clock(game) != frozenAt, limit: 10);
    }

    [Fact]
    public void At_zero_the_clock_rests_no_freeze_is_sold_and_the_level_can_still_be_won()
    {
        using var game = StartTimedRooms();
        game.OpenLevel(3);
        game.RunUntil(() => Clock(game) == "00:00");
        // Runs on past zero to show that the level is not lost when the time is up.
        game.Run(3);

        game.Pointer.Click(Part(game, "Timer"));
        Assert.False(game.Shows<AdvertScreen>());
        game.Player.FinishLevel();
        game.WaitFor<IWinScreenView>();
        game.RunUntil(() => !game.Shows<ILevelTimerView>());
    }

    [Fact]
    public void The_clock_and_the_cat_wait_while_an_offer_does()
    {
        using var game = StartTimedRooms();
        game.Resolve<ITutorialService>().MarkTutorialCompleted(TutorialTypes.Ticket);
        game.Resolve<ITicketService>().Add(1, "debug");
        game.OpenLevel(TestRooms.Premium);
        game.Player.FinishLevel();
        // Read once the level's own objects are placed and the offer is waiting. The clock must
        // show the same after 15 seconds and move again only after Play.
        var heldAt = Clock(game);

        game.Run(15);
        Assert.Equal(heldAt, Clock(game));
        Assert.DoesNotContain("sounds/cat", game.Sounds);

        game.Player.Click<IPremiumPlayView>("Play");
        game.RunUntil(() => Clock(game) != heldAt, limit: 5);
    }

    [Fact]
    public void Leaving_with_every_booster_at_work_leaves_none_of_them_behind()
    {
        using var game = TestGame.Start(orvane: Timed);
        game.Resolve<ITicketService>().Add(1, "debug");
        game.OpenLevel(AllOpen);
        game.Player.Next();
        game.Player.Click<IBoosterPanelView>("Timer");
        game.WatchAdvert();
        game.Player.Click<IBoosterPanelView>("Compass");
        // The timer was paid for with an advert, which leaves the single ticket for this hint. All
        // three boosters are then at work together when the level is left.
        game.Player.Click<IBoosterPanelView>("Hand");
        game.WaitFor<IHandView>();

        // Level 0 is played untimed even under these settings, so a timer view found here would be
        // left over from the level before.
        game.OpenLevel(0);
        game.Player.PlaceNext();

        Assert.False(game.Shows<IHandView>() || game.Shows<ICompassBoosterView>() || game.Shows<ILevelTimerView>());
    }

    [Fact]
    public void The_cat_comes_to_a_player_who_idles_over_the_last_object_of_a_group()
    {
        using var game = TestGame.Start();
        game.Player.Next();
        // No cat after 28 seconds but one within the next 4: its patience ends somewhere between
        // 28 and 32 seconds.
        game.Run(28);
        Assert.False(game.Shows<ICatHelperView>());

        game.RunUntil(game.Shows<ICatHelperView>, limit: 4);
        game.Run(4.3f);
        Assert.Equal(0, Vector2.Distance(Part(game, "Hand").Point, game.WaitFor<ICatHelperView>().Root.Point), 0.01f);
        Assert.Contains("sounds/cat", game.Sounds);
        game.Run(25);
        Assert.False(game.Shows<ICatHelperView>());

        // Waits for a second visit, which placing a sticker must cut short within half a second.
        var cat = game.WaitFor<ICatHelperView>();
        game.Run(0.5f);
        game.Player.PlaceNext();
        game.RunUntil(() => cat.Root.IsDestroyed, limit: 0.5f);
        // With two stickers open the player is no longer at the last object of a group, so 40 idle
        // seconds bring no third visit and the sound count stays at two.
        game.Run(40);
        Assert.Equal(2, game.Level.Open.Count);
        Assert.Equal(2, game.Sounds.Count(sound => sound == "sounds/cat"));
    }

    [Fact]
    public void The_cat_neither_comes_nor_stays_while_a_sticker_is_held()
    {
        using var game = TestGame.Start();
        var sticker = game.Player.Next();
        game.Player.Take(sticker);
        game.Run(40);
        Assert.False(game.Shows<ICatHelperView>());

        game.Player.Drop();
        // Comes within 2 seconds of the drop and not after a new full wait: holding the sticker
        // kept the cat away but did not restart its patience.
        game.RunUntil(game.Shows<ICatHelperView>, limit: 2);
        var cat = game.WaitFor<ICatHelperView>();
        game.Run(1);
        game.Player.Take(sticker);
        game.RunUntil(() => cat.Root.IsDestroyed, limit: 1);
        Assert.NotNull(game.Level.Held);
    }

    [Fact]
    public void Activity_counted_by_hand_makes_the_cat_wait_its_whole_patience_again()
    {
        using var game = TestGame.Start();
        game.Player.Next();
        game.Run(28);

        // Restarts the wait. Without it the second 28 seconds would reach 56 in total, well past
        // the moment when the cat comes.
        game.Level.Container.Resolve<BoosterHelperHook>().UpdateTime();
        game.Run(28);
        Assert.False(game.Shows<ICatHelperView>());
        game.RunUntil(game.Shows<ICatHelperView>, limit: 4);
    }

    [Fact]
    public void The_cat_stays_away_from_a_tutorial()
    {
        // A fresh player is still in the tutorial, and 40 seconds would otherwise be long enough
        // for the cat to come.
        using var game = TestGame.StartFresh();
        game.Player.Next();
        game.Run(40);

        Assert.DoesNotContain("sounds/cat", game.Sounds);
    }

    /// <summary>
    /// Gives Second 60 and Third only 2, so one test can watch a clock wait and another can let it
    /// run out quickly.
    /// </summary>
    private static TestGame StartTimedRooms() => TestGame.Start(orvane: Timed, content:
    [
        .. TestRooms.Content,
        ("sequence/timings.yaml", "type: LevelTimingsConfig\ntimings: [[Second, 60], [Third, 2]]"),
    ]);

    /// <summary>
    /// The path is looked up below the booster panel's root, so it starts with a button's name, as
    /// in "Hand/Corner".
    /// </summary>
    private static SceneObject Part(TestGame game, string path) =>
        game.WaitFor<IBoosterPanelView>().Root.FindChild(path)!;

    /// <summary>Taps the hint, pays for it if told how, and follows its hand to the sticker that it points at.</summary>
    private static Sticker Hint(TestGame game, Action? pay = null)
    {
        List<Vector2> path = [];
        game.Player.Click<IBoosterPanelView>("Hand");
        game.RunUntil(() => game.Shows<IHandView>() || game.Shows<AdvertScreen>());
        // Checks the price both ways: an advert must appear when a way to pay is given, and must
        // not when none is.
        Assert.Equal(pay is not null, game.Shows<AdvertScreen>());
        pay?.Invoke();
        game.Stepped += Follow;
        // The hand may not be there yet after an advert, so its absence counts as the end only
        // once at least one point has been recorded.
        game.RunUntil(() => path.Count > 0 && !game.Shows<IHandView>());
        game.Stepped -= Follow;
        // Takes for each open sticker the closest that the hand ever came to it, then picks the
        // smallest gap. The range check below rejects a hand that merely passed nearby.
        var (pointed, gap) = game.Level.Open
            .Select(sticker => (sticker, path.Min(point => Vector2.Distance(point, sticker.Spot))))
            .MinBy(found => found.Item2);
        Assert.InRange(gap, 0, 0.1f);
        return pointed;

        void Follow()
        {
            if (game.Host.World.FindLive<IHandView>().FirstOrDefault() is { } hand)
                path.Add(hand.Root.Point);
        }
    }

    /// <summary>
    /// Single makes this fail unless exactly one price icon is active, so a button can never be
    /// read as showing two prices.
    /// </summary>
    private static string Price(TestGame game, string button) =>
        Part(game, $"{button}/Prices").Children.Single(icon => icon.Active).Name;

    private static string Clock(TestGame game) =>
        game.WaitFor<ILevelTimerView>().Root.FindChild("Time")!.Get<Label>().Text;

    /// <summary>
    /// Matches any part of an entry, so a short text may also catch other lines; the result keeps
    /// the order of the log.
    /// </summary>
    private static List<string> Logged(TestGame game, string text) => game.Log.FindAll(line => line.Contains(text));
}
