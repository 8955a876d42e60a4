namespace Pimlo.Engine;

/// <summary>Lines up the active children that have a rectangle, from the top left.</summary>
public abstract class FlowLayout : Component, IArrange
{
    private readonly List<LayoutRect> _items = [];

    [Authored] public Vector2 Spacing { get; set; }
    [Authored] public Edges Padding { get; set; }

    /// <summary>Where the children sit when they leave room.</summary>
    [Authored] public Anchor Align { get; set; } = Anchor.Center;

    /// <summary>The object's own rectangle takes the size of its content.</summary>
    [Authored] public Axes Fit { get; set; }

    /// <summary>How many children stand side by side before the next line starts.</summary>
    protected abstract int PerLine { get; }

    /// <summary>Whether a line shorter than the longest is aligned, rather than starting at the left.</summary>
    protected virtual bool AlignsLines => true;

    public virtual void Arrange()
    {
        CollectItems();
        var content = Measure();
        if (Fit != Axes.None)
            Owner.Rect.Size = Fit.Pick(content + Padding.Total, otherwise: Owner.Rect.Size);

        var area = Padding.Inset(Owner.Area);
        var top = area.Max.Y - (area.Size.Y - content.Y) * (1 - Align.Middle.Y);
        for (var first = 0; first < _items.Count; first = EndOfLine(first))
        {
            var line = MeasureLine(first);
            var left = area.Min.X + (area.Size.X - (AlignsLines ? line.X : content.X)) * Align.Middle.X;
            for (var i = first; i < EndOfLine(first); i++)
            {
                var size = _items[i].Size;
                _items[i].PlaceCorner(new Vector2(left, top - line.Y + (line.Y - size.Y) * Align.Middle.Y));
                left += size.X + Spacing.X;
            }

            top -= line.Y + Spacing.Y;
        }
    }

    /// <summary>The children that take part, as of the last <see cref="CollectItems"/>.</summary>
    protected IReadOnlyList<LayoutRect> Items => _items;

    protected void CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].RectInLayout is { } rect)
                _items.Add(rect);
        }
    }

    private int EndOfLine(int first) => first + Math.Clamp(PerLine, 1, _items.Count - first);

    private Vector2 Measure()
    {
        var size = Vector2.Zero;
        for (var first = 0; first < _items.Count; first = EndOfLine(first))
        {
            var line = MeasureLine(first);
            size = new Vector2(MathF.Max(size.X, line.X), size.Y + line.Y + (first > 0 ? Spacing.Y : 0));
        }

        return size;
    }

    private Vector2 MeasureLine(int first)
    {
        var size = new Vector2(-Spacing.X, 0);
        for (var i = first; i < EndOfLine(first); i++)
            size = new Vector2(size.X + _items[i].Size.X + Spacing.X, MathF.Max(size.Y, _items[i].Size.Y));
        return size;
    }
}

/// <summary>Puts its children side by side.</summary>
public sealed class Row : FlowLayout
{
    protected override int PerLine => int.MaxValue;
}

/// <summary>Puts its children one below the other.</summary>
public sealed class Column : FlowLayout
{
    protected override int PerLine => 1;
}

/// <summary>Puts its children into lines of a fixed count.</summary>
public sealed class Grid : FlowLayout
{
    [Authored] public int Columns { get; set; } = 2;
    [Authored] public bool AlignLastLine { get; set; }

    protected override int PerLine => Columns;
    protected override bool AlignsLines => AlignLastLine;
}
