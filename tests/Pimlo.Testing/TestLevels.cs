/*
 * Serves made-up levels through three provider interfaces at once, so that level sequences can be
 * tested without a real catalogue. The list is built once, in index order. Link adds branches to
 * it, and Sequences hands this same object over as both catalogue and icon source.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Testing;

/// <summary>A made-up level list, "L0", "L1" and so on, with its catalogue and pictures.</summary>
public sealed class TestLevels(int count) : ILevelsSource, ILevelMetaProvider, ILevelIconProvider
{
    private readonly List<LevelMeta> _levels = [.. Enumerable.Range(0, count).Select(index => Make($"L{index}"))];

    public LevelMeta this[int index] => _levels[index];

    /// <summary>Lets one level continue into another.</summary>
    public TestLevels Link(int parent, int child)
    {
        // Only the parent has to be in the list, as the child is named by its id: Link(0, 2) adds
        // "L2" to the links of level 0.
        _levels[parent].Links.Add(new LinkedLevel { Id = $"L{child}", Coords = (2, -1) });
        return this;
    }

    /// <summary>Both branches over these levels, started from the current host's saves.</summary>
    public SequenceManager Sequences()
    {
        var list = new LocalLevelProvider(new OrvConfigMock(), this, this);
        var sequences = new SequenceManager(new SequenceStorage(), new InfSequenceStorage(), list);
        sequences.Initialize();
        return sequences;
    }

    /// <summary>
    /// The key is ignored: each request gets the whole list in index order.
    /// </summary>
    public IReadOnlyList<LevelConfig> GetLevels(string key) => [.. _levels.Select(level => new LevelConfig(level.Key))];

    public LevelMeta? Get(string id) => _levels.Find(level => level.Key == id);

    ILevelIconProvider ILevelIconProvider.Initialize() => this;

    LevelIconModel ILevelIconProvider.Get(string key)
    {
        // Needs a running host, whose assets supply one shipped sprite for both pictures.
        var picture = Host.Current.Assets.Load<Sprite>("shell/app-icon");
        return new LevelIconModel(picture, picture);
    }

    private static LevelMeta Make(string key) => new()
    {
        Key = key,
        Scene = new(new AssetKey($"made-up/{key}")),
        Entities = new(new AssetKey($"made-up/{key}")),
    };
}
