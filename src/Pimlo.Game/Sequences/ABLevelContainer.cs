/*
 * Looks up an authored list of levels by key. The first pair with the key wins; without one,
 * SourceOf logs an error and falls back on the default list, and GetLevels throws if that leaves
 * it no container.
 */
using Package.Logging;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ILevelsSource"/>
public sealed class ABLevelContainer : Asset, ILevelsSource
{
    [Authored] private List<Pair> _pairs = [];
    [Authored] private LocalLevelContainer? _default;

    public IReadOnlyList<LevelConfig> GetLevels(string key) =>
        SourceOf(key)?.Levels ?? throw new InvalidOperationException("Levels not found");

    private LocalLevelContainer? SourceOf(string key)
    {
        if (_pairs.Find(pair => pair.Key == key) is { } found)
            return found.Value;

        Log.Game.Error("Error {0} while return level sequence, return default", $"'no list is named {key}'");
        return _default;
    }

    private sealed record Pair(string Key, LocalLevelContainer Value);
}
