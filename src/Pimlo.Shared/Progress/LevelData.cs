namespace Pimlo.Shared;

/// <summary>How far the player has got with a level.</summary>
public enum LevelStates
{
    Locked,
    InProgress,
    InPremiumProgress,
    BaseCompleted,
    PremiumCompleted,
}

/// <summary>A snapshot of one level's progress. A linked scene's has no flags and no state.</summary>
public sealed record LevelData
{
    public string Id => Meta.Key;

    /// <summary>The global level number.</summary>
    public int Index { get; init; }

    public required LevelIconModel Icon { get; init; }
    public float Progress { get; init; }
    public float BaseProgress { get; init; }
    public float PremiumProgress { get; init; }
    public bool DefaultDone { get; init; }
    public bool PremiumDone { get; init; }
    public bool PremiumPlay { get; init; }
    public bool ContinuePlay { get; init; }
    public bool ContinueDone { get; init; }

    /// <summary>The player's first answer to the offer of the linked scene.</summary>
    public bool ContinueAccepted { get; init; }

    public bool ContinueSuggested { get; init; }

    /// <summary>The default stages were done at least once; a restart does not clear it.</summary>
    public bool Completed { get; init; }

    public int ReplayCount { get; init; }
    public required LevelMeta Meta { get; init; }
    public LevelStates State { get; init; }
    public IReadOnlyList<LevelData> Links { get; init; } = [];
}
