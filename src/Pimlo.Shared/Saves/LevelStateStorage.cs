namespace Pimlo.Shared;

/// <summary>The states of the levels, by their scope's prefix and their key.</summary>
public interface ILevelStateStorage : ILevelStates<string>
{
    void Set(string level, LevelStateSaveData data);
    bool IsContinuePlay(string level);
    bool IsContinueDone(string level);
    bool IsContinueSuggested(string level);
    bool IsContinueAccepted(string level);

    /// <summary>Records the answer to the offer of the linked scene; the first answer is also kept for good.</summary>
    void SetContinuePlay(string level, bool value);

    void SetContinueDone(string level, bool value);
}

/// <inheritdoc cref="ILevelStateStorage"/>
public sealed class LevelStateStorage : LevelStateStorageBase<ComplexLevelStateSaveData, string>, ILevelStateStorage
{
    private const string FirstLevel = "Bakery";

    public override string Key => "level_state_saves_by_id";
    public override Dictionary<string, LevelStateSaveData> Levels => Value.Levels;

    public override ComplexLevelStateSaveData Default =>
        new() { Levels = { [FirstLevel] = new() { Unlocked = true } } };

    public void Set(string level, LevelStateSaveData data) => Change(record => record.Levels[level] = data);

    public bool IsContinuePlay(string level) => Find(level) is { ContinuePlay: true };

    public bool IsContinueDone(string level) => Find(level) is { ContinueDone: true };

    public bool IsContinueSuggested(string level) => Find(level) is { ContinueSuggested: true };

    public bool IsContinueAccepted(string level) => Find(level) is { ContinueAccepted: true };

    public void SetContinuePlay(string level, bool value) => Change(level, state =>
    {
        if (!state.ContinueSuggested)
            state.ContinueAccepted = value;
        (state.ContinuePlay, state.ContinueSuggested) = (value, true);
    });

    public void SetContinueDone(string level, bool value) => Change(level, state => state.ContinueDone = value);

    /// <summary>Sets whether the linked scene has been offered, and nothing else.</summary>
    public void SetContinueEverPlayed(string level, bool value) =>
        Change(level, state => state.ContinueSuggested = value);

    protected override void StartOver(LevelStateSaveData state)
    {
        base.StartOver(state);
        state.ContinuePlay = state.ContinueDone = false;
    }
}
