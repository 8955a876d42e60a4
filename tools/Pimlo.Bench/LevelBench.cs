using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>The largest room, played whole by the test player's pointer and then left at rest, against the bare loop.</summary>
internal static class LevelBench
{
    private const int BareFrames = 400;
    private const int Rounds = 100;

    /// <summary>The seconds that the last placement's effects and the camera's flight out take.</summary>
    private const float Ending = 2;

    public static IEnumerable<Figure> Run()
    {
        using var window = new GlWindow("Pimlo");
        using var bare = new BareLoop(window);
        using var game = TestGame.Start();
        Screen.Attach(window, game.Host);
        var room = Rooms.Largest(game);

        var bareFrames = Enumerable.Range(0, BareFrames).Select(_ => bare.Frame()).ToList();
        var played = Play(window, game, room);
        bareFrames.AddRange(Enumerable.Range(0, BareFrames).Select(_ => bare.Frame()));

        game.OpenLevel(room);
        game.Player.Next();
        var (bareBytes, bytes) = Measure.InTurn(Rounds, bare.Bytes, () => Measure.Bytes(() => Frame(window, game)));
        return
        [
            new("played-level-p99-frame-times-bare-loop",
                Measure.Percentile(played, 0.99) / Measure.Percentile(bareFrames, 0.99), 1.5),
            new("idle-level-frame-bytes-above-bare-loop", bytes - bareBytes, 2048),
        ];
    }

    /// <summary>Every frame from opening the room until its ending has played, each drawn as it is stepped.</summary>
    private static List<double> Play(GlWindow window, TestGame game, int room)
    {
        var frames = new List<double>();
        game.Stepped += Record;
        game.OpenLevel(room);
        game.Player.FinishLevel();
        game.Run(Ending);
        game.Stepped -= Record;
        return frames;

        void Record() => frames.Add(Screen.Frame(window, game));
    }

    private static void Frame(GlWindow window, TestGame game)
    {
        game.Step();
        Screen.Show(window, game.Host);
    }
}
