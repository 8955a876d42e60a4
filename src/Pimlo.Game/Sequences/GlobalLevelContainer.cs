/*
 * Holds the catalogue of levels and checks it for content mistakes. Get scans for the first level
 * with a key and gives null when there is none, and FindProblems relies on both results.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ILevelMetaProvider"/>
public sealed class GlobalLevelContainer : Asset, ILevelMetaProvider
{
    [Authored] private List<LevelMeta> _levels = [];

    public IReadOnlyList<LevelMeta> Levels => _levels;

    public LevelMeta? Get(string id) => _levels.Find(level => level.Key == id);

    public void AddLevel(LevelMeta meta) => _levels.Add(meta);

    public override IEnumerable<ContentException> FindMistakes() =>
        FindProblems().Select(problem => new ContentException(Source, problem));

    private IEnumerable<string> FindProblems()
    {
        foreach (var level in _levels)
        {
            // Get stops at the first match, so a second, different level with the same key does
            // not get itself back.
            if (Get(level.Key) != level)
                yield return $"two levels have the key '{level.Key}'";
            if (TextTable.Current.Find(level.Name) is null)
                yield return $"no text '{level.Name}' for the title of '{level.Key}'";
        }

        // Counting the links by target over the whole catalogue checks each target once, however
        // many levels link to it.
        foreach (var (id, parents) in _levels.SelectMany(level => level.Links).CountBy(link => link.Id))
        {
            if (Get(id) is null)
                yield return $"the linked level '{id}' is not in the catalogue";
            if (parents > 1)
                yield return $"the linked level '{id}' has {parents} parents";
        }
    }
}
