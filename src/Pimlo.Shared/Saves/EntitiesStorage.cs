/*
 * Keeps, for each scene id, the player's reward decisions and two separate sticker tallies,
 * temporary and collected, in one record under one key. Nothing here moves a sticker from the
 * first tally to the second: a caller does that with separate calls. Both tallies change through
 * the same Add and Remove helpers, which call Save every time, while the notification flag leaves
 * that choice to the caller. Tallies are handed out as copies, but stored reward decisions are
 * handed out live.
 */
namespace Pimlo.Shared;

/// <summary>
/// The player's sticker rewards and stickers, by decor scene. No removal takes a count below 0, and no addition past the
/// largest that can be kept.
/// </summary>
public interface IEntitiesStorage
{
    /// <summary>The live decision about a reward, or an empty one that is not stored.</summary>
    RewardTakeData GetRewardTakeData(string levelId, EntityRewardTypes type, int index);

    void MarkReward(string levelId, EntityRewardTypes type, int index, RewardTakeData take);

    /// <summary>The stickers won but not yet shown, by scene; <paramref name="clear"/> forgets them.</summary>
    Dictionary<string, EntitiesStorageData> GetTempEntities(bool clear);

    void AddTempEntity(string levelId, string entity, int count);
    void RemoveTempEntity(string levelId, string entity, int count);

    /// <summary>The collected stickers, by scene.</summary>
    Dictionary<string, EntitiesStorageData> GetEntities();

    EntitiesStorageData GetEntities(string levelId);
    void AddEntity(string levelId, string entity, int count);
    void RemoveEntity(string levelId, string entity, int count);
    bool HasNotification(string levelId);

    /// <summary>Takes a scene's notification down.</summary>
    void MarkViewed(string level, bool save);

    /// <summary>Puts a scene's notification up.</summary>
    void Notify(string level, bool save);
}

/// <inheritdoc cref="IEntitiesStorage"/>
public sealed class EntitiesStorage : StorageBase<MetaGameStorageData>, IEntitiesStorage
{
    public override string Key => "meta_game_entities_data";
    public Dictionary<string, SceneRewardsStorageData> Rewards => Value.Rewards;
    public Dictionary<string, SceneEntitiesStorageData> Entities => Value.Entities;

    /// <summary>
    /// Looks the decision up step by step without EntryOf, so a missing scene or index ends in a
    /// fresh empty decision and asking adds nothing to the record.
    /// </summary>
    public RewardTakeData GetRewardTakeData(string levelId, EntityRewardTypes type, int index) =>
        Rewards.GetValueOrDefault(levelId)?.GetRewards(type).GetValueOrDefault(index) ?? RewardTakeData.Empty;

    public void MarkReward(string levelId, EntityRewardTypes type, int index, RewardTakeData take)
    {
        // The type picks the dictionary, so index 0 of Premium and index 0 of ExtraPremium are
        // separate decisions.
        var decisions = EntryOf(Rewards, levelId).GetRewards(type);
        // A first decision stores the caller's own object; a later one is written into the object
        // already stored, so references handed out earlier see the change.
        if (!decisions.TryAdd(index, take))
            (decisions[index].Taken, decisions[index].Skipped) = (take.Taken, take.Skipped);
        Save();
    }

    public Dictionary<string, EntitiesStorageData> GetTempEntities(bool clear)
    {
        // The copies must come before the clearing below, which empties these same dictionaries in
        // place. Scenes with nothing waiting are included, with an empty tally.
        var waiting = Entities.ToDictionary(scene => scene.Key, scene => CopyOf(scene.Value.TempEntities));
        if (!clear)
            return waiting;

        foreach (var scene in Entities.Values)
            scene.TempEntities.Clear();
        Save();
        return waiting;
    }

    public void AddTempEntity(string levelId, string entity, int count) =>
        Add(Scene(levelId).TempEntities, entity, count);

    public void RemoveTempEntity(string levelId, string entity, int count) =>
        Remove(Scene(levelId).TempEntities, entity, count);

    public Dictionary<string, EntitiesStorageData> GetEntities() => Entities.Keys.ToDictionary(id => id, GetEntities);

    /// <summary>
    /// An unknown scene gives an empty tally and gains no entry.
    /// </summary>
    public EntitiesStorageData GetEntities(string levelId) =>
        CopyOf(Entities.GetValueOrDefault(levelId)?.CollectedEntities ?? []);

    public void AddEntity(string levelId, string entity, int count) =>
        Add(Scene(levelId).CollectedEntities, entity, count);

    public void RemoveEntity(string levelId, string entity, int count) =>
        Remove(Scene(levelId).CollectedEntities, entity, count);

    public bool HasNotification(string levelId) => Scene(levelId).Notification;

    public void MarkViewed(string level, bool save) => SetNotification(level, false, save);

    public void Notify(string level, bool save) => SetNotification(level, true, save);

    private static EntitiesStorageData CopyOf(Dictionary<string, int> counts) => new() { Value = new(counts) };

    private SceneEntitiesStorageData Scene(string levelId) => EntryOf(Entities, levelId);

    private void Add(Dictionary<string, int> counts, string entity, int count)
    {
        // The sum is made in long so that it cannot wrap: 2147483647 plus 1 stays 2147483647.
        counts[entity] = (int)Math.Clamp((long)counts.GetValueOrDefault(entity) + count, int.MinValue, int.MaxValue);
        Save();
    }

    private void Remove(Dictionary<string, int> counts, string entity, int count)
    {
        // Removing 5 from 3 leaves the entry in place at 0, and a sticker without an entry gets
        // none.
        if (counts.TryGetValue(entity, out var held))
            counts[entity] = Math.Max(held - count, 0);
        Save();
    }

    private void SetNotification(string level, bool value, bool save)
    {
        Scene(level).Notification = value;
        // Without a save here the new flag is only in memory until a later save.
        if (save)
            Save();
    }
}
