namespace Pimlo.Shared;

/// <summary>Offers groups of stickers, and keeps the pending (won but not yet shown) and the collected.</summary>
public interface IEntityRewardService
{
    /// <summary>Raised with a scene's id when its badge is lit or put out.</summary>
    event Action<string>? OnNotification;

    bool HasReward(EntityRewardTypes type);
    bool HasReward(string level, EntityRewardTypes type);

    /// <summary>Counts a scene's groups, be it open or not. Skipped premium groups count as extra ones.</summary>
    (int Left, int Total) AvailableRewards(string level, EntityRewardTypes type);

    /// <summary>Whether any open scene has its badge lit.</summary>
    bool HasNotification();

    bool HasNotification(string level);

    /// <summary>Puts a scene's badge out.</summary>
    void MarkViewed(string level);

    /// <summary>Lights a scene's badge.</summary>
    void Notify(string level);

    /// <summary>Marks a group as refused. It stays on offer.</summary>
    void SkipReward(RewardResult result);

    /// <summary>Marks a group as taken, and makes its stickers pending.</summary>
    void AcceptReward(RewardResult result);

    /// <summary>Marks a group as taken, and gives nothing.</summary>
    void MarkRewardTaken(RewardResult result);

    /// <summary>The next group of the open scene that opened first and has any left.</summary>
    RewardResult GetReward(EntityRewardTypes type);

    /// <summary>The next group of one open scene. Skipped premium groups come before the extra ones.</summary>
    RewardResult GetReward(string levelId, EntityRewardTypes type);

    /// <inheritdoc cref="GetReward(string, EntityRewardTypes)"/>
    RewardResult GetExtraReward(EntityRewardTypes type, string levelId);

    /// <summary>A group's stickers, with their icons.</summary>
    Task<List<EntityRewardViewData>> GetViews(RewardResult payload, CancellationToken ct);

    /// <summary>Adds to the collected stickers.</summary>
    void AddEntity(string entityId, string levelId, int count);

    /// <summary>Takes from the collected stickers, down to 0.</summary>
    void RemoveEntity(string entityId, string levelId, int count);

    /// <summary>A copy of a scene's collected stickers.</summary>
    EntitiesStorageData GetEntities(string levelId);

    bool HasAnyEntity();
    bool HasAnyEntity(string levelId);

    /// <summary>Copies of the pending stickers, by scene; <paramref name="clear"/> forgets them.</summary>
    Dictionary<string, EntitiesStorageData> GetTempEntities(bool clear);

    /// <summary>The pending stickers, with their icons. Nothing is cleared if a load fails or is cancelled.</summary>
    Task<List<EntityRewardViewData>> GetTempEntitiesView(CancellationToken ct, bool clear);
}
