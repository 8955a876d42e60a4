using System.Reflection;

namespace Pimlo.Desktop;

/// <summary>What makes a host this game: its code and its scenes.</summary>
public static class Composition
{
    private static readonly string[] AssemblyNames =
    [
        "Orvane", "Package.Builds", "Package.Core", "Package.Currency", "Package.Logging", "Package.PoolSystem",
        "Package.Session", "Package.Slack", "Package.SoundSystem", "Package.StateMachine", "Package.Stats",
        "Package.Vibration", "Package.ViewSystem", "Pimlo", "Pimlo.Art", "Pimlo.Core", "Pimlo.Debug", "Pimlo.Game",
        "Pimlo.Game.Free", "Pimlo.Meta", "Pimlo.MiniGames", "Pimlo.Shared",
    ];

    public static IReadOnlyList<Assembly> Assemblies { get; } = [.. AssemblyNames.Select(Assembly.Load)];

    public static HostOptions Options(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        Assemblies = Assemblies,
        Scenes = ["scenes/bootstrap", "scenes/main"],
    };

    /// <summary>Plays the game in a window, and answers the exit code.</summary>
    public static int Play(string dataFolder, Action? shown = null)
    {
        var options = Options(dataFolder);
        WarmUp.Start(options);
        return Launcher.Run(options, Start, shown);
    }

    /// <summary>Opens the first scene, which takes it from there.</summary>
    public static void Start(Host host) => host.Scenes.Open(host.Assets.Load<Template>(host.Options.Scenes[0]));
}
