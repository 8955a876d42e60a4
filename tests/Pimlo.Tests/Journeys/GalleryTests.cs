/*
 * Follows rooms through the gallery, where they are visited, replayed and unlocked, and through
 * play, where each must keep one number. All tests but the last run on the small room list of
 * TestRooms.Content: First to Fourth, with Annex as a room linked to Second. PlaysAs carries the
 * numbering tests: it starts and ends on the home screen, reads the cards through Numbers, plays
 * the offered room while it watches the title, and leaves through GoHome. Its calls must therefore
 * follow the order in which the play button offers the rooms.
 */
using Orvane;
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class GalleryTests
{
    [Fact]
    public void A_finished_room_can_be_visited_as_it_was_left_and_then_built_again()
    {
        using var game = TestGame.StartAtHome(content: TestRooms.Content);
        game.Player.WinLevel();
        // The win leads on into the next level, which is left by its home button, so the gallery
        // is opened with the first room done.
        game.Player.Next();
        game.Player.Click<IHomeButton>();

        game.Player.OpenGallery();
        game.Player.Pick(0);
        game.Player.Click<IGalleryRetryPopup>("Preview");
        game.WaitFor<IPreviewHomeButton>();
        Assert.Equal((GameTypes.Preview, "First"), (game.Level.Payload.Type, game.Level.Payload.Level.Key));
        // A preview shows the room with its stickers in place, not a fresh level.
        Assert.True(game.Level.IsDone);
        game.Player.Click<IPreviewHomeButton>();

        game.WaitFor<IPlayButton>();
        Assert.Equal(ScreenTypes.Center, game.Resolve<IUIContext>().ActiveScreen);
        game.Player.OpenGallery();
        // Four cards again on the second opening: cards left over from the first would raise the
        // count.
        Assert.Equal(4, game.Host.World.FindLive<IGalleryCell>().Count);
        game.Player.Pick(0);
        game.Player.Click<IGalleryRetryPopup>("Replay");
        game.Player.Next();
        // Replay starts the same room as an ordinary level, where the preview had a type of its
        // own.
        Assert.Equal((GameTypes.Default, "First"), (game.Level.Payload.Type, game.Level.Payload.Level.Key));
        Assert.Single(game.Log, line => line.Contains("ReplayLevel: 0 | First"));
    }

    [Fact]
    public void The_back_button_makes_way_for_the_ticket_bar_while_a_room_is_offered()
    {
        using var game = TestGame.StartAtHome(content: TestRooms.Content);
        game.Player.OpenGallery();
        game.Run(2);

        // The button that goes to the gallery is of the same kind, but it stays on the main screen.
        var back = Assert.Single(game.Host.World.FindLive<IGoBackButton>(), button => OnScreen(button.Root)).Root;
        var bar = game.WaitFor<ITicketBarView>().Root;
        Assert.False(OnScreen(bar));

        game.Player.Pick(2);
        game.Run(2);
        // Picking a locked room swaps the two: the back button leaves the safe area and the ticket
        // bar enters it. Closing the popup swaps them back.
        Assert.Equal((false, true), (OnScreen(back), OnScreen(bar)));

        game.Player.Click<IGalleryUnlockPopup>("Close");
        game.Run(2);
        Assert.Equal((true, false), (OnScreen(back), OnScreen(bar)));

        // Goes by where the view stands, so one that has slid past the edge counts as gone though
        // it is still alive.
        bool OnScreen(SceneObject view) => game.Host.Display.SafeArea.Contains(game.Pointer.Locate(view));
    }

    /// <summary>
    /// The rows in turn: a ticket is spent, the offer is closed, an advert is watched to its end,
    /// an advert is broken off. Only the first and third open the room.
    /// </summary>
    [Theory]
    [InlineData(2, "Unlock", false, true)]
    [InlineData(2, "Close", false, false)]
    [InlineData(0, "Unlock", true, true)]
    [InlineData(0, "Unlock", false, false)]
    public void A_locked_room_opens_only_for_a_ticket_or_a_whole_advert(
        int tickets, string button, bool watches, bool opens)
    {
        using var game = TestGame.StartAtHome(content: TestRooms.Content);
        var wallet = game.Resolve<ITicketService>();
        wallet.Add(tickets, "debug");
        game.Player.OpenGallery();

        game.Player.Pick(2);
        game.Player.Click<IGalleryUnlockPopup>(button);
        // An advert comes only when there is no ticket to pay with; with two tickets neither
        // branch runs.
        if (watches)
            game.WatchAdvert();
        else if (tickets == 0)
            game.SkipAdvert();
        game.Run(4);

        Assert.Empty(game.Host.World.FindLive<IGalleryUnlockPopup>());
        Assert.Equal(opens, game.Resolve<ILevelStateService>().IsUnlocked(2));
        // An unlocked room is entered at once, so the game is then in a level, with "Third" as its
        // key. Otherwise it is not in a level at all, and null is expected.
        Assert.Equal(opens ? "Third" : null, game.State is ICoreState ? game.Level.Payload.Level.Key : null);
        // Only a room opened without an advert costs a ticket: 2 becomes 1 in the first row, while
        // the third opens the room and stays at 0.
        Assert.Equal(opens && !watches ? tickets - 1 : tickets, wallet.Amount);
    }

    [Fact]
    public void Through_a_whole_run_a_room_has_one_number_on_its_card_the_play_button_its_title_and_in_the_log()
    {
        using var game = TestGame.StartAtHome(content: TestRooms.Content);
        Assert.Equal([("First", 1), ("Second", 2), ("Third", 3), ("Fourth", 4)], Numbers(game));

        Assert.Equal("First", PlaysAs(game, 1).Room);
        // Annex is played as a part of level 2, so it takes no number of its own and Third is
        // still 3.
        Assert.Equal(("Second", "Second, Annex"), PlaysAs(game, 2));
        Assert.Equal("Third", PlaysAs(game, 3).Room);
        Assert.Equal("Fourth", PlaysAs(game, 4).Room);
        Assert.Equal([("First", 1), ("Second", 2), ("Third", 3), ("Fourth", 4)], Numbers(game));

        // The endless levels go on from the gallery's last room.
        PlaysAs(game, 5);
        PlaysAs(game, 6);
    }

    [Fact]
    public void A_refused_linked_room_joins_the_list_at_the_next_start_and_the_rooms_after_it_move_up_by_one()
    {
        using var game = TestGame.StartAtHome(content: TestRooms.Content);
        PlaysAs(game, 1);
        // With the linked room refused, stickers are placed in Second alone.
        Assert.Equal(("Second", "Second"), PlaysAs(game, 2, takeRooms: false));
        // The list stays as it was for the rest of this run. Only the restart puts Annex in at 3,
        // which moves Third from 3 to 4 and Fourth from 4 to 5.
        Assert.Equal([("First", 1), ("Second", 2), ("Third", 3), ("Fourth", 4)], Numbers(game));

        game.Restart();
        Assert.Equal([("First", 1), ("Second", 2), ("Annex", 3), ("Third", 4), ("Fourth", 5)], Numbers(game));
        Assert.Equal("Annex", PlaysAs(game, 3).Room);
        Assert.Equal("Third", PlaysAs(game, 4).Room);
        Assert.Equal("Fourth", PlaysAs(game, 5).Room);
        PlaysAs(game, 6);
    }

    [Fact]
    public void A_linked_room_that_a_level_goes_on_into_keeps_the_title_of_that_level()
    {
        using var game = TestGame.StartAtHome(completed: 1, content: TestRooms.Content);
        game.Resolve<ITicketService>().Add(1, "test");
        game.Resolve<ITutorialService>().MarkTutorialCompleted(TutorialTypes.Ticket);
        game.Player.FinishLevel();
        Assert.Equal("Level 2", Title(game));

        game.Player.Click<IPremiumPlayView>("Skip");
        game.Player.Click<INextScenePopup>("Free");
        game.Player.Next();
        // The scene has changed to Annex while the title still gives the number of the level that
        // led there.
        Assert.Equal(("Annex", "Level 2"), (game.Level.Scene.Id, Title(game)));
    }

    [Fact]
    public void The_gallery_shows_every_room_of_the_list_from_the_pools_without_growing_them()
    {
        // Linked levels are switched off.
        const string Alone = """{ "game": { "GameType": 0, "LevelSequence": "default", "UseLinkedLevels": false } }""";
        using var game = TestGame.StartAtHome(orvane: Alone);
        game.Player.OpenGallery();

        var list = game.Resolve<ILevelContainer>().GetCached();
        Assert.Equal(list.Count, game.Host.World.FindLive<IGalleryCell>().Count(card => card.Root.IsLive));
        // The log gets such a line when a pool has run out, so its absence shows that the pools
        // were large enough for the whole list.
        Assert.DoesNotContain(game.Log, line => line.Contains("out of Objects"));
    }

    /// <summary>
    /// Plays the room that the play button offers, from the home screen back to it, with its linked rooms or without,
    /// and holds that its card, the button, its title in every frame and the log give it one number.
    /// </summary>
    /// <returns>The room, and the scenes in which stickers were placed.</returns>
    private static (string Room, string Scenes) PlaysAs(TestGame game, int number, bool takeRooms = true)
    {
        // The cards are read before play, as Numbers needs the home screen and returns to it.
        var (cards, name) = (Numbers(game), $"Level {number}");
        Assert.Equal(name, PlayLabel(game));
        // Marks the end of the log, so that the lines of rooms played earlier are not counted
        // below.
        var (logged, titles) = (game.Log.Count, new List<(string? Scene, string Title)>());
        game.Player.Click(game.WaitFor<IPlayButton>().Root);
        var level = game.Level;
        var (room, endless) = (level.Payload.Level.Key, level.Payload.InfinityPlay);
        // Looks at the title after each step, so a wrong number that shows for a single frame is
        // caught. It is taken off again before GoHome, where the next level's title would rightly
        // carry the next number.
        game.Stepped += Watch;
        game.Player.WinLevel(takeRooms: takeRooms);
        game.Stepped -= Watch;

        // Endless levels have numbers past the gallery's last card, so there is no card to compare
        // them with.
        if (!endless)
            Assert.Contains((room, number), cards);
        var premium = game.Resolve<ILocalization>().GetText(GameConst.Localization.PREMIUM);
        // A title may also be the premium text, which has no number in it.
        Assert.All(titles, seen => Assert.Contains(seen.Title, new[] { name, premium }));
        var log = game.Log.Skip(logged).ToList();
        // Exactly one start and one completion: a linked room played within the level must not log
        // its own.
        Assert.Single(log, line => line.EndsWith($"LevelStarted: {number} | {room}"));
        Assert.Single(log, line => line.EndsWith($"LevelComplete: {number} | {room}"));
        GoHome(game, number + 1);
        return (room, string.Join(", ", titles.Select(seen => seen.Scene).OfType<string>().Distinct()));

        void Watch()
        {
            if (game.Host.World.FindLive<ILevelTitle>().FirstOrDefault() is not { Root.IsLive: true } title)
                return;

            // A scene counts only once a sticker in it is done. Until then the entry has a null
            // scene, which the returned list leaves out, though its title is still checked.
            var played = level.Targets.Exists(target => target.Done) ? level.Scene.Active?.Id : null;
            titles.Add((played, Text(title.Root, "Title")));
        }
    }

    /// <summary>Leaves a level that a won one went on into, after a look at its title, for the home screen.</summary>
    private static void GoHome(TestGame game, int next)
    {
        // A win leads either to the home screen or straight into the next level. In a level, the
        // title must show the next number before it is left.
        game.RunUntil(() => game.State is IMetaState or ICoreState);
        if (game.State is ICoreState)
        {
            game.Player.Next();
            Assert.Equal($"Level {next}", Title(game));
            game.Player.Click<IHomeButton>();
        }

        // An advert may come up on the way home; it is skipped so that the caller finds the play
        // button.
        game.RunUntil(() => game.Shows<IPlayButton>() || game.Shows<AdvertScreen>());
        if (game.Shows<AdvertScreen>())
            game.SkipAdvert();
    }

    /// <summary>The number on each card of the gallery, by room, in the gallery's order. It goes back after.</summary>
    private static List<(string Room, int Number)> Numbers(TestGame game)
    {
        game.WaitFor<IPlayButton>();
        game.Player.OpenGallery();
        game.Run(1);
        // Read from the label on the card, not from its index, so the result is what the player
        // sees. The index only sets the order.
        var numbers = game.Host.World.FindLive<IGalleryCell>()
            .Where(card => card.Root.IsLive)
            .OrderBy(card => card.Data.Index)
            .Select(card => (card.Data.Id, int.Parse(Text(card.Root, "View/Rosette/Number"))))
            .ToList();
        // Single holds that just one back button is live while the gallery is open.
        game.Player.Click(game.Host.World.FindLive<IGoBackButton>().Single(button => button.Root.IsLive).Root);
        return numbers;
    }

    private static string Title(TestGame game) => Text(game.WaitFor<ILevelTitle>().Root, "Title");

    /// <summary>
    /// A path that leads to no child throws here, so a renamed view fails the test.
    /// </summary>
    private static string Text(SceneObject view, string path) => view.FindChild(path)!.Get<Label>().Text;

    private static string PlayLabel(TestGame game) => game.WaitFor<IPlayButton>().Root.FindAll<Label>().Single().Text;
}
