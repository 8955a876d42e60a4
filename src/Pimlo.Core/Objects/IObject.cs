namespace Pimlo.Core;

/// <summary>A floor, or something that stands on a plane of a floor or of another object.</summary>
public interface IObject
{
    /// <summary>The object has moved, or something on it has changed.</summary>
    event Action<IObject>? OnChanged;

    bool IsValid { get; set; }
    SceneObject Root { get; }

    /// <summary>The world position. Setting it leaves the depth alone, as does setting <see cref="Local"/>.</summary>
    Vector3 World { get; set; }

    Vector3 Local { get; set; }

    /// <summary>The rank in depth; higher is nearer.</summary>
    float Sorting { get; set; }

    /// <summary>While false, the object and all on it have no colliders, and neither update nor sort.</summary>
    bool Interactable { get; set; }

    /// <summary>The plane on which the object itself rests.</summary>
    IPlaneModel Base { get; }

    /// <summary>The plane of another object on which this one stands.</summary>
    IPlaneModel? Parent { get; set; }

    IReadOnlyList<IPlaneModel> Surfaces { get; }
    IReadOnlyList<IPlaneModel> Dimensions { get; }

    /// <summary>The objects that stand directly on this one.</summary>
    IReadOnlyCollection<IObject> Children { get; }

    bool UseSorting { get; }

    /// <summary>A convex object is always drawn in front of one that is not.</summary>
    bool NonConvex { get; }

    /// <summary>The base plane for 0, and the surfaces from 1 on.</summary>
    IPlaneModel? GetPlane(int id);

    /// <summary>The other objects that this one's collider overlaps, valid until the next call.</summary>
    IReadOnlyCollection<IObject> GetOverlaps();

    /// <summary>Everything that stands on this object at any height, depth first.</summary>
    List<IObject> GetChildren();

    IPlaneModel GetPlane(PlaneDirections direction);

    bool HasPlane(PlaneDirections direction);

    /// <summary>Whether a plane belongs to something that stands on this object.</summary>
    bool IsChild(IPlaneModel? plane);

    bool IsChild(IObject other);

    void Initialize();

    void Add(IObject child);

    void Remove(IObject child);

    void SetSorting(float value);

    /// <summary>Sorts what stands on this object, from the top of each pile down.</summary>
    void UpdateSortingRecursive();

    /// <summary>Takes the present position as the one from which a move is noticed.</summary>
    void CachePrevPosition();
}
