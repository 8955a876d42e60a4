using Pimlo.Composition;
using Pimlo.Game;
using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>Times a first start until its level can be played, with the free game on against off.</summary>
internal static class FreeGameBench
{
    /// <summary>The command by which the benchmark starts itself as one of the timed processes.</summary>
    public const string ChildCommand = "first-level";

    private const int Rounds = 3;
    private const string SwitchedOff = """{ "meta": { "MetaEnabled": false } }""";

    public static IEnumerable<Figure> Run()
    {
        var (on, off) = Measure.InTurn(Rounds, () => Time("{}"), () => Time(SwitchedOff));
        return [new Figure("first-level-times-without-free-game", on / off, 1.2)];
    }

    public static int RunChild(string dataFolder) => GameComposition.Play(dataFolder, shown: () => AwaitLevel().Forget());

    private static async Task AwaitLevel()
    {
        await Wait.Until(() => Host.Current.World.FindLive<IEntityIcon>().Any());
        Console.WriteLine(StartupBench.Shown);
        Host.Current.Quit();
    }

    private static double Time(string orvane)
    {
        using var folder = new TempFolder();
        folder.Write("data/orvane.json", orvane);
        return StartupBench.Time(folder["data"], ChildCommand);
    }
}
