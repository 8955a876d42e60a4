/*
 * Describes the build with values that default to the assembly's metadata and can be set otherwise
 * when the asset is created.
 */
namespace Package.Builds;

/// <summary>The description of this build.</summary>
public sealed class BuildInfoConfig : Asset
{
    public static BuildInfoConfig? Instance => Host.Current.Assets.Find<BuildInfoConfig>("Builds/BuildInfoConfig");

    public string FullInfo => $"{BuildAppVersion} ({BuildVersionCode}) {BuildCredentialType} {BuildTime}";
    /// <summary>
    /// BuildStamp throws when its key is missing, so the build must write all four.
    /// </summary>
    public string BuildAppVersion { get; init; } = BuildStamp.Read("Version");
    public string BuildVersionCode { get; init; } = BuildStamp.Read("VersionCode");
    public string BuildCredentialType { get; init; } = BuildStamp.Read("Environment");
    public string BuildTime { get; init; } = BuildStamp.Read("Time");
}
