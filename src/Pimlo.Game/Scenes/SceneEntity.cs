using Pimlo.Core;

namespace Pimlo.Game;

public enum SceneEntityType
{
    Entity,
    Group,
    Stage,
}

/// <summary>One row of a scene's sequence: an object, or the end of a group or a stage.</summary>
public sealed record SceneEntity
{
    public SceneEntityType Type { get; init; }
    public EntityModel? Entity { get; init; }

    /// <summary>The number of the object; on a separator, of the next one.</summary>
    public int Index { get; set; }

    /// <summary>Groups are numbered through the whole sequence.</summary>
    public int GroupIndex { get; set; }

    public int StageIndex { get; set; }

    /// <summary>The object is in a premium stage; on the end of a stage, the next one is premium.</summary>
    public bool IsPremium { get; set; }

    /// <summary>On the end of a stage, the count of its objects.</summary>
    public int EntitiesCount { get; set; }

    public static SceneEntity FromEntity(EntityModel entity) => new() { Entity = entity };

    public bool Same(EntityModel entity) => Entity == entity;

    public bool IsNull() => Type == SceneEntityType.Entity && Entity is null or { IsDestroyed: true };
}

/// <summary>One entry of the footer's order.</summary>
public sealed record OrderEntity(EntityModel Entity)
{
    public int StageIndex { get; set; }

    /// <summary>The entry keeps its place when the footer is shuffled.</summary>
    public bool Freeze { get; set; }

    public static OrderEntity FromEntity(EntityModel entity) => new(entity);

    public bool Same(IEntity entity) => Entity == entity;

    public bool IsNull() => Entity.IsDestroyed;
}

/// <summary>Objects of which any may be placed on the target of any other.</summary>
public sealed record LinksModel(List<EntityModel> Links);
