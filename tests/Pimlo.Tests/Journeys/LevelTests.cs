/*
 * Plays levels, interrupts them, and checks that the room comes back as it was. The interruptions
 * are a restart, a lost focus, the home button and a level file that does not load. Look turns the
 * room and its footer into sorted text, so that two moments can be compared with one assertion.
 * After an interruption the tests go by what the game restored, not by objects held from before.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class LevelTests
{
    [Fact]
    public void A_new_player_wins_the_Bakery_and_goes_on_into_the_second_room()
    {
        using var game = TestGame.Start();
        Assert.Equal("Bakery", game.Level.Scene.Id);

        game.Player.FinishLevel();
        game.Player.Click<IWinScreenView>("Continue");

        game.RunUntil(() => game.Level.Payload.GlobalIndex == 1);
        var sticker = game.Player.PlaceNext();
        // The one new sticker must be the whole list, so nothing from the Bakery may be carried
        // over.
        Assert.Equal([sticker.Id], game.Level.Objects.Select(entity => entity.Id));
    }

    [Fact]
    public void A_shipped_level_whose_file_does_not_load_tells_the_player_and_goes_home_with_everything_kept()
    {
        // Takes the shipped file and breaks a single asset path, so the level fails for that
        // reason alone. Library has index 2 and is next once two levels are completed.
        var library = File.ReadAllText(Path.Combine(Assets.FindShippedFolder(), "levels", "library.yaml"))
            .Replace("props/library", "props/nowhere");
        using var game = TestGame.StartAtHome(completed: 2, content: ("levels/library.yaml", library));

        game.Player.PlayOnUntil(game.Shows<INoticePopup>);

        var notice = game.WaitFor<INoticePopup>();
        Assert.Contains(notice.Root.FindAll<Label>(), label => label.Text
            == "This room could not be opened, so the game takes you back home with all your progress kept.");
        Assert.Equal(
            ["[Error] [Game] The level Library does not load: levels/library.yaml:3: no asset 'props/nowhere'"],
            game.Errors);
        game.ExpectError("The level Library does not load");
        game.Player.Click<INoticePopup>("Window/Body/Done");
        game.RunUntil(() => game.State is IMetaState && game.Shows<ISettingsIconView>());
        // The restart makes both counts come from what was saved rather than from memory.
        game.Restart();
        Assert.Equal(2, game.Resolve<ILevelStateService>().GetCompletedCount());
        Assert.Equal(2, game.Resolve<ISequenceManager>().MainIndex);
    }

    [Fact]
    public void A_restart_after_any_placement_shows_the_same_room_and_the_right_footer()
    {
        using var game = TestGame.Start();
        // Stops with one sticker remaining, because placing that one would finish what is being
        // compared.
        while (game.Level.Model.Remaining > 1)
        {
            game.Player.PlaceNext();
            var before = Look(game);

            game.Restart();

            Assert.Equal(before, Look(game));
        }
    }

    /// <summary>
    /// The sticker lands in one case: it is held over its spot when focus is lost and the game runs
    /// on. Closing at once, or holding it elsewhere, returns it to the footer.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void Losing_focus_or_closing_in_a_drag_loses_nothing_and_doubles_nothing(
        bool closes, bool onSpot, bool lands)
    {
        using var game = TestGame.Start();
        var first = game.Player.PlaceNext();
        var sticker = game.Player.Next();
        // The icons still in the footer, the dragged one included, plus the sticker already
        // placed. Objects and icons must add up to this at each check, so none is lost or doubled.
        var total = game.Level.Icons.Count + 1;
        game.Player.Hold(sticker);
        if (!onSpot)
            game.Player.CarryAway();

        game.Host.HasFocus = false;
        if (!closes)
        {
            game.RunUntil(() => !game.Level.IsBusy);
            // The pointer is released after the level has dealt with the lost focus, so this late
            // release must change nothing.
            game.Pointer.Release();
            Check();
        }

        game.Restart();
        Check();

        void Check()
        {
            game.Player.Next();
            Assert.True(game.Level.IsPlaced(first));
            Assert.Equal(lands, game.Level.IsPlaced(sticker));
            Assert.Equal(lands ? 2 : 1, game.Level.Objects.Count);
            Assert.Equal(total, game.Level.Objects.Count + game.Level.Icons.Count);
        }
    }

    [Fact]
    public void A_level_left_by_the_home_button_is_found_as_it_was()
    {
        using var game = TestGame.Start();
        game.Player.PlaceNext();
        var before = Look(game);
        var result = game.Resolve<ISessionContext>().Result;

        game.Player.Click<IHomeButton>();
        // Leaving ends either at the home screen or in another session with a result object of its
        // own, so the wait accepts both.
        game.RunUntil(() => game.Resolve<ISessionContext>().Result != result || game.State is IMetaState);
        game.OpenLevel(0);

        Assert.Equal((ResultTypes.Exit, ExitTypes.Exit), (result.Result, result.Exit));
        Assert.Equal(before, Look(game));
    }

    /// <summary>The objects of the room with their places, and the icons of the footer.</summary>
    private static string[] Look(TestGame game)
    {
        game.Player.Next();
        // Rounds to a twentieth of a unit, so tiny differences after loading do not count: 1.23
        // becomes 24.6 and then 25.
        var objects = game.Level.Objects.Select(each => $"{each.Id} {each.Pk} {Vector2.Round(each.Center * 20)}");
        return [.. objects.Order(), .. game.Level.Icons.Select(icon => icon.Id).Order()];
    }
}
