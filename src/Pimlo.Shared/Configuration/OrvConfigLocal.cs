/*
 * Each static method takes a remote value and returns the authored one in its place when an
 * override is in force, otherwise the argument itself. They share one gate, Active, which needs
 * both an instance and its enabled flag. Because Instance is a constant null, Active is null too
 * and the authored fields do not affect any result.
 */
namespace Pimlo.Shared;

/// <summary>Local values for the remote records. No build honours them: every record passes unchanged.</summary>
public sealed class OrvConfigLocal : Asset
{
    [Authored] private bool _enabled;
    [Authored] private bool _debugEnabled;
    [Authored] private RemoteFtueConfig? _ftue;
    [Authored] private RemoteVisualConfig? _visual;
    [Authored] private RemoteAdsConfig? _adsNative;
    [Authored] private RemoteAdsBreakConfig? _adsBreak;
    [Authored] private RemoteAdsBreakConfig? _metaAdsBreak;
    [Authored] private RemoteHelperConfig? _helper;
    [Authored] private RemoteTimerConfig? _timer;
    [Authored] private RemoteGameplayConfig? _game;
    [Authored] private RemoteMetaConfig? _meta;
    [Authored] private RemoteShopConfig? _shop;

    /// <summary>The values in force: none.</summary>
    public static OrvConfigLocal? Instance => null;

    /// <summary>
    /// A null Instance fails the pattern just as a cleared flag does, so callers have a single null
    /// to test.
    /// </summary>
    private static OrvConfigLocal? Active => Instance is { _enabled: true } local ? local : null;

    /// <summary>
    /// The conditional access yields a nullable bool, so an active false would still win over a
    /// remote true.
    /// </summary>
    public static bool DebugEnabled(bool remote) => Active?._debugEnabled ?? remote;

    /// <summary>
    /// An override replaces the whole record, not single values in it; a field left null falls back
    /// to the remote record.
    /// </summary>
    public static RemoteFtueConfig Ftue(RemoteFtueConfig remote) => Active?._ftue ?? remote;

    public static RemoteVisualConfig Visual(RemoteVisualConfig remote) => Active?._visual ?? remote;

    public static RemoteAdsConfig AdsNative(RemoteAdsConfig remote) => Active?._adsNative ?? remote;

    public static RemoteAdsBreakConfig AdsBreak(RemoteAdsBreakConfig remote) => Active?._adsBreak ?? remote;

    public static RemoteAdsBreakConfig MetaAdsBreak(RemoteAdsBreakConfig remote) => Active?._metaAdsBreak ?? remote;

    public static RemoteHelperConfig Helper(RemoteHelperConfig remote) => Active?._helper ?? remote;

    public static RemoteTimerConfig Timer(RemoteTimerConfig remote) => Active?._timer ?? remote;

    public static RemoteGameplayConfig Game(RemoteGameplayConfig remote) => Active?._game ?? remote;

    public static RemoteMetaConfig Meta(RemoteMetaConfig remote) => Active?._meta ?? remote;

    public static RemoteShopConfig Shop(RemoteShopConfig remote) => Active?._shop ?? remote;
}
