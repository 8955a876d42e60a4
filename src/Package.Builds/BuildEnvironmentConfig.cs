using System.Reflection;

namespace Package.Builds;

public enum BuildEnvironment
{
    None,
    Development,
    Production,
    Prototype,
}

/// <summary>Whom this build is for: what the build was told, unless the asset says otherwise.</summary>
public sealed class BuildEnvironmentConfig : Asset
{
    public static BuildEnvironmentConfig? Instance =>
        Host.Current.Assets.Find<BuildEnvironmentConfig>("Builds/BuildEnvironmentConfig");

    public BuildEnvironment BuildEnvironment { get; init; } =
        Enum.Parse<BuildEnvironment>(BuildStamp.Read("Environment"));
    public bool ShowConfiguration { get; init; }

    public bool IsDevelopment => BuildEnvironment is BuildEnvironment.Development or BuildEnvironment.Prototype;
    public bool IsProduction => BuildEnvironment == BuildEnvironment.Production;
    public bool IsPrototype => BuildEnvironment == BuildEnvironment.Prototype;
}

/// <summary>What the build wrote into this assembly.</summary>
internal static class BuildStamp
{
    public static string Read(string key) =>
        typeof(BuildStamp).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(each => each.Key == key).Value!;
}
