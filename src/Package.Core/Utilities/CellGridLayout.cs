namespace Package.Core;

/// <summary>A grid of equal cells whose incomplete last line is aligned by itself.</summary>
public sealed class CellGridLayout : FlowLayout
{
    [Authored] public Vector2 CellSize { get; set; } = new(100);

    /// <summary>The count of columns; 0 for as many as fit.</summary>
    [Authored] public int Columns { get; set; }

    protected override int PerLine => Columns > 0
        ? Columns
        : (int)((Padding.Inset(Owner.Area).Size.X + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));

    protected override Vector2? ItemSize => CellSize;
}
