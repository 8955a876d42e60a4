/*
 * Turns the level list that the config names into catalogue entries, in the same order, and drops
 * names that the catalogue lacks.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ILevelContainer"/>
public sealed class LocalLevelProvider(IOrvConfig orvConfig, ILevelsSource source, ILevelMetaProvider metaProvider)
    : ILevelContainer
{
    private List<LevelMeta>? _cache;

    /// <summary>
    /// Each call builds a new list, so the two branches can remove levels from theirs
    /// independently.
    /// </summary>
    public List<LevelMeta> Get() => _cache =
    [
        .. source.GetLevels(orvConfig.Game.LevelSequence)
            .Select(level => metaProvider.Get(level.LevelName))
            .OfType<LevelMeta>(),
    ];

    public IReadOnlyList<LevelMeta> GetCached() => _cache ?? Get();
}
