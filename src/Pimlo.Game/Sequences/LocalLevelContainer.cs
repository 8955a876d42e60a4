/*
 * Holds one authored list of level configs. Levels and GetLevels both hand out the list itself,
 * not a copy, so a later Add shows through them.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>One order of levels.</summary>
public sealed class LocalLevelContainer : Asset
{
    [Authored] private List<LevelConfig> _sequence = [];

    public IReadOnlyList<LevelConfig> Levels => _sequence;

    public IReadOnlyList<LevelConfig> GetLevels() => _sequence;

    public void Add(LevelConfig config) => _sequence.Add(config);

    public bool Contains(string id) => _sequence.Exists(level => level.LevelName == id);
}
