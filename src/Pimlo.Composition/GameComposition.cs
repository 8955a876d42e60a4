using System.Reflection;

namespace Pimlo.Composition;

/// <summary>What makes a host this game: its code and its scenes.</summary>
public static class GameComposition
{
    /// <summary>This assembly and every project that it is built from, as the build names them.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [
        typeof(GameComposition).Assembly,
        .. typeof(GameComposition).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Where(attribute => attribute.Key == "Composed")
            .Select(attribute => Assembly.Load(attribute.Value!)),
    ];

    public static HostOptions Options(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        Files = new DataFiles("pimlo.log", "pimlo.prev.log", "pimlo.lock"),
        Settings = Settings.Read,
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
