using Orvane;
using Pimlo.Core;

namespace Pimlo.Shared;

/// <summary>The levels at which a new player meets things for the first time.</summary>
public sealed record RemoteFtueConfig
{
    public int TicketTutorialLevel { get; init; }

    /// <summary>From this global index on, a won level leads to the home screen instead of the next level.</summary>
    public int KeepInCoreMaxLevel { get; init; }

    public int NoAdsFromLevel { get; init; }
    public int RateUsLevel { get; init; }
}

/// <summary>What becomes of a decor scene's premium stickers.</summary>
public enum MetaGameRewardTypes
{
    Default,
    PremiumToExtra,
    PremiumToDefault,
}

/// <summary>The free game and its sticker rewards.</summary>
public sealed record RemoteMetaConfig
{
    public bool MetaEnabled { get; init; }
    public bool PremiumPopupEnabled { get; init; }

    /// <summary>The level at which each decor scene opens.</summary>
    public Dictionary<string, int> LevelOpenMap { get; init; } = [];

    public MetaGameRewardTypes RewardTypes { get; init; }
    public int MetaRewardsMinLevel { get; init; }
    public int MetaPremiumRewardsMinLevel { get; init; }
}

/// <summary>The shop's offers.</summary>
public sealed record RemoteShopConfig
{
    public List<ShopData> Products { get; init; } = [];

    public ShopData? GetData(string productId) => Products.Find(product => product?.ProductId == productId);
}

/// <summary>The timer of timed levels, in seconds.</summary>
public sealed record RemoteTimerConfig
{
    /// <summary>The key of the set of level timings.</summary>
    public string Config { get; init; } = "";

    public float AddTime { get; init; }
    public float FreezeTime { get; init; }
}

/// <summary>Whether the footer keeps a level's stages apart.</summary>
public enum FooterTypes
{
    WithStages,
    Single,
}

/// <summary>The look of markers and of the footer.</summary>
public sealed record RemoteVisualConfig
{
    public TargetViewTypes TargetType { get; init; }
    public FooterTypes FooterType { get; init; }
    public int SingleStageMinLevel { get; init; }
}

/// <summary>How many idle seconds pass before the helper offers a booster.</summary>
public sealed record RemoteHelperConfig
{
    public float DelayTimeMin { get; init; }
    public float DelayTimeMax { get; init; }
}

/// <summary>Which levels are played, and how.</summary>
public sealed record RemoteGameplayConfig
{
    public GameTypes GameType { get; init; }

    /// <summary>The name of the level list.</summary>
    public string LevelSequence { get; init; } = "";

    public bool UseLinkedLevels { get; init; }
    public int PreloadFromLevel { get; init; }
}

/// <summary>When an advert break may come.</summary>
public sealed record RemoteAdsBreakConfig
{
    public float StartDelay { get; init; }
    public float PlaceDelay { get; init; }
    public int MinIcons { get; init; }
}

/// <summary>For how many seconds the SDK holds interstitials back after each kind of event.</summary>
public sealed record RemoteAdsConfig(
    int SkipAfterFirstStart, int SkipAfterStart, int SkipAfterInter, int SkipAfterRewarded)
{
    public static RemoteAdsConfig Default => new(300, 120, 90, 90);

    /// <summary>The values of the first group, or the default without one.</summary>
    public static RemoteAdsConfig FromOrv(IReadOnlyList<AdvertGroup>? groups) => groups is [var first, ..]
        ? new(first.SkipAfterFirstStart, first.SkipAfterStart, first.SkipAfterInter, first.SkipAfterRewarded)
        : Default;
}
