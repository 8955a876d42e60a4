/*
 * Drives the popups around a level (rating, extra time, replay and exit) by pressing their buttons
 * and checking the answer each one returns. A test first calls Start or OpenRating, which create
 * the game that the other members and Dispose use. Popups that answer are requested first, then
 * clicked, and the task is finished last, since it cannot complete before a button is pressed.
 */
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class LevelPopupTests : IDisposable
{
    private const string StorePage = "https://store.example/pimlo";

    /// <summary>
    /// Stays null until Start or OpenRating runs, so a test must call one of them before touching
    /// UI, LitStars or the game.
    /// </summary>
    private TestGame _game = null!;

    private IUIManager UI => _game.Resolve<IUIContext>();

    /// <summary>
    /// Counts the images that show the star sprite at this moment, so the value changes while the
    /// sweep is running.
    /// </summary>
    private int LitStars =>
        _game.WaitFor<IRateUsPopup>().Root.FindAll<Image>().Count(image => image.Sprite?.Key == "kit/icons/star");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Four submitted stars open the store and three do not; five followed by Close do not either,
    /// so a high score alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(4, "Submit", true)]
    [InlineData(3, "Submit", false)]
    [InlineData(5, "Close", false)]
    public void A_rating_is_asked_for_once_and_only_a_good_one_opens_the_store(int stars, string button, bool opens)
    {
        var popup = OpenRating();
        // Submit is pressed before a star is chosen and must have no effect, or the popup would
        // close before the rating below.
        _game.Pointer.Click(popup.Root.FindChild("Submit")!);

        _game.Player.Click<IRateUsPopup>($"Star{stars}");
        _game.Player.Click<IRateUsPopup>(button);
        _game.RunUntil(() => popup.Root.IsDestroyed);

        Assert.Equal(opens ? [new Uri(StorePage)] : [], _game.Device.Opened);
        // The chosen stars are stored in all three cases, even after Close; -1 would show that
        // nothing was written.
        Assert.Equal(stars, _game.Host.Preferences.GetInt("orvane_rating", otherwise: -1));
        _game.OpenLevel(1);
        _game.Run(5);
        Assert.False(UI.IsShown<IRateUsPopup>());
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 2)]
    public void A_second_choice_during_the_sweep_lights_exactly_its_stars(int first, int second)
    {
        var popup = OpenRating().Root;

        _game.Pointer.Click(popup.FindChild($"Star{first}")!);
        // Some stars but not all are lit, which proves that the second click lands in the middle
        // of the sweep. In the 5 then 2 case, stars beyond the second must end up unlit.
        Assert.InRange(LitStars, 1, first - 1);
        _game.Pointer.Click(popup.FindChild($"Star{second}")!);
        _game.Run(1);

        Assert.Equal(second, LitStars);
        Assert.All(popup.FindAll<Image>(), image => Assert.Equal(Vector2.One, image.Owner.Scale));
    }

    /// <summary>
    /// Close does not end the request at once: it leads to a second question in the same popup,
    /// where Retry answers Retry and another Close answers Exit.
    /// </summary>
    [Theory]
    [InlineData(ExitTypes.Continue, "Pay")]
    [InlineData(ExitTypes.Retry, "Close", "Retry")]
    [InlineData(ExitTypes.Exit, "Close", "Close")]
    public void More_time_costs_a_ticket_and_its_refusal_offers_a_retry(ExitTypes answer, params string[] buttons)
    {
        Start();
        var tickets = _game.Resolve<ITicketService>();
        tickets.Add(1, GameConst.CurrencyPlaces.DEBUG);

        var request = UI.CreateWithController<LevelAddTimeController, ILevelAddTimePopup>()
            .Request(_game.Level.Payload, default);
        foreach (var button in buttons)
            _game.Player.Click<ILevelAddTimePopup>(button);

        Assert.Equal(answer, _game.Finish(request));
        // The single ticket added above is spent only by Continue; refusing must leave it in
        // place.
        Assert.Equal(answer != ExitTypes.Continue, tickets.Any);
    }

    [Theory]
    [InlineData("Accept", true, ExitTypes.None)]
    [InlineData("Decline", false, ExitTypes.Exit)]
    public void The_replay_and_exit_questions_answer_what_was_pressed(string button, bool replays, ExitTypes exit)
    {
        Start();

        var replay = UI.CreateWithController<LevelReplayController, ILevelReplayPopup>().Request(default);
        _game.Player.Click<ILevelReplayPopup>(button);
        Assert.Equal(replays, _game.Finish(replay));

        var leave = UI.CreateWithController<ExitPopupController, IExitPopup>().Request(default);
        _game.Player.Click<IExitPopup>(button);
        Assert.Equal(exit, _game.Finish(leave));
    }

    private void Start()
    {
        _game = TestGame.Start(content: TestRooms.Content);
        _game.OpenLevel(TestRooms.Premium);
        _game.Player.Next();
    }

    private IRateUsPopup OpenRating()
    {
        // The doubled dollar sign keeps single braces literal for the JSON, so only the store page
        // is filled in.
        _game = TestGame.Start(
            """{ "core": { "RateUsLevel": 2 } }""",
            $$"""{ "storePage": "{{StorePage}}" }""",
            content: TestRooms.Content);
        _game.OpenLevel(1);
        var popup = _game.WaitFor<IRateUsPopup>();
        _game.Run(1);
        return popup;
    }
}
