namespace Pimlo.Engine;

/// <summary>A distance at each side. Content writes one number, <c>[sides, ends]</c> or all four.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all) { }

    public Edges(float sides, float ends)
        : this(sides, ends, sides, ends) { }

    /// <summary>The width and the height that the edges take together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Box Inset(Box box) => new(box.Min + new Vector2(Left, Bottom), box.Max - new Vector2(Right, Top));
}
