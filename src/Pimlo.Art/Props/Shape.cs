namespace Pimlo.Art;

/// <summary>The plane in which a flat shape lies.</summary>
public enum Face
{
    /// <summary>Straight towards the viewer, for things with no corners: leaves, bread, cats.</summary>
    Upright,

    /// <summary>Like the right wall, and the left face of a box.</summary>
    Front,

    /// <summary>Like the left wall, and the right face of a box.</summary>
    Side,

    Top,
}

/// <summary>A count of copies, each a step further than the last.</summary>
public readonly record struct Repeat(int Count, float X, float Y, float Z);

/// <summary>One stroke of a prop. It names exactly one form; docs/making-a-level.md shows them all.</summary>
public sealed record Shape : ISourced
{
    public SourceLine Source { get; set; }

    /// <summary>Width, depth and height.</summary>
    public Vector3? Box { get; init; }

    /// <summary>Radius and height, or bottom radius, top radius and height.</summary>
    public float[]? Cyl { get; init; }

    /// <summary>The radii across and up.</summary>
    public Vector2? Ball { get; init; }

    /// <summary>From <see cref="At"/> to the other end.</summary>
    public Vector3? Rod { get; init; }

    /// <summary>SVG path data, y down.</summary>
    public string? Path { get; init; }

    public Vector2? Rect { get; init; }

    /// <summary>The two radii.</summary>
    public Vector2? Oval { get; init; }

    /// <summary>The name of another prop to draw as a piece of this one.</summary>
    public string? Prop { get; init; }

    /// <summary>Where a solid stands, or a flat shape has its origin.</summary>
    public Vector3 At { get; init; }

    /// <summary>A colour's name or six hex digits; several are used in turn by the copies.</summary>
    public string[] Color { get; init; } = ["main"];

    /// <summary>Recolours a <see cref="Prop"/>.</summary>
    public Dictionary<string, string> Colors { get; init; } = [];

    public Face Face { get; init; }

    /// <summary>Moves a flat shape within its face, y down.</summary>
    public Vector2 Xy { get; init; }

    /// <summary>Turns a flat shape clockwise, in degrees.</summary>
    public float Turn { get; init; }

    /// <summary>How far a flat shape rises out of its face.</summary>
    public float Depth { get; init; }

    public float Round { get; init; }
    public float Scale { get; init; } = 1;

    /// <summary>Draws a flat shape as a line of this width; also the thickness of a rod.</summary>
    public float Line { get; init; }

    /// <summary>Whether it is outlined: by default, all but lines are.</summary>
    public bool? Ink { get; init; }

    public float Alpha { get; init; } = 1;

    /// <summary>Darkens a flat shape's right edge, as if it were round.</summary>
    public bool Shade { get; init; }

    /// <summary>The colour seen inside the rim of a box or a cylinder.</summary>
    public string? Open { get; init; }

    /// <summary>Other objects may stand on its top.</summary>
    public bool Surface { get; init; }

    /// <summary>It takes part in the prop's motion.</summary>
    public bool Moves { get; init; }

    public Repeat? Repeat { get; init; }

    /// <summary>Repeats the repeated row.</summary>
    public Repeat? Rows { get; init; }
}
