/*
 * Plays the home screen from start to finish: each test starts a game of its own, with a chosen
 * number of levels completed, acts through the simulated player and then reads the screen or the
 * game's services. The game moves on through calls such as WaitFor, RunUntil and Run, so the order
 * of clicks and waits is part of each test. The label of the play button is the usual check of the
 * player's position: with two levels completed it reads "Level 3". The tests of endless play go
 * past the end of the list and check which rooms return and in what state.
 */
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class HomeTests
{
    /// <summary>
    /// Shared by the two tests of endless rooms. MetaEnabled has to stay true, because the first of
    /// them reads PlayLabel, which waits for a play button that the home screen lacks when the
    /// setting is false.
    /// </summary>
    private const string Unlinked = """
        { "game": { "LevelSequence": "default" }, "meta": { "MetaEnabled": true }, "advertsAvailable": false }
        """;

    [Fact]
    public void Won_stickers_fly_to_the_free_play_button_and_a_hand_points_the_way_there()
    {
        using var game = TestGame.StartAtHome(completed: 2, content: TestRooms.Content);
        var rewards = game.Resolve<IEntityRewardService>();
        Assert.Equal("Level 3", PlayLabel(game));

        game.Player.WinLevel();
        // Counted before the stickers have moved. The tuple below expects this same number in the
        // Bedroom and none left in the temporary store, so three won stickers must give (3, 0).
        var won = Count(rewards.GetTempEntities(clear: false).Values);
        var button = game.WaitFor<IFreePlayButton>();
        var hand = game.WaitFor<ITutorialHandView>();
        game.RunUntil(rewards.HasNotification);

        Assert.InRange(won, 1, 6);
        Assert.Equal((won, 0), (Count([rewards.GetEntities("Bedroom")]), Count(rewards.GetTempEntities(false).Values)));
        // The button may count fewer than were won, but at least one and no more than the total.
        Assert.InRange(button.Count, 1, won);
        Assert.Equal(0, Vector2.Distance(button.Root.Point, hand.Root.Point), 0.01f);
        Assert.Equal("Level 4", PlayLabel(game));

        game.Player.Click<IFreePlayButton>();
        game.RunUntil(() => hand.Root.IsDestroyed);
        Assert.True(game.Resolve<ITutorialService>().IsTutorialShown(TutorialTypes.GoMetaGame));

        // Adds up the amounts of every sticker in every scene: one scene with amounts 2 and 1 and
        // another with 1 give 4.
        static int Count(IEnumerable<EntitiesStorageData> scenes) => scenes.Sum(scene => scene.Value.Values.Sum());
    }

    [Fact]
    public void A_new_player_wins_stickers_decorates_with_them_and_plays_on_from_the_gallery()
    {
        using var game = TestGame.StartFresh(content: TestRooms.Content);
        var decorator = new Decorator(game);
        // The number of levels before the home screen first opens is not fixed here; the loop wins
        // one after another until the game is in that state.
        while (game.State is not IMetaState)
            game.Player.WinLevel();

        game.WaitFor<ITutorialHandView>();
        game.Player.Click<IFreePlayButton>();
        decorator.Enter();
        decorator.Place("bed");
        decorator.Leave();
        game.Player.Click<IHomeButton>();

        game.Player.OpenGallery();
        Assert.True(decorator.Sticker("bed").Root.IsLive);
        // Pick counts from zero, so 3 opens the room whose key is Fourth.
        game.Player.Pick(3);
        game.Player.Next();
        Assert.Equal("Fourth", game.Level.Payload.Level.Key);
        Assert.False(game.Resolve<IFreeGameService>().Visible);
    }

    [Fact]
    public void A_level_left_half_way_shows_its_progress_and_is_taken_up_again()
    {
        using var game = TestGame.StartAtHome(completed: 1);
        Assert.Empty(Bars());
        var sticker = game.Player.PlaceNext();

        game.Player.Click<IHomeButton>();

        // The upper bound matters too: one placement must not show as more than a fifth of the
        // level.
        Assert.InRange(Assert.Single(Bars()).Value, 0.01f, 0.2f);
        game.Player.Next();
        Assert.True(game.Level.IsPlaced(sticker));

        // Looks the button up again on each call, so the second check reads the home screen that
        // opened after the level was left, not the first one.
        IEnumerable<ProgressBar> Bars() =>
            game.WaitFor<IPlayButton>().Root.FindAll<ProgressBar>().Where(bar => bar.IsLive);
    }

    [Fact]
    public void After_the_last_level_the_rooms_come_round_again_and_again()
    {
        using var game = TestGame.StartAtHome(completed: 4, Unlinked, TestRooms.Content);
        List<GamePayload> played = [];

        // Level 5 is the last of the list, so its InfinityPlay is false; 6 and 7 are the first
        // endless round, 8 and 9 the second.
        for (var number = 5; number <= 9; number++)
        {
            Assert.Equal($"Level {number}", PlayLabel(game));
            played.Add(game.Level.Payload);
            game.Player.WinLevel();
        }

        Assert.Equal([false, true, true, true, true], played.Select(level => level.InfinityPlay));
        // Skips level 5 and cuts the other four into rounds of two. Each round must hold both
        // rooms, but sorting the keys leaves their order within a round open.
        Assert.All(
            played.Skip(1).Select(level => level.Level.Key).Chunk(2),
            cycle => Assert.Equal(["Fourth", "Third"], cycle.Order()));
    }

    [Fact]
    public void An_endless_room_starts_with_nothing_placed_every_time_it_comes_round()
    {
        // The third time round shows whether the second was recorded as won in the endless branch, where the screens
        // that the home screen leaves behind as a level starts must not have moved the records.
        using var game = TestGame.StartAtHome(completed: 4, Unlinked, TestRooms.Content);
        List<(string Room, int Placed)> starts = [];

        // After level 5 come three endless rounds of two rooms: 6 and 7, 8 and 9, 10 and 11.
        for (var number = 5; number <= 11; number++)
        {
            var level = game.Level;
            starts.Add((level.Payload.Level.Key, level.Targets.Count(target => target.Done)));
            game.Player.WinLevel();
        }

        // Compares the whole pair rather than the number alone, so that a failure names the room.
        Assert.All(starts, start => Assert.Equal((start.Room, 0), start));
    }

    /// <summary>
    /// A saved position is clamped to the range from 0 to SequenceData.Most.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, SequenceData.Most)]
    public void A_damaged_endless_position_reads_as_the_nearest_that_is_kept_and_plays_on(int saved, int read)
    {
        var preferences = Profiles.Finished;
        preferences["infinity_levels_storage"] = $$"""{"Index":{{saved}}}""";
        using var game = TestGame.Start(preferences: preferences);
        var levels = game.Resolve<ISequenceManager>().GetBranch(SequenceTypes.Main).Count;

        // The label is one more than the index. With a list of 20 levels, a saved -5 reads as 0,
        // which gives "Level 21" and a GlobalIndex of 20.
        Assert.Equal($"Level {levels + read + 1}", PlayLabel(game));
        game.Player.PlaceNext();

        Assert.Equal((true, levels + read), (game.Level.Payload.InfinityPlay, game.Level.Payload.GlobalIndex));
    }

    [Fact]
    public void The_offers_stay_off_the_gallery_and_come_back_with_the_main_screen()
    {
        using var game = TestGame.StartAtHome();
        // The roots are fetched once, so the same two objects are tested before, during and after
        // the gallery.
        SceneObject[] offers = [game.WaitFor<ITicketBarView>().Root, game.WaitFor<INoAdsBundleButton>().Root];
        Assert.All(offers, offer => Assert.True(game.Pointer.CanReach(offer)));

        game.Player.OpenGallery();
        game.Run(1);
        Assert.All(offers, offer => Assert.False(game.Pointer.CanReach(offer)));

        game.Player.Click<IGoBackButton>();
        game.Run(1);
        Assert.All(offers, offer => Assert.True(game.Pointer.CanReach(offer)));
        game.Player.Click<IOpenShopButton>();
        game.WaitFor<IShopPopup>();
    }

    [Fact]
    public void Without_the_free_game_the_home_screen_is_the_gallery()
    {
        using var game = TestGame.StartAtHome(completed: 1, """{ "meta": { "MetaEnabled": false } }""");
        Assert.Empty(game.Host.World.FindLive<IPlayButton>());
        Assert.Empty(game.Host.World.FindLive<ITicketBarView>());
        Assert.True(game.Pointer.CanReach(game.WaitFor<ISettingsIconView>().Root));

        // With one level completed, room 1 is next and opens at once, while room 2 is still locked
        // and asks for an advert first.
        game.Player.Pick(1);
        game.Player.Next();
        game.Player.Click<IHomeButton>();
        game.Player.Pick(2);
        game.Player.Click<IGalleryUnlockPopup>("Unlock");
        game.WatchAdvert();

        game.RunUntil(() => game.State is ICoreState);
        Assert.Equal("Library", game.Level.Payload.Level.Key);
    }

    private static string PlayLabel(TestGame game) => game.WaitFor<IPlayButton>().Root.FindAll<Label>().Single().Text;
}
