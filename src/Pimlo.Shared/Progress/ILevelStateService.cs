namespace Pimlo.Shared;

/// <summary>The progress of every level, by global level number, in the current save scope.</summary>
public interface ILevelStateService
{
    /// <summary>The current scope: one of <see cref="GameConst.Saves"/>.</summary>
    string Key { get; }

    /// <summary>Grows with every change to any level's state, in any scope.</summary>
    int Changes { get; }

    /// <summary>Enters the main scope, and takes out of the main branch the linked levels not played alone.</summary>
    void Initialize();

    /// <summary>Switches the scope, and answers the service itself.</summary>
    ILevelStateService UseKey(string key);

    /// <summary>Switches the scope until the answer is disposed.</summary>
    IDisposable UseKeyScope(string key);

    /// <summary>The level that the player would play now, whatever the scope.</summary>
    LevelData PrepareCurrantData();

    /// <summary>Every level of the main branch.</summary>
    List<LevelData> GetData();

    LevelData GetData(int level);

    LevelStates GetState(int level);

    bool IsUnlocked(int level);

    /// <summary>Whether every level before this one is completed.</summary>
    bool IsOpened(int level);

    bool IsDefaultCompleted(int level);

    /// <summary>How many main levels are completed, whatever the scope.</summary>
    int GetCompletedCount();

    /// <summary>Unlocks a level out of turn.</summary>
    void MarkOpened(int level);

    void MarkPlayPremium(int level, bool play);

    void MarkCompleted(int level);

    void MarkPremiumCompleted(int level);

    /// <summary>Records the answer to the offer of the linked scene.</summary>
    void MarkContinuePlay(int level, bool play);

    void MarkContinueCompleted(int level);

    void Restart(int level);

    /// <summary>Clears a level's stage flags and the saves of all its scenes.</summary>
    void Restart(string id);

    /// <summary>Restarts a level if it is finished.</summary>
    void TryRestart(int level);

    /// <summary>Credits a premium stage won in the endless branch to the main one.</summary>
    void TryCopyPremiumCompleteToMain(int level);

    /// <summary>Credits a linked scene won in the endless branch to the main one.</summary>
    void TryCopyContinueCompleteToMain(int level);

    bool AllCompleted();

    /// <summary>The main-branch position to play next, or -1.</summary>
    int GetNextLevel();

    /// <summary>Any main-branch position.</summary>
    int GetRandomLevel();
}
