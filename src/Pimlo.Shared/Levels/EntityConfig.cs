namespace Pimlo.Shared;

/// <summary>One placeable object of a level.</summary>
public sealed class EntityData
{
    /// <summary>The id of the entity on the template's root.</summary>
    public required string Id { get; init; }

    public required Template Template { get; init; }
    public required Sprite Icon { get; init; }
}

/// <summary>A level's object catalogue.</summary>
public class EntityConfig : Asset
{
    [Authored] private List<EntityData> _entities = [];

    public IReadOnlyList<EntityData> Entities => _entities;

    public EntityData? Get(string id) => _entities.Find(entity => entity.Id == id);

    /// <summary>Replaces the entries.</summary>
    public void Setup(IEnumerable<EntityData> entities) => _entities = [.. entities];

    public override Task Prepare() => Wait.All(_entities.Select(entity => entity.Icon.Prepare()));
}
