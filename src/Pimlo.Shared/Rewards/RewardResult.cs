namespace Pimlo.Shared;

/// <summary>One group of stickers, picked for the player.</summary>
public sealed record RewardResult
{
    public static RewardResult Empty => new();

    public bool HasReward { get; init; }
    public EntityRewardGroup Group { get; init; } = new([]);

    /// <summary>The grade under which the decision about the group is saved.</summary>
    public EntityRewardTypes Type { get; init; }

    public string LevelId { get; init; } = "";

    /// <summary>The group's index among those of its grade.</summary>
    public int RewardIndex { get; init; }
}
