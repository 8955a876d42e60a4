namespace Pimlo.Shared;

/// <summary>The state of every level, by its scope's prefix and its key.</summary>
public sealed class ComplexLevelStateSaveData
{
    public Dictionary<string, LevelStateSaveData> Levels = [];
}

/// <summary>The state of every level by its index, as older versions kept it.</summary>
public sealed class ComplexLevelIndexStateSaveData
{
    public Dictionary<int, LevelStateSaveData> Levels = [];
}

/// <summary>How far the player has come in one level.</summary>
public sealed class LevelStateSaveData
{
    public bool Unlocked;

    /// <summary>The default stages are done in the current play-through.</summary>
    public bool DefaultDone;

    public bool PremiumPlay;
    public bool PremiumDone;

    /// <summary>The player went on into the linked scene.</summary>
    public bool ContinuePlay;

    public bool ContinueDone;

    /// <summary>The linked scene has been offered at least once.</summary>
    public bool ContinueSuggested;

    /// <summary>The player took the linked scene the first time that it was offered.</summary>
    public bool ContinueAccepted;

    /// <summary>The default stages have been done at least once.</summary>
    public bool Completed;

    public int ReplayCount;

    /// <summary>The scene saved last, which only the states kept by index have.</summary>
    public string? LastSceneId;

    public static LevelStateSaveData Default => new();
}
