using System.Diagnostics;
using Pimlo.Composition;
using Pimlo.Testing;
using SkiaSharp;

namespace Pimlo.Bench;

/// <summary>Times fresh processes from launch to their first frame: the game's against a bare window's.</summary>
internal static class StartupBench
{
    /// <summary>The command by which the benchmark starts itself as one of the timed processes.</summary>
    public const string ChildCommand = "first-frame";

    public const string Bare = "bare";
    public const string Shown = "shown";
    private const int Rounds = 7;

    public static IEnumerable<Figure> Run()
    {
        using var data = new TempFolder();
        var (bare, game) = Measure.InTurn(Rounds, () => Time(Bare), () => Time(data["data"]));
        return [new Figure("loading-screen-first-frame-ratio", game / bare, 1.5)];
    }

    /// <param name="subject">"bare", or the data folder to start the game on.</param>
    public static void RunChild(string subject)
    {
        if (subject == Bare)
            ShowBareWindow();
        else
            ShowGame(subject);
    }

    private static void ShowBareWindow()
    {
        using var window = new GlWindow("Pimlo");
        window.Canvas.Clear(SKColors.White);
        window.Present();
        Console.WriteLine(Shown);
    }

    private static void ShowGame(string dataFolder) => GameComposition.Play(dataFolder, shown: () =>
    {
        Console.WriteLine(Shown);
        Host.Current.Quit();
    });

    /// <summary>The milliseconds from the launch of a child until it writes <see cref="Shown"/>.</summary>
    public static double Time(string subject, string command = ChildCommand)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [command, subject])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is var line and not Shown)
        {
            if (line is null)
                throw new InvalidOperationException($"No frame was shown: {child.StandardError.ReadToEnd()}");
        }

        var elapsed = watch.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        return elapsed;
    }
}
