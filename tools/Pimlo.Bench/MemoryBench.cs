using System.Diagnostics;
using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>
/// The resident memory of fresh processes after a full collection: the largest room's against the bare loop's, and
/// a long game's after fifty levels against after the thirteen rooms have each been played once.
/// </summary>
internal static class MemoryBench
{
    /// <summary>The command by which the benchmark starts itself as one of the measured processes.</summary>
    public const string ChildCommand = "resident";

    private const string Bare = "bare";
    private const string Room = "room";
    private const string Levels = "levels";
    private const string Answer = "bytes ";
    private const int ShortGame = 13;
    private const int LongGame = 50;
    private const int FramesShown = 60;

    /// <summary>A long game draws one frame in this many, which is enough to keep every texture in use.</summary>
    private const int DrawEvery = 10;

    public static IEnumerable<Figure> Run()
    {
        var (bare, room) = (Ask(Bare)[0], Ask(Room)[0]);
        var levels = Ask(Levels);
        return
        [
            new("largest-room-resident-times-bare-loop", room / bare, 1.6),
            new("resident-after-50-levels-times-after-13", levels[1] / levels[0], 1.1),
        ];
    }

    public static int RunChild(string subject)
    {
        using var window = new GlWindow("Pimlo");
        switch (subject)
        {
            case Bare:
                ShowBare(window);
                break;
            case Room:
                ShowLargestRoom(window);
                break;
            default:
                PlayLongGame(window);
                break;
        }

        return 0;
    }

    private static void ShowBare(GlWindow window)
    {
        using var bare = new BareLoop(window);
        for (var i = 0; i < FramesShown; i++)
            bare.Frame();
        Report();
    }

    private static void ShowLargestRoom(GlWindow window)
    {
        using var game = TestGame.Start();
        Screen.Attach(window, game.Host);
        game.OpenLevel(game.LargestRoom());
        game.Player.Next();
        game.Stepped += () => Screen.Show(window, game.Host);
        game.Step(FramesShown);
        Report();
    }

    private static void PlayLongGame(GlWindow window)
    {
        using var game = TestGame.Start();
        Screen.Attach(window, game.Host);
        game.Stepped += () =>
        {
            if (game.Host.Time.Frame % DrawEvery == 0)
                Screen.Show(window, game.Host);
        };
        for (var won = 1; won <= LongGame; won++)
        {
            game.Player.WinLevel();
            if (won is ShortGame or LongGame)
                Report();
        }
    }

    /// <summary>Writes the process's resident bytes, managed and native, once nothing collectable is left.</summary>
    private static void Report()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"{Answer}{process.WorkingSet64}");
    }

    /// <summary>The figures that a child reports, in order.</summary>
    private static List<double> Ask(string subject)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [ChildCommand, subject])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The {subject} child failed: {errors.Result}");
        return [.. lines.Where(line => line.StartsWith(Answer)).Select(line => double.Parse(line[Answer.Length..]))];
    }
}
