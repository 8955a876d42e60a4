namespace Pimlo.Core;

/// <summary>One edge of a plane.</summary>
public interface ILineModel
{
    Vector2 Center { get; }

    /// <summary>Whether a world point lies beyond the edge, outside its plane. A point on the line does not.</summary>
    bool InFront(Vector2 point);
}

/// <summary>The line from one point of an object's space to another. Its front is on its right.</summary>
public sealed class LineModel(SceneObject space, Vector2 pointA, Vector2 pointB) : ILineModel
{
    public Vector2 Center => space.LocalToWorld((pointA + pointB) / 2);

    public bool InFront(Vector2 point) =>
        IsoMath.CrossProduct(space.LocalToWorld(pointA), space.LocalToWorld(pointB), point) < 0;
}
