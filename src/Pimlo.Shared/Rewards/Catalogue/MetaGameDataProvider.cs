namespace Pimlo.Shared;

/// <summary>The catalogue of decor scenes and their stickers.</summary>
public interface IMetaGameDataProvider
{
    /// <summary>The scenes. Their order breaks ties wherever they are ranked.</summary>
    IReadOnlyList<MetaSceneConfig> Levels { get; }

    MetaSceneConfig? Get(string id);
}

/// <inheritdoc cref="IMetaGameDataProvider"/>
public sealed class MetaGameDataProvider : Asset, IMetaGameDataProvider
{
    [Authored] private List<MetaSceneConfig> _levels = [];

    public IReadOnlyList<MetaSceneConfig> Levels => _levels;

    public MetaSceneConfig? Get(string id) => _levels.Find(level => level.Id == id);

    /// <summary>Applies the remote configuration to every scene.</summary>
    public MetaGameDataProvider Initialize(IOrvConfig config)
    {
        _levels.ForEach(level => level.Initialize(config));
        return this;
    }
}
