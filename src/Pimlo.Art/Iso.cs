namespace Pimlo.Art;

/// <summary>
/// The projection. Props and rooms are measured in pixels, with x to the lower right, y to the lower left and z up.
/// </summary>
public static class Iso
{
    public const float Cos30 = 0.8660254f;

    /// <summary>A point in a picture, y down.</summary>
    public static Vector2 ToPicture(Vector3 point) =>
        new((point.X - point.Y) * Cos30, (point.X + point.Y) / 2 - point.Z);

    /// <summary>A picture's point in the world's units, y up.</summary>
    public static Vector2 ToWorld(Vector2 picture) => picture * new Vector2(1, -1) / Sprite.PixelsPerUnit;

    public static Vector2 ToWorld(Vector3 point) => ToWorld(ToPicture(point));

    /// <summary>The point's image in a mirror that stands in the room's corner.</summary>
    public static Vector3 Mirror(Vector3 point) => new(point.Y, point.X, point.Z);
}

/// <summary>An upright box in a room.</summary>
public readonly record struct Block(Vector3 Min, Vector3 Max)
{
    public static Block Empty => new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Size => Max - Min;
    public Vector3 Center => (Min + Max) / 2;
    public Box Plan => new(Min.XY, Max.XY);

    public static Block operator +(Block block, Vector3 offset) => new(block.Min + offset, block.Max + offset);

    /// <summary>A block that stands on a point.</summary>
    public static Block On(Vector3 foot, Vector3 size) =>
        new(foot - new Vector3(size.XY / 2, 0), foot + new Vector3(size.XY / 2, size.Z));

    public Block Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Block Mirrored() => new(Iso.Mirror(Min), Iso.Mirror(Max));

    /// <summary>Whether this block lies wholly nearer than another along some axis.</summary>
    public bool IsBeyond(Block other) => Vector3.GreaterThanOrEqualAny(Min + Vector3.One, other.Max);
}
