/*
 * Works out which group of stickers to offer next, and records what the player decided about it.
 * The catalogue supplies each scene's groups, while storage holds the decisions, the stickers and
 * the badges. Queries wrap the groups in RewardResult values and look for one whose decision is
 * not yet taken. The caller hands that result back to accept, skip or mark it, and the scene,
 * grade and index inside it say which decision to write.
 */
namespace Pimlo.Shared;

/// <inheritdoc cref="IEntityRewardService"/>
public sealed class EntityRewardService(
    ILevelStateService levelState,
    IEntitiesStorage storage,
    IMetaGameDataProvider catalogue,
    ILevelMetaProvider levels) : IEntityRewardService
{
    public event Action<string>? OnNotification;

    public bool HasReward(EntityRewardTypes type) => GetReward(type).HasReward;

    public bool HasReward(string level, EntityRewardTypes type) => GetReward(level, type).HasReward;

    public (int Left, int Total) AvailableRewards(string level, EntityRewardTypes type)
    {
        // With one skipped premium group and two extra groups, none of them taken, ExtraPremium
        // gives (3, 3).
        var offers = Offers(level, type).ToList();
        return (offers.Count(IsLeft), offers.Count);
    }

    public bool HasNotification() => catalogue.Levels.Any(scene => HasNotification(scene.Id));

    public bool HasNotification(string level) => IsOpen(catalogue.Get(level)) && storage.HasNotification(level);

    public void MarkViewed(string level)
    {
        storage.MarkViewed(level, save: true);
        // Raised after storage has changed, because badges ask HasNotification again inside the
        // handler and would otherwise read the old state.
        OnNotification?.Invoke(level);
    }

    public void Notify(string level)
    {
        storage.Notify(level, save: true);
        OnNotification?.Invoke(level);
    }

    public void SkipReward(RewardResult result) => Mark(result, RewardTakeData.Skip);

    public void AcceptReward(RewardResult result)
    {
        if (!result.HasReward)
            return;

        foreach (var reward in result.Group.Rewards)
            storage.AddTempEntity(result.LevelId, reward.Id, reward.Amount);
        MarkRewardTaken(result);
    }

    public void MarkRewardTaken(RewardResult result) => Mark(result, RewardTakeData.Take);

    /// <summary>
    /// Reads the grade's own groups rather than Offers, so a skipped premium group does not turn up
    /// here as an extra one. Scenes with an equal OpenLevel keep their catalogue order, as OrderBy
    /// is stable.
    /// </summary>
    public RewardResult GetReward(EntityRewardTypes type) => catalogue.Levels
        .Where(IsOpen)
        .OrderBy(scene => scene.OpenLevel)
        .SelectMany(scene => Groups(scene.Id, type))
        .FirstOrDefault(IsLeft, RewardResult.Empty);

    public RewardResult GetReward(string levelId, EntityRewardTypes type) => IsOpen(catalogue.Get(levelId))
        ? Offers(levelId, type).FirstOrDefault(IsLeft, RewardResult.Empty)
        : RewardResult.Empty;

    public RewardResult GetExtraReward(EntityRewardTypes type, string levelId) => GetReward(levelId, type);

    public async Task<List<EntityRewardViewData>> GetViews(RewardResult payload, CancellationToken ct)
    {
        if (!payload.HasReward)
            return [];

        var objects = await LoadObjects(payload.LevelId, ct);
        return [.. payload.Group.Rewards.Select(reward => View(objects, payload.LevelId, reward.Id, reward.Amount))];
    }

    public void AddEntity(string entityId, string levelId, int count) => storage.AddEntity(levelId, entityId, count);

    public void RemoveEntity(string entityId, string levelId, int count) =>
        storage.RemoveEntity(levelId, entityId, count);

    public EntitiesStorageData GetEntities(string levelId) => storage.GetEntities(levelId);

    public bool HasAnyEntity() => storage.GetEntities().Keys.Any(HasAnyEntity);

    public bool HasAnyEntity(string levelId) => GetEntities(levelId).Value.Values.Any(count => count > 0);

    public Dictionary<string, EntitiesStorageData> GetTempEntities(bool clear) => storage.GetTempEntities(clear);

    public async Task<List<EntityRewardViewData>> GetTempEntitiesView(CancellationToken ct, bool clear)
    {
        // Asked again after each load, since more stickers may have been won meanwhile.
        var objects = new Dictionary<string, EntityConfig?>();
        // A scene without objects is stored as null, so its key still counts as seen and the loop
        // can end.
        while (GetTempEntities(clear: false).Keys.Except(objects.Keys).FirstOrDefault() is { } levelId)
            objects[levelId] = await LoadObjects(levelId, ct);

        // No await separates the loop's last check from this read, so each scene found here was
        // loaded above. An await in between could let a new scene in, and the lookup in objects
        // would throw.
        return
        [
            .. from scene in GetTempEntities(clear)
               from sticker in scene.Value.Value
               where sticker.Value > 0
               select View(objects[scene.Key], scene.Key, sticker.Key, sticker.Value),
        ];
    }

    private static EntityRewardViewData View(EntityConfig? objects, string levelId, string id, int amount) =>
        new() { Id = id, Amount = amount, LevelId = levelId, Icon = objects?.Get(id)?.Icon };

    private async Task<EntityConfig?> LoadObjects(string levelId, CancellationToken ct)
    {
        var objects = levels.Get(levelId) is { } level ? await level.Entities.Load(ct) : null;
        // Catches a cancellation that the load did not report, before the caller goes on to clear
        // the pending stickers.
        ct.ThrowIfCancellationRequested();
        return objects;
    }

    /// <summary>
    /// An unknown scene counts as closed, since comparing a number with null gives false.
    /// </summary>
    private bool IsOpen(MetaSceneConfig? scene) => levelState.GetCompletedCount() >= scene?.OpenLevel;

    /// <summary>
    /// The index is the position in the regrouped list: under PremiumToDefault with 3 free groups,
    /// the first premium group becomes Default with index 3. Decisions are looked up by it, so
    /// reordering groups would attach old decisions to other groups.
    /// </summary>
    private IEnumerable<RewardResult> Groups(string levelId, EntityRewardTypes type) =>
        (catalogue.Get(levelId)?.GetGroups(type) ?? []).Select((group, index) =>
            new RewardResult { HasReward = true, Group = group, Type = type, LevelId = levelId, RewardIndex = index });

    /// <summary>
    /// A skipped premium group keeps its Premium type and index here, so accepting it writes to the
    /// same decision that the skip did.
    /// </summary>
    private IEnumerable<RewardResult> Offers(string levelId, EntityRewardTypes type) =>
        Groups(levelId, EntityRewardTypes.Premium)
            .Where(missed => type == EntityRewardTypes.ExtraPremium && Decision(missed).Skipped)
            .Concat(Groups(levelId, type));

    private bool IsLeft(RewardResult offer) => !Decision(offer).Taken;

    private RewardTakeData Decision(RewardResult offer) =>
        storage.GetRewardTakeData(offer.LevelId, offer.Type, offer.RewardIndex);

    private void Mark(RewardResult result, RewardTakeData take)
    {
        if (result.HasReward)
            storage.MarkReward(result.LevelId, result.Type, result.RewardIndex, take);
    }
}
