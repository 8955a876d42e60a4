namespace Pimlo.Core;

public enum PlaneDirections
{
    Floor,

    /// <summary>Upright, with edges that rise to the left.</summary>
    Front,

    /// <summary>Upright, with edges that rise to the right.</summary>
    Side,
}

public enum PlaneTypes
{
    /// <summary>A floor or a wall.</summary>
    Static,

    /// <summary>An object's footprint.</summary>
    Model,

    /// <summary>Where others may stand on an object.</summary>
    Surface,

    /// <summary>A face of an object's volume.</summary>
    Dimension,

    SortingOnly,
}

/// <summary>A flat isometric quad of an object. Its points are the world's.</summary>
public interface IPlaneModel
{
    event Action<IObject>? OnAdded;
    event Action<IObject>? OnRemoved;

    /// <summary>The plane's number within its owner, which saves hold.</summary>
    int Id { get; set; }

    /// <summary>The owner; null until it has initialised the plane.</summary>
    IObject? Origin { get; }

    /// <summary>The parent of what stands on the plane.</summary>
    SceneObject Root { get; }

    PlaneDirections Direction { get; set; }
    PlaneTypes Type { get; }
    Vector2 Center { get; }

    /// <summary>Where tweezers hold the owner.</summary>
    Vector2 HoldPoint { get; }

    /// <summary>Below the centre, as low as the lowest corner.</summary>
    Vector2 Bottom { get; }

    ILineModel FF { get; }
    ILineModel FS { get; }
    ILineModel NF { get; }
    ILineModel NS { get; }

    void Initialize(IObject owner, int id);

    /// <summary>Whether any of the points lies inside.</summary>
    bool Inside(params ReadOnlySpan<Vector2> points);

    /// <summary>Leaves a plane out of this one's overlaps, or takes it back in.</summary>
    void Ignore(IPlaneModel plane, bool ignore);

    bool Overlap(PolygonCollider collider);

    List<IPlaneModel> GetOverlaps();

    void CallAdded(IObject added);

    void CallRemoved(IObject removed);
}
