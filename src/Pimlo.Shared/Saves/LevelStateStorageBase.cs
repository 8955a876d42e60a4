namespace Pimlo.Shared;

/// <summary>What is kept of every level, however levels are named. One without a state reads as false and 0.</summary>
public interface ILevelStates<in TLevel>
{
    /// <summary>How often the states have been written or read again in this run.</summary>
    int Changes { get; }

    bool IsUnlocked(TLevel level);
    bool IsDefaultDone(TLevel level);
    bool IsCompleted(TLevel level);
    bool IsPremiumDone(TLevel level);
    bool IsPremiumPlay(TLevel level);
    int ReplayCount(TLevel level);
    void SetUnlocked(TLevel level, bool value);

    /// <summary>True also marks the level as completed, for good.</summary>
    void SetDefaultDone(TLevel level, bool value);

    void SetPremiumPlay(TLevel level, bool value);
    void SetPremiumDone(TLevel level, bool value);
    void SetReplayCount(TLevel level, int value);

    /// <summary>Forgets the current play-through of a level that has a state, and counts a replay.</summary>
    void Restart(TLevel level);
}

/// <summary>A storage of level states.</summary>
public abstract class LevelStateStorageBase<TRecord, TLevel> : StorageBase<TRecord>, ILevelStates<TLevel>
    where TRecord : class, new()
    where TLevel : notnull
{
    public abstract Dictionary<TLevel, LevelStateSaveData> Levels { get; }

    public bool IsUnlocked(TLevel level) => Find(level) is { Unlocked: true };

    public bool IsDefaultDone(TLevel level) => Find(level) is { DefaultDone: true };

    public bool IsCompleted(TLevel level) => Find(level) is { Completed: true };

    public bool IsPremiumDone(TLevel level) => Find(level) is { PremiumDone: true };

    public bool IsPremiumPlay(TLevel level) => Find(level) is { PremiumPlay: true };

    public int ReplayCount(TLevel level) => Find(level)?.ReplayCount ?? 0;

    public void SetUnlocked(TLevel level, bool value) => Change(level, state => state.Unlocked = value);

    public void SetDefaultDone(TLevel level, bool value) =>
        Change(level, state => (state.DefaultDone, state.Completed) = (value, state.Completed || value));

    public void SetPremiumPlay(TLevel level, bool value) => Change(level, state => state.PremiumPlay = value);

    public void SetPremiumDone(TLevel level, bool value) => Change(level, state => state.PremiumDone = value);

    public void SetReplayCount(TLevel level, int value) => Change(level, state => state.ReplayCount = value);

    public void Restart(TLevel level)
    {
        if (Levels.ContainsKey(level))
            Change(level, StartOver);
    }

    protected virtual void StartOver(LevelStateSaveData state)
    {
        state.DefaultDone = state.PremiumPlay = state.PremiumDone = false;
        state.ReplayCount++;
    }

    protected LevelStateSaveData? Find(TLevel level) => Levels.GetValueOrDefault(level);

    protected void Change(TLevel level, Action<LevelStateSaveData> change)
    {
        change(EntryOf(Levels, level));
        Save();
    }
}
