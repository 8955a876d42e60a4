namespace Pimlo.Shared;

/// <summary>One entry of a level list: the key of a catalogued level.</summary>
public sealed record LevelConfig([property: Level] string LevelName);

/// <summary>The named level lists.</summary>
public interface ILevelsSource
{
    /// <summary>The list of that name, or the default list when there is none.</summary>
    IReadOnlyList<LevelConfig> GetLevels(string key);
}
