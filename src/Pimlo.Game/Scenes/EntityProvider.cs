using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The object catalogues that a session has loaded.</summary>
public interface IEntityProvider
{
    /// <summary>The entries of the catalogue loaded last.</summary>
    IReadOnlyList<EntityData> Entities { get; }

    /// <summary>Makes one level's catalogue the only one held.</summary>
    Task InitializeSingle(LevelMeta meta, CancellationToken ct);

    /// <summary>Adds a level's catalogue, unless it is held already.</summary>
    Task InitializeMulti(LevelMeta meta, CancellationToken ct);

    /// <exception cref="KeyNotFoundException">No catalogue held has the entry.</exception>
    EntityData Get(string levelId, string id);

    bool Has(string levelId, string id);
}

public sealed class EntityProvider : IEntityProvider
{
    private Dictionary<string, EntityData> _entities = [];
    private HashSet<string> _loadedLevels = [];

    public IReadOnlyList<EntityData> Entities { get; private set; } = [];

    public async Task InitializeSingle(LevelMeta meta, CancellationToken ct)
    {
        Entities = [.. (await meta.Entities.Load(ct)).Entities];
        _entities = Entities.ToDictionary(entry => KeyOf(meta.Key, entry.Id));
        _loadedLevels = [meta.Key];
    }

    public async Task InitializeMulti(LevelMeta meta, CancellationToken ct)
    {
        if (_loadedLevels.Contains(meta.Key))
            return;

        Entities = [.. (await meta.Entities.Load(ct)).Entities];
        foreach (var entry in Entities)
            _entities.Add(KeyOf(meta.Key, entry.Id), entry);
        _loadedLevels.Add(meta.Key);
    }

    public EntityData Get(string levelId, string id) => _entities[KeyOf(levelId, id)];

    public bool Has(string levelId, string id) => _entities.ContainsKey(KeyOf(levelId, id));

    private static string KeyOf(string levelId, string id) => $"{levelId}_{id}";
}
