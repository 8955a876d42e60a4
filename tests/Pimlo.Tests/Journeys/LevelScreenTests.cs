/*
 * Checks what the views of a level show: its title, timer, win screen, share card, preview and
 * footer. The test runner makes a new instance of the class for each test, so the game in the
 * field is fresh each time and Dispose ends it. Some tests reach a view by playing; others call
 * its methods with values of their own, to get states that play would take long to reach. Text and
 * Bar read the result from the objects under the view's root.
 */
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class LevelScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_title_names_the_level_and_its_bar_eases_after_each_placement()
    {
        _game.Player.PlaceNext();
        var title = _game.WaitFor<ILevelTitle>();
        // Straight after the placement the bar is still under half of its target, which shows that
        // it eases; two seconds later it has arrived.
        Assert.True(Bar(title) < _game.Level.Model.BaseProgress / 2);

        _game.Run(2);
        Assert.Equal(_game.Level.Model.BaseProgress, Bar(title), 0.001f);
        Assert.Equal("Level 1", Text(title, "Title"));

        title.UpdateStage(new StageModel(1, [], isPremium: true), animated: true);
        Assert.Equal("Bonus stickers", Text(title, "Title"));
        title.UpdateStage(_game.Level.Model.Stage!, animated: false);
        Assert.Equal("Level 1", Text(title, "Title"));
    }

    [Fact]
    public void The_timer_s_bar_grows_with_added_time_and_its_ice_melts()
    {
        _game.Player.Next();
        // The timer is created here and not by the level, so the calls below set the times that it
        // shows.
        var timer = _game.Resolve<IUIContext>().Create<ILevelTimerView>()!;
        var ice = timer.Root.FindChild("Ice")!.Get<Image>();

        timer.SetInitial(TimeSpan.FromMinutes(2));
        timer.UpdateTime(TimeSpan.FromMinutes(1));
        Assert.Equal(("01:00", 0.5f), (Text(timer, "Time"), Bar(timer)));
        // More time than the bar's full length raises that length. One minute is then a quarter of
        // four, 0.25, where it was half of two before.
        timer.UpdateTime(TimeSpan.FromMinutes(4));
        timer.UpdateTime(TimeSpan.FromMinutes(1));
        Assert.Equal(0.25f, Bar(timer));

        timer.StartFreeze(TimeSpan.FromSeconds(10));
        timer.UpdateFreeze(TimeSpan.FromSeconds(4));
        _game.Run(1);
        // The fill is the time left over the whole freeze, 4 of 10 seconds, and a second of play
        // must leave it there.
        Assert.Equal(0.4f, ice.Fill);
        Assert.Contains("sounds/freeze", _game.Sounds);
        timer.EndFreeze();
        Assert.Equal(0, ice.Fill);
    }

    [Fact]
    public void The_win_screen_shares_a_picture_and_stays_until_the_player_goes_on()
    {
        _game.Player.FinishLevel();

        _game.Player.Click<IWinScreenView>("Share");
        var card = _game.WaitFor<ILevelShareView>();
        _game.RunUntil(() => card.Root.IsDestroyed);

        var screen = _game.WaitFor<IWinScreenView>();
        Assert.True(File.Exists(Path.Combine(_game.Host.Data.Cache, "MySharedLevel.png")));
        Assert.Equal(_game.Resolve<ILocalization>().GetText(_game.Level.Payload.Level.Name), Text(screen, "Title"));
        Assert.False(_game.Pointer.CanReach(_game.WaitFor<IHomeButton>().Root));
        // The win is already recorded while the screen is still open, before Continue is clicked.
        Assert.Equal(1, _game.Resolve<ISequenceManager>().MainIndex);

        // Held before the click, so that the exit is read from this session and not from whichever
        // one follows.
        var result = _game.Resolve<ISessionContext>().Result;
        _game.Player.Click<IWinScreenView>("Continue");
        Assert.Equal(ExitTypes.Continue, result.Exit);
    }

    [Fact]
    public void A_picture_that_nothing_can_show_is_named_to_the_player_with_where_it_was_saved()
    {
        _game.Device.CanOpen = false;
        _game.Player.FinishLevel();

        _game.Player.Click<IWinScreenView>("Share");

        var notice = _game.WaitFor<INoticePopup>();
        var saved = Path.Combine(_game.Host.Data.Cache, "MySharedLevel.png");
        Assert.Contains(notice.Root.FindAll<Label>(), label => label.Text.Contains(saved));
        Assert.True(File.Exists(saved));
        _game.Player.Click<INoticePopup>("Window/Body/Done");
        // The notice has to be gone before the win screen behind it is clicked.
        _game.RunUntil(() => notice.Root.IsDestroyed);
        var result = _game.Resolve<ISessionContext>().Result;
        _game.Player.Click<IWinScreenView>("Continue");
        Assert.Equal(ExitTypes.Continue, result.Exit);
    }

    /// <summary>
    /// A preview can end in two ways: going home gives Exit, and opening another level over it
    /// gives Cancelled. Both report ExitTypes.Exit.
    /// </summary>
    [Theory]
    [InlineData(true, ResultTypes.Exit)]
    [InlineData(false, ResultTypes.Cancelled)]
    public void A_preview_shows_the_saved_room_with_nothing_to_play(bool goesHome, ResultTypes ending)
    {
        var sticker = _game.Player.PlaceNext();

        var preview = _game.OpenLevel(0, GameTypes.Preview);
        _game.Run(5);
        var result = _game.Resolve<ISessionContext>().Result;
        Assert.True(preview.IsPlaced(sticker));
        Assert.Empty(preview.Open);
        Assert.Empty(_game.Host.World.FindLive<IFooterView>());
        // After five seconds the preview must not have ended by itself, although nothing in it is
        // open to play.
        Assert.Equal(ResultTypes.None, result.Result);

        if (goesHome)
            _game.Player.Click<IPreviewHomeButton>();
        else
            _game.OpenLevel(0);
        _game.Run(3);
        Assert.Equal((ending, ExitTypes.Exit), (result.Result, result.Exit));
    }

    /// <summary>
    /// The setting is compared with the level's index. Level 0 gets the single footer when the
    /// minimum is 0, and the one with stages when it is 1.
    /// </summary>
    [Theory]
    [InlineData(0, FooterTypes.Single)]
    [InlineData(1, FooterTypes.WithStages)]
    public void The_stages_share_one_footer_from_the_configured_level_on(int from, FooterTypes footer)
    {
        _game.Restart(("orvane.json", $$"""{ "visual": { "FooterType": 1, "SingleStageMinLevel": {{from}} } }"""));

        _game.Player.PlaceNext();

        Assert.Equal(footer, _game.Level.Model.Footer);
    }

    private static string Text(IUIView view, string label) => view.Root.FindChild(label)!.Get<Label>().Text;

    private static float Bar(IUIView view) => view.Root.FindAll<ProgressBar>().Single().Value;
}
