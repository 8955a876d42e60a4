namespace Pimlo.Shared;

/// <summary>What a row of a decor scene's rewards stands for.</summary>
public enum EntityRewardProxyTypes
{
    Reward,

    /// <summary>Ends a group.</summary>
    Group,

    /// <summary>Ends a group, and starts the next grade.</summary>
    Stage,
}

/// <summary>One row of a decor scene's rewards: an object's id, or the word <c>group</c> or <c>stage</c>.</summary>
public sealed class EntityRewardProxy
{
    private const string GroupWord = "group";
    private const string StageWord = "stage";

    /// <summary>Empty for a separator.</summary>
    public string Id { get; init; } = "";

    public EntityRewardProxyTypes ProxyType { get; init; }

    /// <summary>How many stickers come before the row.</summary>
    public int Index { get; internal set; }

    /// <summary>How many separators come before the row.</summary>
    public int GroupIndex { get; internal set; }

    public EntityRewardTypes Type { get; internal set; }

    public static EntityRewardProxy Parse(string word) => word switch
    {
        GroupWord => new() { ProxyType = EntityRewardProxyTypes.Group },
        StageWord => new() { ProxyType = EntityRewardProxyTypes.Stage },
        _ => new() { Id = word },
    };

    public override string ToString() => ProxyType switch
    {
        EntityRewardProxyTypes.Group => GroupWord,
        EntityRewardProxyTypes.Stage => StageWord,
        _ => Id,
    };
}
