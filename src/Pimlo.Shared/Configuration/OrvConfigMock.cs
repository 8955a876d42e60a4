/*
 * Starts each section from its record's own defaults and lets the caller replace most of them
 * through setters, with no parsing or loading involved.
 */
namespace Pimlo.Shared;

/// <summary>A configuration set by hand, for objects that are built without the SDK.</summary>
public sealed class OrvConfigMock : IOrvConfig
{
    public RemoteFtueConfig Ftue { get; set; } = new();
    public RemoteVisualConfig Visual { get; set; } = new();
    /// <summary>
    /// Built anew on each read from the fixed 300, 120, 90 and 90 seconds, and not replaceable
    /// here.
    /// </summary>
    public RemoteAdsConfig AdsNative => RemoteAdsConfig.Default;
    public RemoteAdsBreakConfig AdsBreak { get; set; } = new();
    public RemoteAdsBreakConfig MetaAdsBreak { get; set; } = new();
    public RemoteHelperConfig Helper { get; set; } = new();
    public RemoteTimerConfig Timer { get; set; } = new();
    public RemoteGameplayConfig Game { get; set; } = new();
    public RemoteMetaConfig Meta { get; set; } = new();
    public RemoteShopConfig Shop { get; set; } = new();
    public bool DebugEnabled => true;

    public Task Initialize() => Task.CompletedTask;
}
