namespace Pimlo.Shared;

/// <summary>The states of the levels by their index, as older versions kept them.</summary>
public interface ILevelStateStorageLegacy : ILevelStates<int>
{
    Dictionary<int, LevelStateSaveData> GetData();

    /// <summary>The scene saved last; the empty text for a level without a state.</summary>
    string? GetLastSceneId(int level);

    void SetSaveSceneId(int level, string id);

    /// <summary>Exchanges two levels' states, but for what they say about linked scenes.</summary>
    void Swap(int originIndex, int otherIndex);
}

/// <inheritdoc cref="ILevelStateStorageLegacy"/>
public sealed class LevelStateStorageLegacy
    : LevelStateStorageBase<ComplexLevelIndexStateSaveData, int>, ILevelStateStorageLegacy
{
    public override string Key => "level_state_saves";
    public override Dictionary<int, LevelStateSaveData> Levels => Value.Levels;

    public string? GetLastSceneId(int level) => Find(level) is { } state ? state.LastSceneId : "";

    public void SetSaveSceneId(int level, string id) => Change(level, state => state.LastSceneId = id);

    public void Swap(int originIndex, int otherIndex)
    {
        var (origin, other) = (EntryOf(Levels, originIndex), EntryOf(Levels, otherIndex));
        (origin.LastSceneId, other.LastSceneId) = (other.LastSceneId, origin.LastSceneId);
        (origin.Unlocked, other.Unlocked) = (other.Unlocked, origin.Unlocked);
        (origin.DefaultDone, other.DefaultDone) = (other.DefaultDone, origin.DefaultDone);
        (origin.PremiumDone, other.PremiumDone) = (other.PremiumDone, origin.PremiumDone);
        (origin.PremiumPlay, other.PremiumPlay) = (other.PremiumPlay, origin.PremiumPlay);
        (origin.Completed, other.Completed) = (other.Completed, origin.Completed);
        (origin.ReplayCount, other.ReplayCount) = (other.ReplayCount, origin.ReplayCount);
        Save();
    }

    Dictionary<int, LevelStateSaveData> ILevelStateStorageLegacy.GetData() => Levels;
}
