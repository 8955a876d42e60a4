namespace Pimlo.MiniGames;

/// <summary>Whether a shape is added to a mask or taken from it.</summary>
public enum ClipType
{
    Add,
    Sub,
}

/// <summary>The extent of a shape that changes a mask.</summary>
public readonly record struct ClipBounds(Vector2 LowerPoint, Vector2 UpperPoint)
{
    /// <summary>No shape is ruled out by its bounds alone.</summary>
    public bool Overlap(ClipBounds other) => true;
}
