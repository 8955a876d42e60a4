using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The pictures of one level. Without a full one, the small one serves for both.</summary>
public sealed record LevelIcon(string Id, Sprite Sprite, Sprite? FullSprite = null);

/// <inheritdoc cref="ILevelIconProvider"/>
public sealed class LevelsIconConfig : Asset, ILevelIconProvider
{
    [Authored] private List<LevelIcon> _icons = [];

    /// <summary>Stands in for a level that has no entry.</summary>
    [Authored] private Sprite _placeholder = null!;

    private Dictionary<string, LevelIcon> _map = [];

    public IReadOnlyList<LevelIcon> Icons => _icons;

    public ILevelIconProvider Initialize()
    {
        _map = _icons.DistinctBy(icon => icon.Id).ToDictionary(icon => icon.Id);
        return this;
    }

    public LevelIconModel Get(string key) => _map.TryGetValue(key, out var icon)
        ? new LevelIconModel(icon.Sprite, icon.FullSprite ?? icon.Sprite)
        : new LevelIconModel(_placeholder, _placeholder);

    public void Add(LevelIcon icon) => _icons.Add(icon);

    public bool Contains(string id) => _icons.Exists(icon => icon.Id == id);

    public override IEnumerable<ContentException> FindMistakes() => _icons
        .CountBy(icon => icon.Id)
        .Where(entries => entries.Value > 1)
        .Select(entries => new ContentException(Source, $"the level '{entries.Key}' has {entries.Value} entries"));
}
