namespace Pimlo.Shared;

// A file holds only the rows. The containers follow from them, so that the two cannot disagree.
public sealed partial class MetaSceneConfig
{
    [Authored] private List<EntityRewardProxy> _rewardsProxy = [];
    private EntityRewardContainer[]? _rewards;

    /// <summary>Raised when editing has rebuilt the containers.</summary>
    public event Action? OnChanged;

    public IReadOnlyList<EntityRewardProxy> RewardsProxy => _rewardsProxy;

    /// <summary>One container for each grade, in the grades' order, as the rows have them.</summary>
    public IReadOnlyList<EntityRewardContainer> AuthoredRewards => _rewards ??= BuildContainers();

    /// <summary>Replaces the id and all rows.</summary>
    public void Initialize(string id, IEnumerable<EntityRewardProxy> rewards)
    {
        (_id, _rewardsProxy) = (id, [.. rewards]);
        UpdateGroups();
    }

    public void AddSeparator(EntityRewardProxyTypes type, int index)
    {
        _rewardsProxy.Insert(index, new EntityRewardProxy { ProxyType = type, Index = index });
        SynchronizeGroups();
    }

    /// <summary>Removes a row of any kind.</summary>
    public void RemoveSeparator(int index)
    {
        _rewardsProxy.RemoveAt(index);
        UpdateGroups();
    }

    /// <summary>Numbers the rows, and rebuilds the containers if that changed any.</summary>
    public void SynchronizeGroups()
    {
        if (NumberRows())
            UpdateGroups();
    }

    private void UpdateGroups()
    {
        _rewards = BuildContainers();
        OnChanged?.Invoke();
    }

    private bool NumberRows()
    {
        var (index, group, grade, changed) = (0, 0, EntityRewardTypes.Default, false);
        foreach (var row in _rewardsProxy)
        {
            changed |= (row.Index, row.GroupIndex, row.Type) != (index, group, grade);
            if (row.ProxyType == EntityRewardProxyTypes.Stage && grade < EntityRewardTypes.ExtraPremium)
                grade++;

            (row.Index, row.GroupIndex, row.Type) = (index, group, grade);
            if (row.ProxyType == EntityRewardProxyTypes.Reward)
                index++;
            else
                group++;
        }

        return changed;
    }

    private EntityRewardContainer[] BuildContainers()
    {
        NumberRows();
        return Array.ConvertAll(Enum.GetValues<EntityRewardTypes>(), grade => new EntityRewardContainer(grade,
        [
            .. from row in _rewardsProxy
               where row.Type == grade && row.ProxyType == EntityRewardProxyTypes.Reward
               group new EntityReward { Id = row.Id, LevelId = _id } by row.GroupIndex into stickers
               select new EntityRewardGroup([.. stickers]),
        ]));
    }
}
