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
        game.Player.Next();
        game.Player.Click<IHomeButton>();

        game.Player.OpenGallery();
        game.Player.Pick(0);
        game.Player.Click<IGalleryRetryPopup>("Preview");
        game.WaitFor<IPreviewHomeButton>();
        Assert.Equal((GameTypes.Preview, "First"), (game.Level.Payload.Type, game.Level.Payload.Level.Key));
        Assert.True(game.Level.IsDone);
        game.Player.Click<IPreviewHomeButton>();

        game.WaitFor<IPlayButton>();
        Assert.Equal(ScreenTypes.Center, game.Resolve<IUIContext>().ActiveScreen);
        game.Player.OpenGallery();
        Assert.Equal(4, game.Host.World.FindLive<IGalleryCell>().Count);
        game.Player.Pick(0);
        game.Player.Click<IGalleryRetryPopup>("Replay");
        game.Player.Next();
        Assert.Equal((GameTypes.Default, "First"), (game.Level.Payload.Type, game.Level.Payload.Level.Key));
        Assert.Single(game.Log, line => line.Contains("ReplayLevel: 1 | First"));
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
        Assert.Equal((false, true), (OnScreen(back), OnScreen(bar)));

        game.Player.Click<IGalleryUnlockPopup>("Close");
        game.Run(2);
        Assert.Equal((true, false), (OnScreen(back), OnScreen(bar)));

        bool OnScreen(SceneObject view) => game.Host.Display.SafeArea.Contains(game.Pointer.Locate(view));
    }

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
        if (watches)
            game.WatchAdvert();
        else if (tickets == 0)
            game.SkipAdvert();
        game.Run(4);

        Assert.Empty(game.Host.World.FindLive<IGalleryUnlockPopup>());
        Assert.Equal(opens, game.Resolve<ILevelStateService>().IsUnlocked(2));
        Assert.Equal(opens ? "Third" : null, game.State is ICoreState ? game.Level.Payload.Level.Key : null);
        Assert.Equal(opens && !watches ? tickets - 1 : tickets, wallet.Amount);
    }

    [Fact]
    public void A_room_has_one_number_on_its_card_its_title_and_the_play_button_also_when_a_linked_room_joins_later()
    {
        using var game = TestGame.StartAtHome(completed: 1, content: TestRooms.Content);
        game.Player.WinLevel(takeRooms: false);
        Assert.Equal(("Third", "Level 4"), (game.Level.Payload.Level.Key, Title(game)));
        game.Player.Next();
        game.Player.Click<IHomeButton>();
        game.RunUntil(() => game.Shows<IPlayButton>() || game.Shows<AdvertScreen>());
        if (game.Shows<AdvertScreen>())
            game.SkipAdvert();
        var before = Numbers(game);

        // The refused room is offered on its own from the next start, among the rooms that were there before.
        game.Restart();
        var after = Numbers(game);
        Assert.Equal(["First", "Second", "Third", "Fourth"], before.Keys);
        Assert.Equal(["First", "Second", "Annex", "Third", "Fourth"], after.Keys);
        Assert.All(before, card => Assert.Equal(card.Value, after[card.Key]));
        Assert.Equal([1, 2, 3, 4, 5], after.Values);

        Assert.Equal("Level 3", PlayLabel(game));
        game.Player.Click(game.WaitFor<IPlayButton>().Root);
        Assert.Equal(("Annex", "Level 3"), (game.Level.Payload.Level.Key, Title(game)));
    }

    [Fact]
    public void A_linked_room_shows_its_own_number_when_the_level_goes_on_into_it()
    {
        using var game = TestGame.StartAtHome(completed: 1, content: TestRooms.Content);
        game.Resolve<ITicketService>().Add(1, "test");
        game.Resolve<ITutorialService>().MarkTutorialCompleted(TutorialTypes.Ticket);
        game.Player.FinishLevel();
        Assert.Equal("Level 2", Title(game));

        game.Player.Click<IPremiumPlayView>("Skip");
        game.Player.Click<INextScenePopup>("Free");
        game.Player.Next();
        Assert.Equal(("Annex", "Level 3"), (game.Level.Scene.Id, Title(game)));
    }

    [Fact]
    public void The_gallery_shows_every_room_of_the_list_from_the_pools_without_growing_them()
    {
        const string Alone = """{ "game": { "GameType": 0, "LevelSequence": "default", "UseLinkedLevels": false } }""";
        using var game = TestGame.StartAtHome(orvane: Alone);
        game.Player.OpenGallery();

        var list = game.Resolve<ILevelContainer>().GetCached();
        Assert.Equal(list.Count, game.Host.World.FindLive<IGalleryCell>().Count(card => card.Root.IsLive));
        Assert.DoesNotContain(game.Log, line => line.Contains("out of Objects"));
    }

    /// <summary>The number on each card of the gallery, by room, in the gallery's order. It goes back after.</summary>
    private static Dictionary<string, int> Numbers(TestGame game)
    {
        game.WaitFor<IPlayButton>();
        game.Player.OpenGallery();
        game.Run(1);
        var numbers = game.Host.World.FindLive<IGalleryCell>()
            .OrderBy(card => card.Data.Index)
            .ToDictionary(card => card.Data.Id, card => int.Parse(Text(card.Root, "View/Rosette/Number")));
        game.Player.Click(game.Host.World.FindLive<IGoBackButton>().Single(button => button.Root.IsLive).Root);
        return numbers;
    }

    private static string Title(TestGame game) => Text(game.WaitFor<ILevelTitle>().Root, "Title");

    private static string Text(SceneObject view, string path) => view.FindChild(path)!.Get<Label>().Text;

    private static string PlayLabel(TestGame game) => game.WaitFor<IPlayButton>().Root.FindAll<Label>().Single().Text;
}
