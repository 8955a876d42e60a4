namespace Pimlo.Shared;

/// <summary>One level of the catalogue. Disposing it unloads its content.</summary>
public sealed class LevelMeta : IDisposable
{
    /// <summary>The level's identity in saves, lists, downloads and analytics.</summary>
    public required string Key { get; init; }

    /// <summary>The key of the level's title.</summary>
    [Localize] public string Name { get; init; } = "";

    /// <summary>The key of the level's mini game, or empty.</summary>
    [MiniGameLevel] public string MiniGame { get; init; } = "";

    /// <summary>The further scenes that continue this one, in order.</summary>
    public List<LinkedLevel> Links { get; init; } = [];

    public required AsyncAsset<Template> Scene { get; init; }
    public required AsyncAsset<EntityConfig> Entities { get; init; }

    public void Dispose()
    {
        Scene.Unload();
        Entities.Unload();
    }
}

/// <summary>A level that continues another.</summary>
public sealed class LinkedLevel
{
    [Level] public required string Id { get; init; }

    /// <summary>The grid cell of the linked scene, relative to its parent.</summary>
    public (int X, int Y) Coords { get; init; }
}

/// <summary>The catalogue of all levels, main and linked.</summary>
public interface ILevelMetaProvider
{
    LevelMeta? Get(string id);
}
