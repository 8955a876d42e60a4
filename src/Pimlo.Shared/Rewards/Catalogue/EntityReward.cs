namespace Pimlo.Shared;

/// <summary>One sticker: copies of an object of a decor scene.</summary>
public record EntityReward
{
    /// <summary>The object's id in the scene's object catalogue.</summary>
    public required string Id { get; init; }

    public int Amount { get; init; } = 1;

    /// <summary>The id of the decor scene.</summary>
    public required string LevelId { get; init; }
}

/// <summary>A sticker that is ready to be shown.</summary>
public sealed record EntityRewardViewData : EntityReward
{
    /// <summary>Null when the scene's object catalogue lacks the id.</summary>
    public Sprite? Icon { get; init; }
}

/// <summary>The stickers that are won together.</summary>
public sealed record EntityRewardGroup(IReadOnlyList<EntityReward> Rewards);

/// <summary>All of a scene's groups of one grade. Saves hold the groups' indexes.</summary>
public sealed record EntityRewardContainer(EntityRewardTypes Type, IReadOnlyList<EntityRewardGroup> Groups);
