namespace Pimlo.Shared;

/// <summary>The sticker rewards and the stickers of every decor scene.</summary>
public sealed class MetaGameStorageData
{
    public Dictionary<string, SceneRewardsStorageData> Rewards = [];
    public Dictionary<string, SceneEntitiesStorageData> Entities = [];
}

/// <summary>What the player decided about one scene's rewards, by grade and group index.</summary>
public sealed class SceneRewardsStorageData
{
    public Dictionary<int, RewardTakeData> DefaultRewards = [];
    public Dictionary<int, RewardTakeData> PremiumRewards = [];
    public Dictionary<int, RewardTakeData> ExtraRewards = [];

    public static SceneRewardsStorageData Default => new();

    public Dictionary<int, RewardTakeData> GetRewards(EntityRewardTypes type) => type switch
    {
        EntityRewardTypes.ExtraPremium => ExtraRewards,
        EntityRewardTypes.Premium => PremiumRewards,
        _ => DefaultRewards,
    };
}

/// <summary>What the player decided about one reward.</summary>
public sealed class RewardTakeData
{
    public bool Taken;
    public bool Skipped;

    public static RewardTakeData Empty => new();
    public static RewardTakeData Take => new() { Taken = true };
    public static RewardTakeData Skip => new() { Skipped = true };
}

/// <summary>One scene's stickers, counted by their catalogue identifier.</summary>
public sealed class SceneEntitiesStorageData
{
    /// <summary>The scene has news for the player.</summary>
    public bool Notification;

    /// <summary>The stickers won but not yet shown.</summary>
    public Dictionary<string, int> TempEntities = [];

    public Dictionary<string, int> CollectedEntities = [];

    public static SceneEntitiesStorageData Default => new();
}

/// <summary>A copy of one scene's sticker counts.</summary>
public sealed class EntitiesStorageData
{
    public Dictionary<string, int> Value = [];

    public static EntitiesStorageData Default => new();
}
