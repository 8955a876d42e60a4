using Pimlo.Composition;
using Pimlo.Game;
using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>
/// Times a first start until its first level takes a drag, against a bare window's first frame. The game's clock
/// runs a hundredfold and its frames are not held to the frame rate, so that what the rules fix (the loading bar's
/// creep, fades, the camera's flight into the room) passes in a few frames and what is left is the work.
/// </summary>
internal static class LaunchBench
{
    /// <summary>The command by which the benchmark starts itself as one of the timed processes.</summary>
    public const string ChildCommand = "playable";

    private const int Rounds = 3;
    private const float Hurry = 100;

    public static IEnumerable<Figure> Run()
    {
        var (bare, game) = Measure.InTurn(Rounds, () => StartupBench.Time(StartupBench.Bare), Time);
        return [new Figure("playable-first-level-less-fixed-waits-times-bare-first-frame", game / bare, 3)];
    }

    public static int RunChild(string dataFolder) => GameComposition.Play(dataFolder, shown: () =>
    {
        (Host.Current.Time.Scale, Host.Current.Time.TargetFrameRate) = (Hurry, 0);
        AwaitPlayable().Forget();
    });

    private static async Task AwaitPlayable()
    {
        await Wait.Until(IsPlayable);
        Console.WriteLine(StartupBench.Shown);
        Host.Current.Quit();
    }

    /// <summary>What the test player waits for before a drag: the camera free and every icon grown and reachable.</summary>
    /// <remarks>It asks the world's rosters, since searching the whole tree every frame would be timed too.</remarks>
    private static bool IsPlayable()
    {
        var world = Host.Current.World;
        var icons = world.Live<IEntityIcon>().ToList().Where(icon => icon.Active).ToList();
        return icons.Count > 0
            && icons.All(icon => icon.Icon.Scale == Vector2.One && CanvasGroup.Allows(icon.Root))
            && world.Live<CameraController>().ToList().Any(camera => !camera.InputDisabled);
    }

    private static double Time()
    {
        using var folder = new TempFolder();
        return StartupBench.Time(folder["data"], ChildCommand);
    }
}
