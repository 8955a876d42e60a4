using Pimlo.Shared;
using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>
/// Screens at rest but for something moving, in the game's own loop, which draws only what changed, against the
/// same loop drawing the whole screen every frame.
/// </summary>
internal static class MovingBench
{
    private const int Rounds = 5;
    private const double Seconds = 2;

    /// <summary>The seconds after which a room that was opened, or a sticker that was placed, has settled.</summary>
    private const float Settling = 5;

    public static IEnumerable<Figure> Run()
    {
        using var window = new GlWindow("Pimlo");
        return
        [
            new("moving-room-cpu-times-full-redraw", MovingRoom(window), 0.35),
            new("home-screen-cpu-times-full-redraw", HomeScreen(window, comingBack: false), 0.5),
            new("home-screen-at-rest-cpu-times-full-redraw", HomeScreen(window, comingBack: true), 0.2),
        ];
    }

    /// <summary>The largest room with all but one of its stickers placed, whose props then move on their own.</summary>
    private static double MovingRoom(GlWindow window)
    {
        using var game = TestGame.Start();
        var level = game.OpenLevel(game.LargestRoom());
        while (level.Model.Stages.Sum(stage => stage.IsPremium ? 0 : stage.Remaining) > 1)
            game.Player.PlaceNext();
        game.Run(Settling);
        return Share(window, game);
    }

    /// <summary>
    /// The home screen that a new player reaches, with the tutorial's hand pointing at the free game; or the one that
    /// the same player finds on coming back, with the banner at the top and the play button pulsing too.
    /// </summary>
    private static double HomeScreen(GlWindow window, bool comingBack)
    {
        using var game = TestGame.StartFresh();
        while (game.State is not IMetaState)
            game.Player.WinLevel();
        if (comingBack)
            game.Restart();
        game.WaitFor<ITutorialHandView>();
        game.Run(Settling);
        return Share(window, game);
    }

    private static double Share(GlWindow window, TestGame game)
    {
        var loop = new WindowLoop(window, game.Host);
        var rate = game.Host.Time.TargetFrameRate;
        var (changes, whole) = Measure.InTurn(
            Rounds,
            () => Measure.ProcessorShare(loop.Frame, rate, Seconds),
            () => Measure.ProcessorShare(() => loop.Frame(whole: true), rate, Seconds));
        return changes / whole;
    }
}
