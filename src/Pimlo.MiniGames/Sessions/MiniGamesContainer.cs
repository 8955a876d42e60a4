/*
 * Keeps an authored list of mini games and a map from key to meta, which Get reads. Initialize has
 * to run first, since the map is empty until then.
 */
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>The catalogue of mini games.</summary>
public interface IMiniGameContainer
{
    IMiniGameContainer Initialize();

    MiniGameMeta? Get(string id);
}

/// <inheritdoc cref="IMiniGameContainer"/>
public sealed class MiniGamesContainer : Asset, IMiniGameContainer
{
    [Authored] private List<MiniGameMeta> _levels = [];

    private Dictionary<string, MiniGameMeta> _levelsMap = [];

    public IReadOnlyList<MiniGameMeta> Levels => _levels;

    public IMiniGameContainer Initialize()
    {
        // ToDictionary throws when two entries share a key.
        _levelsMap = _levels.ToDictionary(meta => meta.Key);
        return this;
    }

    public MiniGameMeta? Get(string id) => _levelsMap.GetValueOrDefault(id);

    /// <summary>
    /// Keys are counted first, so a key used three times gives one mistake, not three.
    /// </summary>
    public override IEnumerable<ContentException> FindMistakes() => _levels
        .CountBy(meta => meta.Key)
        .Where(uses => uses.Key == "" || uses.Value > 1)
        .Select(uses => new ContentException(Source, $"the key '{uses.Key}' is empty or used twice"));
}
