/*
 * Holds the content addresses as an asset and offers the current one through a static shortcut.
 */
namespace Package.Builds;

/// <summary>The content addresses of a build. They ship empty.</summary>
public sealed class CdnConfig : Asset
{
    public static CdnConfig? Instance => Host.Current.Assets.Find<CdnConfig>("Cdn/CdnConfig");

    public string CdnCurrentUrl { get; init; } = "";
    public string CdnReleaseUrl { get; init; } = "";
    public string CdnDevelopUrl { get; init; } = "";
}

public static class CdnEndpoint
{
    /// <summary>
    /// Null when there is no such asset.
    /// </summary>
    public static string? URL => CdnConfig.Instance?.CdnCurrentUrl;
}
