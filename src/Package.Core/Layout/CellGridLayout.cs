namespace Package.Core;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    Horizontal,
    Vertical,
}

/// <summary>A grid of equal cells whose incomplete last line is aligned by itself.</summary>
public sealed class CellGridLayout : FlowLayout
{
    [Authored] public Vector2 CellSize { get; set; } = new(100);
    [Authored] public GridCorner StartCorner { get; set; }

    /// <summary>The direction in which a line runs.</summary>
    [Authored] public GridAxis StartAxis { get; set; }

    /// <summary>A fixed count of columns. With neither this nor <see cref="Rows"/>, a line holds what fits.</summary>
    [Authored] public int Columns { get; set; }

    [Authored] public int Rows { get; set; }

    protected override int PerLine => Math.Clamp(CellsPerLine(), 1, Math.Max(Items.Count, 1));

    private Vector2 Pitch => CellSize + Spacing;
    private Box Room => Padding.Inset(Owner.Area);

    /// <summary>Places the cells from the start corner; the sizes of the children are not asked.</summary>
    public override void Arrange()
    {
        CollectItems();
        var perLine = PerLine;
        var lines = LinesOf(perLine);
        if (Fit != Axes.None)
            Owner.Rect.Size = Fit.Pick(SizeOf(Oriented(perLine, lines)) + Padding.Total, otherwise: Owner.Rect.Size);

        for (var i = 0; i < Items.Count; i++)
        {
            var (line, place) = Math.DivRem(i, perLine);
            var inLine = Math.Min(perLine, Items.Count - line * perLine);
            Place(Items[i], Oriented(place, line), Oriented(inLine, lines));
        }
    }

    private int CellsPerLine()
    {
        var (along, across) = StartAxis == GridAxis.Horizontal ? (Columns, Rows) : (Rows, Columns);
        var fitting = (Room.Size + Spacing + new Vector2(0.001f)) / Vector2.Max(Pitch, Vector2.Zero);
        return along > 0 ? along : across > 0 ? LinesOf(across) : (int)fitting[(int)StartAxis];
    }

    private int LinesOf(int length) => (Items.Count + length - 1) / length;

    private Vector2 Oriented(int along, int across) =>
        StartAxis == GridAxis.Horizontal ? new Vector2(along, across) : new Vector2(across, along);

    private Vector2 SizeOf(Vector2 counts) => Vector2.Max(counts * Pitch - Spacing, Vector2.Zero);

    /// <summary>Puts a cell at a column and row, counted from the start corner of a block of cells.</summary>
    private void Place(LayoutRect cell, Vector2 index, Vector2 counts)
    {
        var fromFarEnd = counts - Vector2.One - index;
        var fromBottomLeft = new Vector2(
            StartCorner is GridCorner.UpperRight or GridCorner.LowerRight ? fromFarEnd.X : index.X,
            StartCorner is GridCorner.UpperLeft or GridCorner.UpperRight ? fromFarEnd.Y : index.Y);
        cell.Size = CellSize;
        cell.PlaceCorner(Room.Min + (Room.Size - SizeOf(counts)) * Align.Middle + fromBottomLeft * Pitch);
    }
}
