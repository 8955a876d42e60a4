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

    /// <summary>
    /// The largest upright box of the same shape as <see cref="Transform"/>'s that lies wholly inside this box after a
    /// transform, around where its centre lands: all of it, unless the transform turns or slants it.
    /// </summary>
    public Box TransformInside(Matrix3x2 matrix)
    {
        var half = Size / 2;
        if (half is not { X: > 0, Y: > 0 } || !Matrix3x2.Invert(matrix, out var back))
            return default;

        // Half the bounds that it takes, shrunk until its corners, taken back, lie inside this box.
        var bounds = new Vector2(
            MathF.Abs(matrix.M11) * half.X + MathF.Abs(matrix.M21) * half.Y,
            MathF.Abs(matrix.M12) * half.X + MathF.Abs(matrix.M22) * half.Y);
        var across = MathF.Abs(back.M11) * bounds.X + MathF.Abs(back.M21) * bounds.Y;
        var up = MathF.Abs(back.M12) * bounds.X + MathF.Abs(back.M22) * bounds.Y;
        var shrink = MathF.Min(1, MathF.Min(half.X / across, half.Y / up));
        return Around(Vector2.Transform(Center, matrix), bounds * 2 * shrink);
    }
}
