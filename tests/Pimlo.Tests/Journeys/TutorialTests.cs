/*
 * Plays the tutorials as a player would and checks the pointing hand, the boosters and the
 * progress lines in the log. A test opens a level, performs or skips the taught action through
 * game.Player, and waits for the hand view to come or go. Reports picks the tutorial lines out of
 * the log, so their order can be compared with WholeGameplay or a slice of it. The helpers read
 * the level that is open at the time, so they need one.
 */
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// In the order the log must hold them; the leaving test compares with the first few, so the
    /// order matters.
    /// </summary>
    private static readonly string[] WholeGameplay =
        ["Gameplay step: start", "Gameplay step: do_zoom", "Gameplay step: use_booster", "Gameplay completed"];

    [Fact]
    public void The_bakery_teaches_the_drag_the_zoom_and_the_hand_booster_once()
    {
        using var game = TestGame.StartFresh();
        var hand = game.WaitFor<ITutorialHandView>();
        var first = game.Player.Next();
        // The hand travels, so the test waits until it comes within 0.1 of the target, which
        // proves where it points.
        game.RunUntil(() => Vector2.Distance(hand.Root.Point, game.Level.Targets[0].Target.Root.Point) < 0.1f);
        Assert.All(Chrome(game), view => Assert.False(view.Visibility));
        game.Player.Click<IBoosterPanelView>("Hand");
        Assert.Contains("sounds/lock-tap", game.Sounds);

        // The lock, which opens later in this level, shows the level's own number meanwhile.
        var caption = game.WaitFor<IBoosterPanelView>().Root.FindChild("Hand/Level")!;
        Assert.Equal((true, "Level 1"), (caption.IsLive, caption.Get<Label>().Text));
        Assert.DoesNotContain("sounds/click", game.Sounds);

        game.Player.Place(first);
        Assert.True(hand.Root.IsDestroyed);
        // The old hand is destroyed, so the variable must be given the new one. The idle five
        // seconds show that this one waits for a zoom and does not time out.
        hand = game.WaitFor<ITutorialHandView>();
        game.Run(5);
        Assert.False(hand.Root.IsDestroyed);
        game.Player.Zoom(1);
        Assert.True(hand.Root.IsDestroyed);

        FinishGroup(game);
        hand = game.WaitFor<ITutorialHandView>();
        game.Run(1);
        // Clicks where the hand points instead of naming the button, so the test fails if the hand
        // points anywhere but at the booster.
        game.Pointer.Click(game.Host.Display.MainCamera.WorldToScreen(hand.Root.Point));
        Assert.True(Boosters(game).IsActive);
        game.RunUntil(() => hand.Root.IsDestroyed, limit: 1);
        Assert.False(Boosters(game).Get(BoosterTypes.Hand)!.IsFree);
        Assert.Equal(WholeGameplay, Reports(game));

        // The saved state survives the restart, and the first level is opened again to show that
        // the lesson is not repeated.
        game.Restart();
        game.OpenLevel(0);
        game.Player.Next();
        game.Run(2);
        Assert.False(game.Shows<ITutorialHandView>());
        Assert.All(Chrome(game), view => Assert.True(view.Visibility));
    }

    [Fact]
    public void Finishing_the_stage_without_a_zoom_ends_the_tutorial_and_leaves_a_free_hint()
    {
        using var game = TestGame.StartFresh();
        // Places pieces without zooming, so the stage ends while the zoom lesson is still open.
        while (!game.Level.Model.Stages[0].Done)
            game.Player.PlaceNext();
        game.Run(0.2f);

        Assert.Equal(WholeGameplay, Reports(game));
        Assert.False(game.Shows<ITutorialHandView>());
        game.Player.Next();
        game.Player.Click<IBoosterPanelView>("Hand");
        Assert.True(Boosters(game).IsActive);
        // The click made the booster active and used up the free one, so it is no longer free.
        Assert.False(Boosters(game).Get(BoosterTypes.Hand)!.IsFree);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Leaving_at_any_step_takes_the_hand_away_and_reports_nothing_more(int steps)
    {
        using var game = TestGame.StartFresh();
        // Runs steps - 1 times, each pass completing one lesson. With steps = 3 it passes two, and
        // the log must then hold the first three entries but not "Gameplay completed".
        for (var step = 1; step < steps; step++)
        {
            game.WaitFor<ITutorialHandView>();
            game.Player.Zoom(1);
            FinishGroup(game);
        }

        game.WaitFor<ITutorialHandView>();
        game.Run(0.7f);
        game.OpenLevel(1);
        game.Player.PlaceNext();

        Assert.Equal(WholeGameplay[..steps], Reports(game));
        Assert.False(game.Shows<ITutorialHandView>());
        Assert.False(game.Resolve<ITutorialService>().IsTutorialActive());
    }

    [Fact]
    public void The_second_level_of_a_timed_game_gives_a_free_freeze_after_its_first_group()
    {
        using var game = TestGame.Start(orvane: BoosterTests.Timed);
        game.OpenLevel(1);
        game.Player.Next();
        game.Player.Click<IBoosterPanelView>("Timer");
        // Before the first group is done the timer booster is still locked, so the click has no
        // effect and the tutorial reports nothing.
        Assert.False(Boosters(game).IsActive);
        Assert.Empty(Reports(game));

        FinishGroup(game);
        var hand = game.WaitFor<ITutorialHandView>();
        game.Run(1);
        game.Player.Click<IBoosterPanelView>("Timer");
        game.RunUntil(() => hand.Root.IsDestroyed, limit: 1);

        Assert.True(Boosters(game).Get(BoosterTypes.Timer) is { IsBoosterActive: true, IsFree: false });
        Assert.Equal(["TimerMode step: start", "TimerMode step: use_booster", "TimerMode completed"], Reports(game));
    }

    [Fact]
    public void A_timer_tutorial_that_was_not_reached_is_kept_for_later()
    {
        using var game = TestGame.Start(orvane: BoosterTests.Timed);
        game.OpenLevel(1);
        game.Player.Next();
        // Taken before leaving, so that the wait below watches this session's result and not that
        // of a later one.
        var result = game.Resolve<ISessionContext>().Result;
        game.Player.Click<IHomeButton>();
        game.RunUntil(() => result.Result == ResultTypes.Exit);

        // The preview in between must neither show the tutorial nor mark it as shown.
        game.OpenLevel(1, GameTypes.Preview);
        game.Run(5);
        game.OpenLevel(1);

        Assert.False(game.Resolve<ITutorialService>().IsTutorialShown(TutorialTypes.TimerMode));
        Assert.Empty(Reports(game));
    }

    [Fact]
    public void A_preview_of_the_first_level_does_not_use_its_tutorial_up()
    {
        using var game = TestGame.StartFresh();
        game.OpenLevel(0, GameTypes.Preview);
        game.Run(5);

        Assert.Empty(Reports(game));
    }

    private static void FinishGroup(TestGame game)
    {
        // Taken once, so the loop ends with this group even when the model moves on to the next.
        var group = game.Level.Model.Stage!.Group!;
        while (!group.Done)
            game.Player.PlaceNext();
    }

    /// <summary>
    /// Comes from the level's own container, so it must be asked for again after another level
    /// opens.
    /// </summary>
    private static IBoosterManager Boosters(TestGame game) => game.Level.Container.Resolve<IBoosterManager>();

    private static IUIView[] Chrome(TestGame game) =>
    [
        game.WaitFor<ILevelTitle>(), game.WaitFor<IHomeButton>(),
        game.WaitFor<ITicketBarView>(), game.WaitFor<INoAdsBundleButton>(),
    ];

    /// <summary>
    /// Splitting "x Tutorial: Gameplay completed" gives "x " and "Gameplay completed", and Skip(1)
    /// keeps the second. A line without the mark yields a single piece and so adds nothing.
    /// </summary>
    private static string[] Reports(TestGame game) =>
        [.. game.Log.SelectMany(line => line.Split("Tutorial: ").Skip(1))];
}
