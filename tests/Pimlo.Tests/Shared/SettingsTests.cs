/*
 * Checks the settings through the ways a player reaches them: the button with its popup, the
 * folding panel and the help links. Tests click objects in a running game and let game time pass,
 * then read the effect from the mixer and the vibration service rather than from the stored
 * settings. PlaceButton opens a screen with the settings button, and Open clicks it and returns
 * the one live popup.
 */
using Package.SoundSystem;
using Package.Vibration;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    [Fact]
    public void The_popup_switches_sound_music_and_haptics_and_they_stay_after_a_restart()
    {
        var popup = Open(PlaceButton());
        _game.Pointer.Click(popup.FindChild("Music/Switch")!);
        Assert.Equal((true, false, true), Applied());
        _game.Pointer.Click(popup.FindChild("Sound/Switch")!);
        _game.Pointer.Click(popup.FindChild("Vibration/Switch")!);
        _game.Pointer.Click(popup.FindChild("Music/Switch")!);
        Assert.Equal((false, true, false), Applied());

        _game.Restart();

        Assert.Equal((false, true, false), Applied());
        var knobs = Open(PlaceButton()).FindAll<ToggleView>().Select(toggle => toggle.Owner.FindChild("Knob")!);
        // A knob to the right of its centre means on, so the popup drawn after the restart must
        // agree with the restored values.
        Assert.Equal([false, true, false], knobs.Select(knob => knob.LocalPoint.X > 0));
    }

    [Fact]
    public void Each_button_clicks_once_as_it_answers()
    {
        var popup = Open(PlaceButton());
        // The first sound comes from the button that opened the popup; the close button adds the
        // second.
        Assert.Equal(1, Clicks());

        _game.Pointer.Click(popup.FindChild("Close")!);
        _game.RunUntil(() => popup.IsDestroyed);

        Assert.Equal(2, Clicks());

        int Clicks() => _game.Sounds.Count(sound => sound == "sounds/click");
    }

    [Fact]
    public void The_button_opens_one_popup_at_a_time_and_another_after_it_is_closed()
    {
        var button = PlaceButton();
        var popup = Open(button);
        ((IClick)button.Get<Button>()).Click(default!);
        // The second click was sent straight to the button's handler, without the pointer, so it
        // arrives even if the popup covers the button.
        Assert.Single(_game.Host.World.FindLive<SettingsPopupView>());

        _game.Pointer.Click(popup.FindChild("Close")!);
        _game.RunUntil(() => popup.IsDestroyed);

        Assert.NotSame(popup, Open(button));
    }

    [Fact]
    public void The_button_still_works_after_a_request_that_failed()
    {
        var button = PlaceButton();
        // This screen binds a settings service that throws when read, so the click fails. The same
        // button is used again after a normal screen is opened; a "popup is open" mark left behind
        // by the failure would block it there.
        _game.OpenScreen(bind: container => container.Bind(typeof(BrokenSettings), typeof(ISettingsService)));
        _game.Pointer.Click(button);
        _game.Run(0.5f);
        _game.ExpectError(nameof(BrokenSettings));
        _game.OpenScreen();

        Assert.True(Open(button).IsLive);
    }

    [Fact]
    public void The_active_button_can_be_hidden_from_anywhere_until_it_is_disposed()
    {
        var button = PlaceButton();

        _game.Finish(SettingsButtonController.Hide(default));
        _game.Pointer.Click(button);
        Assert.Empty(_game.Host.World.FindLive<SettingsPopupView>());
        _game.Finish(SettingsButtonController.Show(default));
        Open(button);

        button.Get<SettingsButtonView>().Dispose();
        // Active is static and would outlive the button, so disposing the view has to clear it.
        Assert.Null(SettingsButtonController.Active);
    }

    [Fact]
    public void The_panel_unfolds_flips_a_setting_and_folds_at_a_click_beside_it()
    {
        var screen = _game.OpenScreen(nameof(ISettingsView));
        screen.CreateWithController<SettingsController, ISettingsView>().Setup(default);
        var panel = _game.WaitFor<SettingsView>().Owner;
        var music = panel.FindChild("Music")!;

        _game.Pointer.Click(panel.FindChild("Gear")!);
        _game.Run(0.5f);
        _game.Pointer.Click(music);
        // With the panel unfolded, a click on the music item switches music off at once, and its
        // stroke is the visible sign of that.
        Assert.Equal((true, false, true), Applied());
        Assert.True(music.FindChild("Stroke")!.IsLive);

        _game.Pointer.Click(panel);
        _game.Run(0.5f);
        Assert.False(music.IsLive);
    }

    [Theory]
    [InlineData("Policy", "Privacy policy", "policy.html")]
    [InlineData("Support", "Support", "support.html")]
    public void A_help_page_that_nothing_can_open_is_named_to_the_player_with_where_it_is(
        string link, string title, string page)
    {
        _game.Device.CanOpen = false;
        _game.Player.Next();
        _game.Player.Click<ISettingsIconView>();
        _game.Player.Click<ISettingsPopup>($"Window/Body/{link}");

        var notice = _game.WaitFor<INoticePopup>();
        var texts = notice.Root.FindAll<Label>().Select(label => label.Text).ToList();
        Assert.Contains(title, texts);
        // The player is shown the full path of the page in the cache folder, so that it can be
        // found by hand.
        Assert.Contains(texts, text => text.Contains(Path.Combine(_game.Host.Data.Cache, page)));
        _game.Player.Click<INoticePopup>("Window/Body/Done");
        _game.RunUntil(() => notice.Root.IsDestroyed);
        Assert.True(_game.Shows<ISettingsPopup>());
    }

    public void Dispose() => _game.Dispose();

    private SceneObject PlaceButton()
    {
        var screen = _game.OpenScreen(nameof(ISettingsIconView));
        screen.CreateWithController<SettingsButtonController, ISettingsIconView>().Setup(default, default);
        // One step of the game runs before the button is looked up on the screen.
        _game.Step();
        return screen.Get<ISettingsIconView>()!.Root;
    }

    private SceneObject Open(SceneObject button)
    {
        _game.Pointer.Click(button);
        _game.Run(0.5f);
        // Single also checks for the caller that the click opened a popup and that no second one
        // is live.
        return Assert.Single(_game.Host.World.FindLive<SettingsPopupView>()).Owner;
    }

    private (bool Sound, bool Music, bool Haptic) Applied()
    {
        var groups = _game.Resolve<IAudioMixerProvider>().Get().Groups;
        return (IsHeard("Master/SFX"), IsHeard("Master/Music"), _game.Resolve<IVibrate>().Enabled);

        // A group counts as heard when its level is above the mixer's silent value, so the result
        // shows what is applied.
        bool IsHeard(string group) => groups[group].Decibels > MixerGroup.Silent;
    }

    /// <summary>
    /// Fails when SoundEnabled is read, with the class name as the message, which is the text the
    /// test expects in the error.
    /// </summary>
    private sealed class BrokenSettings : ISettingsService
    {
        public bool SoundEnabled
        {
            get => throw new InvalidOperationException(nameof(BrokenSettings));
            set { }
        }

        public bool MusicEnabled { get; set; }
        public bool HapticEnabled { get; set; }

        public Task Initialize(Action? callback = null) => Task.CompletedTask;
    }
}
