using static Pimlo.Shared.EntityRewardTypes;

namespace Pimlo.Shared;

/// <summary>When a decor scene opens, how its pack looks, and which stickers it gives.</summary>
public sealed partial class MetaSceneConfig : Asset
{
    [Authored] private string _id = "";
    [Authored] private int _openLevel;
    [Authored] private PackViewConfig? _pack;

    /// <summary>The key of the level that it decorates.</summary>
    public string Id => _id;

    /// <summary>How many main levels must be complete before it opens.</summary>
    public int OpenLevel { get; private set; }

    public PackViewConfig? Pack => _pack;

    /// <summary>The containers as the remote configuration has regrouped them.</summary>
    public IReadOnlyList<EntityRewardContainer> Rewards { get; private set; } = [];

    /// <summary>Settles <see cref="OpenLevel"/> and <see cref="Rewards"/>.</summary>
    public MetaSceneConfig Initialize(IOrvConfig config)
    {
        OpenLevel = config.Meta.LevelOpenMap.GetValueOrDefault(_id, _openLevel);
        Rewards = Regroup(config.Meta.RewardTypes);
        return this;
    }

    /// <summary>The groups of one grade, in the order in which they are given.</summary>
    public IReadOnlyList<EntityRewardGroup> GetGroups(EntityRewardTypes type) =>
        Rewards.FirstOrDefault(container => container.Type == type)?.Groups ?? [];

    private IReadOnlyList<EntityRewardContainer> Regroup(MetaGameRewardTypes rule)
    {
        var (free, premium, extra) = (AuthoredRewards[0], AuthoredRewards[1], AuthoredRewards[2]);
        return rule switch
        {
            MetaGameRewardTypes.PremiumToExtra =>
                [free, new(ExtraPremium, [.. premium.Groups, .. extra.Groups]), new(Premium, [])],
            MetaGameRewardTypes.PremiumToDefault =>
                [new(Default, [.. free.Groups, .. premium.Groups]), extra, new(Premium, [])],
            _ => AuthoredRewards,
        };
    }
}
