namespace Pimlo.Core;

public enum ObjectStates
{
    Stay,

    /// <summary>Dragged over the scene.</summary>
    Move,

    /// <summary>Dragged over the footer.</summary>
    UIMove,

    EditorMove,
}

public enum EntityTypes
{
    Default,
    Premium,
}

/// <summary>The corner from which a sticker is smoothed down.</summary>
public enum StickEffectTypes
{
    TopRight,
    TopLeft,
}

/// <summary>A placeable object. Disposing it also disposes what stands on it.</summary>
public interface IEntity : IObject, IDisposable
{
    event Action<ObjectStates>? OnState;
    event Action<bool>? OnValid;

    /// <summary>The entity has been placed for good.</summary>
    event Action<IEntity>? OnDone;

    /// <summary>The entity's object is being destroyed.</summary>
    event Action<IEntity>? OnDispose;

    EntityTypes Type { get; set; }

    /// <summary>Its identity in the scene; a placed copy takes that of its target.</summary>
    ModelGuid Pk { get; set; }

    /// <summary>Its id in the catalogue, which all its copies share.</summary>
    string Id { get; set; }

    /// <summary>How far it has turned into its icon: 0 in the scene, 1 at the footer.</summary>
    float Transform { get; set; }

    float OutlineAlpha { get; set; }
    SpriteRenderer View { get; }
    SceneObject ViewRect { get; }

    /// <summary>
    /// The middle of its picture in the world. Setting it moves the entity, as does setting <see cref="Bottom"/>.
    /// </summary>
    Vector2 Center { get; set; }

    Vector2 Bottom { get; set; }
    ObjectStates State { get; set; }
    StickEffectTypes EffectType { get; }

    /// <summary>Cancelled when the entity is disposed.</summary>
    CancellationToken ActionCt { get; }

    /// <summary>The sorting order of its renderers.</summary>
    int Layer { get; set; }

    void Done();

    /// <summary>Brings it to rest on the plane below it, valid whatever the drop test says.</summary>
    void Place();

    void UpdateColor();

    void SetBehavior(IEntityBehavior behavior);

    List<IEntity> GetWithChildren();
}
