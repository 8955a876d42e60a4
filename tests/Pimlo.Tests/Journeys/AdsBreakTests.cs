/*
 * Plays a level with short advert delays and checks when the countdown to a break appears, what
 * holds it back and what calls it off. Most tests go through Start, which sets the game up and
 * opens the level, and then run simulated time with CountsDownWithin or BreaksWithin. The first
 * looks for the countdown, the second for the popup or advert that follows it. The running game is
 * kept in one field, which Dispose ends after each test.
 */
using Orvane;
using Package.ViewSystem;
using Pimlo.Debug;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class AdsBreakTests : IDisposable
{
    private const int Florist = 1;
    /// <summary>
    /// Compared with whole log entries, so any change in the logged wording breaks the tests that
    /// use it, and would let the test for its absence pass unnoticed.
    /// </summary>
    private const string BreakLine = "[Info] [Ads] Show Interstitial: ad_interstitial_break | True";

    /// <summary>
    /// Stays null until a test starts a game, so a test must do that before it uses any helper
    /// here.
    /// </summary>
    private TestGame _game = null!;

    private Player Player => _game.Player;
    /// <summary>
    /// Null while no countdown is live. SingleOrDefault throws on two, so each read also checks
    /// that countdowns do not pile up.
    /// </summary>
    private IAdsBreakTimer? Countdown => _game.Host.World.FindLive<IAdsBreakTimer>().SingleOrDefault();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_idle_player_is_counted_down_to_an_advert_and_then_plays_on()
    {
        Start(startDelay: 8);
        Assert.False(CountsDownWithin(6));
        var label = _game.WaitFor<IAdsBreakTimer>().Root.FindAll<Label>().Single();

        List<string> texts = [];
        // Reads the label once a frame until the countdown is gone. The same text is collected
        // many times over, and Distinct below reduces it to the order in which the texts first
        // appeared.
        for (; Countdown is not null; _game.Step())
            texts.Add(label.Text);
        _game.WaitFor<IAdsBreakPopup>();
        _game.WatchAdvert();

        Assert.Equal(["Advert in 3", "Advert in 2", "Advert in 1"], texts.Distinct());
        Assert.Single(_game.Log, BreakLine);
        Player.PlaceNext();
        Assert.False(CountsDownWithin(3));
    }

    [Theory]
    [InlineData("ad_interstitial_break", false)]
    [InlineData("ad_interstitial_exit", true)]
    public void A_break_is_counted_down_only_when_its_own_placement_has_an_advert(string missing, bool comes)
    {
        // Only the placement of the break itself matters: without its advert no countdown starts,
        // while a missing exit advert changes nothing. The doubled braces insert the value and the
        // single ones are plain JSON.
        _game = TestGame.Start($$"""
            { "advertGroups": [], "advertsMissing": ["{{missing}}"],
              "adsBreak": { "StartDelay": 0, "PlaceDelay": 5, "MinIcons": 3 } }
            """);
        _game.OpenLevel(Florist);
        Player.Next();

        Assert.Equal(comes, CountsDownWithin(10));
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("tutorial")]
    [InlineData("shop")]
    public void No_countdown_starts_while_the_player_is_occupied(string occupation)
    {
        Start();
        // Pairs the action that occupies the player with the one that frees them. Nothing runs
        // until Begin and End are called, so the countdown can be checked in between.
        var tutorials = _game.Resolve<ITutorialService>();
        (Action Begin, Action End) steps = occupation switch
        {
            "drag" => (() => Player.Take(Player.Next()), Player.Drop),
            "shop" => (() => Player.Click<ITicketBarView>(), () => Player.Click<IShopPopup>("Window/Close")),
            _ => (() => tutorials.MarkTutorialStarted(TutorialTypes.Ticket),
                () => tutorials.MarkTutorialCompleted(TutorialTypes.Ticket)),
        };

        steps.Begin();
        // Fifteen seconds is three times the PlaceDelay of 5 that Start sets, so a countdown that
        // was merely late would still be caught.
        Assert.False(CountsDownWithin(15));

        steps.End();
        Assert.True(CountsDownWithin(5));
    }

    [Fact]
    public void No_countdown_starts_once_days_without_adverts_have_begun_though_an_advert_was_ready()
    {
        // Stops halfway through the start delay of 8, so the days without adverts begin while a
        // break is already being waited for.
        Start(startDelay: 8);
        _game.Run(4);

        _game.Resolve<INoAdsService>().Activate(days: 1);

        Assert.False(CountsDownWithin(15));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_break_needs_more_objects_left_than_the_least(int more, bool comes)
    {
        // This first game only serves to read how many objects are left. It is disposed by hand
        // because the second Start overwrites the field, and Dispose would then reach only the
        // later game.
        Start();
        var left = _game.Level.Model.Remaining;
        _game.Dispose();

        // With 10 left, for example, a least of 10 brings no break and a least of 9 does: the
        // number left must be greater, not equal.
        Start(minIcons: left - more);

        Assert.Equal(comes, CountsDownWithin(10));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_during_the_countdown_neither_stops_the_break_nor_loses_the_sticker(bool letsGo)
    {
        Start();
        _game.WaitFor<IAdsBreakTimer>();
        var sticker = Player.Next();

        Player.Hold(sticker);
        if (!letsGo)
        {
            Assert.False(BreaksWithin(5));
            Assert.NotNull(_game.Level.Held);
        }

        Player.Drop();
        if (!letsGo)
        {
            // The countdown has been shown once already.
            _game.RunUntil(() => Countdown is not null || _game.Shows<AdvertScreen>());
            Assert.Null(Countdown);
        }

        _game.WatchAdvert();

        Player.PlaceNext();
        Assert.True(_game.Level.IsPlaced(sticker));
        Assert.Single(_game.Log, BreakLine);
    }

    [Fact]
    public void A_counted_down_break_waits_until_an_open_popup_is_closed()
    {
        Start();
        _game.WaitFor<IAdsBreakTimer>();

        Player.Click<ISettingsIconView>();
        Assert.False(BreaksWithin(6));
        Player.Click<ISettingsPopup>("Close");

        _game.WatchAdvert();
        Assert.Single(_game.Log, BreakLine);
    }

    [Theory]
    [InlineData("drop")]
    [InlineData("debug menu")]
    public void A_counted_down_break_opens_a_second_after_the_player_has_finished(string occupation)
    {
        Start(debugger: true);
        // Each case pairs the start of an occupation with its end. The menu case needs the
        // debugger switched on, and the same key opens and closes it.
        _game.WaitFor<IAdsBreakTimer>();
        (Action Begin, Action End) steps = occupation == "drop"
            ? (() => Player.Hold(Player.Next()), LetGo)
            : (OpenMenu, () => _game.Press(KeyboardKey.D));

        steps.Begin();
        Assert.False(BreaksWithin(5));
        steps.End();

        // The two checks run on from each other: nothing after 0.9 seconds, then a break by about
        // 1.1, which places it one second after the occupation ended.
        Assert.False(BreaksWithin(0.9f));
        Assert.True(BreaksWithin(0.2f));

        void LetGo()
        {
            // Releasing the pointer does not settle the sticker at once. Waiting until the level
            // is no longer busy makes the second count from the moment it has settled.
            _game.Pointer.Release();
            _game.RunUntil(() => !_game.Level.IsBusy || ShowsBreak());
            Assert.False(ShowsBreak(), "The break came before the sticker had settled.");
        }

        void OpenMenu()
        {
            _game.Press(KeyboardKey.D);
            _game.WaitFor<DebugMenuController>();
        }
    }

    [Fact]
    public void A_cancelled_request_asks_for_no_advert_and_starts_no_countdown()
    {
        // The long start delay keeps the level's own break away, so a countdown seen below could
        // only come from the cancelled request.
        Start(startDelay: 60);
        var handler = _game.Level.Container.Resolve<AdsInputHandler>();

        var answer = _game.Finish(handler.Request(new CancellationToken(canceled: true)));

        Assert.False(answer.Result<bool>());
        Assert.False(CountsDownWithin(5));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3.9f)]
    public void Leaving_the_level_calls_the_break_off(float after)
    {
        Start(startDelay: 8);
        _game.WaitFor<IAdsBreakTimer>();
        _game.Run(after);

        // Opening the same level again is what leaves the first one. No countdown, popup or logged
        // advert may carry over into it.
        _game.OpenLevel(Florist);
        Player.PlaceNext();

        Assert.Null(Countdown);
        Assert.Empty(_game.Host.World.FindLive<AnimatedPopup>());
        Assert.DoesNotContain(BreakLine, _game.Log);
    }

    /// <summary>
    /// By default there is no start delay, so a countdown can come within seconds. It returns only
    /// after Player.Next, with a sticker ready to be played.
    /// </summary>
    private void Start(int startDelay = 0, int minIcons = 3, bool debugger = false)
    {
        _game = TestGame.Start($$"""
            { "advertGroups": [], "debugger": {{(debugger ? 1 : 0)}},
              "adsBreak": { "StartDelay": {{startDelay}}, "PlaceDelay": 5, "MinIcons": {{minIcons}} } }
            """);
        _game.OpenLevel(Florist);
        Player.Next();
    }

    /// <summary>Runs past the end of a countdown, and answers whether the break came meanwhile.</summary>
    private bool BreaksWithin(float seconds)
    {
        var end = _game.Host.Time.Elapsed + seconds;
        _game.RunUntil(() => ShowsBreak() || _game.Host.Time.Elapsed > end);
        // Answers by the clock: a break first seen on the step that passes the end counts as not
        // having come in time.
        return _game.Host.Time.Elapsed <= end;
    }

    private bool ShowsBreak() => _game.Shows<IAdsBreakPopup>() || _game.Shows<AdvertScreen>();

    private bool CountsDownWithin(float seconds)
    {
        // Unlike BreaksWithin, this answers by what is live at the end, and a countdown that is
        // already running gives true at once.
        var end = _game.Host.Time.Elapsed + seconds;
        _game.RunUntil(() => Countdown is not null || _game.Host.Time.Elapsed > end);
        return Countdown is not null;
    }
}
