namespace Pimlo.Shared;

/// <summary>What the player can pick on the home screen.</summary>
public enum MetaResultTypes
{
    None,
    Play,
    Preview,
    FreeGame,
    Cancelled = 100,
}

/// <summary>The player's pick on the home screen.</summary>
public sealed class MetaResult
{
    public static MetaResult None => new();

    /// <summary>Where the pick was made.</summary>
    public SceneObject? Point { get; set; }

    public MetaResultTypes Result { get; set; }

    /// <summary>The picked level's index in the main sequence.</summary>
    public int LevelIndex { get; set; }

    public bool LoopPlay { get; set; }

    /// <summary>A pick that leaves the choice of level to the game.</summary>
    public static MetaResult JustPlay(MetaResultTypes result) =>
        new() { Result = result, LevelIndex = -1, LoopPlay = true };
}
