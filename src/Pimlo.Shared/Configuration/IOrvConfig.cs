namespace Pimlo.Shared;

/// <summary>The remote configuration, as it was at start-up. No record is ever absent.</summary>
public interface IOrvConfig
{
    RemoteFtueConfig Ftue { get; }
    RemoteVisualConfig Visual { get; }
    RemoteAdsConfig AdsNative { get; }

    /// <summary>The advert breaks of levels.</summary>
    RemoteAdsBreakConfig AdsBreak { get; }

    /// <summary>The advert breaks of the free game.</summary>
    RemoteAdsBreakConfig MetaAdsBreak { get; }

    RemoteHelperConfig Helper { get; }
    RemoteTimerConfig Timer { get; }
    RemoteGameplayConfig Game { get; }
    RemoteMetaConfig Meta { get; }
    RemoteShopConfig Shop { get; }

    /// <summary>The debug tools are wanted even in a production build.</summary>
    bool DebugEnabled { get; }
}
