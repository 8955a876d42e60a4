using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>
/// The largest room, played whole by the test player's pointer and then left at rest, against its own drawing
/// replayed by bare Skia into the same window.
/// </summary>
internal static class LevelBench
{
    private const int Rounds = 100;
    private const int RestRounds = 5;
    private const double RestSeconds = 2;

    /// <summary>The seconds that the last placement's effects and the camera's flight out take.</summary>
    private const float Ending = 2;

    /// <summary>The seconds after which a room that was opened has stopped moving.</summary>
    private const float Settling = 5;

    public static IEnumerable<Figure> Run()
    {
        using var window = new GlWindow("Pimlo");
        using var bare = new BareLoop(window);
        using var game = TestGame.Start();
        Screen.Attach(window, game.Host);
        var room = game.LargestRoom();

        var (played, replayed) = Play(window, game, room);

        game.OpenLevel(room);
        game.Player.Next();
        var (bareBytes, bytes) = Measure.InTurn(Rounds, bare.Bytes, () => Measure.Bytes(() => Frame(window, game)));
        game.Run(Settling);
        var (resting, bareResting) = Rest(window, game);
        return
        [
            new("played-level-median-frame-times-replayed", Measure.Median(played) / Measure.Median(replayed), 1.15),
            new("played-level-p99-frame-times-replayed",
                Measure.Percentile(played, 0.99) / Measure.Percentile(replayed, 0.99), 1.5),
            new("idle-level-frame-bytes-above-bare-loop", bytes - bareBytes, 2048),
            new("resting-level-cpu-times-bare-loop", resting / bareResting, 1.2),
        ];
    }

    /// <summary>
    /// Every frame from opening the room until its ending has played, each drawn as it is stepped and then replayed
    /// from a recording of its drawing.
    /// </summary>
    private static (List<double> Played, List<double> Replayed) Play(GlWindow window, TestGame game, int room)
    {
        var (played, replayed) = (new List<double>(), new List<double>());
        game.Stepped += Record;
        game.OpenLevel(room);
        game.Player.FinishLevel();
        game.Run(Ending);
        game.Stepped -= Record;
        return (played, replayed);

        void Record()
        {
            played.Add(Screen.Frame(window, game));
            using var picture = Screen.Record(window, game.Host);
            replayed.Add(Screen.Replay(window, picture));
        }
    }

    /// <summary>
    /// The processor time for each second of the game's own loop in a room at rest, and of bare Skia drawing the
    /// same room, each at the game's frame rate.
    /// </summary>
    private static (double Game, double Bare) Rest(GlWindow window, TestGame game)
    {
        var loop = new WindowLoop(window, game.Host);
        using var picture = Screen.Record(window, game.Host);
        var frameRate = game.Host.Time.TargetFrameRate;
        return Measure.InTurn(
            RestRounds,
            () => Measure.ProcessorShare(loop.Frame, frameRate, RestSeconds),
            () => Measure.ProcessorShare(() => Screen.Replay(window, picture), frameRate, RestSeconds));
    }

    private static void Frame(GlWindow window, TestGame game)
    {
        game.Step();
        Screen.Show(window, game.Host);
    }
}
