/*
 * Drives a started game through its keyboard and checks what F11, Alt with Enter, and Escape do to
 * the window, popups and screens. Escape is judged by two things together: the state it leaves
 * behind, and how many buttons answered, which CountAnswers tallies from the game's shared
 * ButtonAnswers. A count covers only what follows its creation, so each test takes it after its
 * own clicks and just before the key it judges.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>The keys that stand in on a desktop for a phone's full screen and its back gesture.</summary>
public sealed class DesktopKeyTests
{
    [Fact]
    public void F11_and_Alt_with_Enter_take_the_window_in_and_out_of_full_screen_and_Enter_alone_does_not()
    {
        using var game = TestGame.Start();
        var display = game.Host.Display;

        game.Press(KeyboardKey.F11);
        Assert.True(display.IsFullScreen);
        game.Press(KeyboardKey.Enter);
        Assert.True(display.IsFullScreen);

        // Alt stays down across both Enters below, so each one toggles: full screen goes off, then
        // on again.
        game.Host.Keyboard.Press(KeyboardKey.Alt);
        game.Press(KeyboardKey.Enter);
        Assert.False(display.IsFullScreen);
        game.Press(KeyboardKey.Enter);
        Assert.True(display.IsFullScreen);
        game.Host.Keyboard.Release(KeyboardKey.Alt);
        // Full screen is on here. Had this Enter still toggled after Alt's release, F11 would turn
        // it back on and the last assertion would fail.
        game.Press(KeyboardKey.Enter);
        game.Press(KeyboardKey.F11);
        Assert.False(display.IsFullScreen);
    }

    [Fact]
    public void Escape_presses_the_close_button_of_the_popup_on_top_alone_and_then_leaves_the_level_alone()
    {
        using var game = TestGame.Start();
        var sticker = game.Player.Next();
        // With the device unable to open anything, the click on Policy ends in a notice above the
        // settings.
        game.Device.CanOpen = false;
        game.Player.Click<ISettingsIconView>();
        game.Player.Click<ISettingsPopup>("Window/Body/Policy");
        var (settings, notice) = (game.WaitFor<ISettingsPopup>().Root, game.WaitFor<INoticePopup>().Root);
        game.Run(1);

        // The notice has no close button, and the one of the settings under it is out of reach.
        var answers = CountAnswers(game);
        game.Press(KeyboardKey.Escape);
        game.Run(1);
        Assert.True(notice.IsLive && settings.IsLive && answers() == 0);

        game.Player.Click<INoticePopup>("Window/Body/Done");
        game.RunUntil(() => notice.IsDestroyed);
        game.Run(1);
        game.Press(KeyboardKey.Escape);
        game.RunUntil(() => settings.IsDestroyed);

        (answers, var level) = (CountAnswers(game), game.Level.Payload);
        game.Press(KeyboardKey.Escape);
        game.Run(1);
        Assert.Equal(0, answers());
        Assert.Same(level, game.Level.Payload);
        // The sticker was picked before any popup opened, so placing it shows that the same level
        // still plays.
        game.Player.Place(sticker);
    }

    [Fact]
    public void Escape_goes_back_from_the_gallery_and_does_nothing_on_the_home_screen()
    {
        using var game = TestGame.StartAtHome(completed: 2);
        var (ui, answers) = (game.Resolve<IUIContext>(), CountAnswers(game));
        game.Run(1);

        game.Press(KeyboardKey.Escape);
        game.Run(1);
        Assert.Equal((ScreenTypes.Center, 0), (ui.ActiveScreen, answers()));

        game.Player.OpenGallery();
        game.Run(1);
        // A fresh count leaves out buttons that answered while the gallery was opened.
        answers = CountAnswers(game);
        game.Press(KeyboardKey.Escape);
        game.Run(1);
        Assert.Equal((ScreenTypes.Center, 1), (ui.ActiveScreen, answers()));
    }

    [Fact]
    public void Escape_does_nothing_in_the_free_game()
    {
        using var game = Decorator.StartGame(null);
        var player = new Decorator(game);
        player.Begin();
        player.Enter();
        var answers = CountAnswers(game);

        game.Press(KeyboardKey.Escape);
        game.Run(1);

        Assert.Equal(0, answers());
        Assert.True(player.IsInScene && !player.Visit.IsCompleted);
    }

    /// <summary>Counts the buttons that answer from now on.</summary>
    private static Func<int> CountAnswers(TestGame game)
    {
        // The handler and the returned function share this variable, so the caller reads the
        // current number at each call.
        var count = 0;
        game.Host.Shared<ButtonAnswers>().Answered += _ => count++;
        return () => count;
    }
}
