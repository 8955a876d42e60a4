namespace Pimlo.Engine;

/// <summary>An upright rectangle in a y-up space.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The smallest box that holds all the points.</summary>
    public static Box Of(params ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new Box(min, max);
    }

    public bool Contains(Vector2 point) => Overlaps(new Box(point, point));

    public bool Overlaps(Box other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>The point at fractions of the size, counted from the bottom left.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>What both boxes cover; a box without area when they do not meet.</summary>
    public Box Intersect(Box other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Box(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The bounds of this box's corners after a transform.</summary>
    public Box Transform(Matrix3x2 matrix) => Of(
        Vector2.Transform(Min, matrix),
        Vector2.Transform(Max, matrix),
        Vector2.Transform(new Vector2(Min.X, Max.Y), matrix),
        Vector2.Transform(new Vector2(Max.X, Min.Y), matrix));
}
