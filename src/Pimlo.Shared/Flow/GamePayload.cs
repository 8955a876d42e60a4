namespace Pimlo.Shared;

/// <summary>What a level starts from. A request names an index and a type; the session fills in the rest.</summary>
public sealed class GamePayload
{
    /// <summary>The level's index in its sequence; a negative one asks for the next level.</summary>
    public int LocalIndex { get; set; }

    /// <summary>The level's position counted over both branches.</summary>
    public int GlobalIndex { get; set; }

    public LevelMeta Level { get; set; } = null!;
    public GameTypes Type { get; set; }

    /// <summary>Extra values, whose meaning depends on the type.</summary>
    public IReadOnlyList<object> Args { get; set; } = [];

    /// <summary>The records of the level's linked levels.</summary>
    public IReadOnlyList<LevelMeta> Links { get; set; } = [];

    /// <summary>The level is played on the endless branch.</summary>
    public bool InfinityPlay { get; set; }

    public IAPICompositeHook Hooks { get; set; } = null!;
}
