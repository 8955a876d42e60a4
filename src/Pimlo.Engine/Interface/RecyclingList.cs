namespace Pimlo.Engine;

/// <summary>One row of a <see cref="RecyclingList"/>. It shows entry after entry as the list scrolls.</summary>
public class ListCell : Component
{
    /// <summary>The entry that it shows now.</summary>
    public int Index { get; internal set; }

    internal Template? Kind { get; set; }
}

/// <summary>A column of any length in a scroll area, of which only the rows near the view exist.</summary>
public sealed class RecyclingList : Component, ILateUpdate
{
    [Authored] private ScrollArea _scroll = null!;

    private readonly List<ListCell> _alive = [];
    private readonly List<ListCell> _spare = [];
    private Func<int, ListCell?> _cellAt = _ => null;
    private (int First, int Last) _shown = (0, -1);

    // Where each entry starts, from the top, and at last where the list ends.
    private float[] _starts = [0];

    /// <summary>How far above the view cells are kept alive.</summary>
    public float ReachBefore { get; set; }

    /// <summary>How far below the view cells are kept alive.</summary>
    public float ReachAfter { get; set; }

    /// <summary>The cells near the view, from the top down.</summary>
    public IReadOnlyList<ListCell> Alive => _alive;

    /// <summary>How far the top of the view is below the top of the list.</summary>
    public float Position
    {
        get => Content.Box.Max.Y + Content.Owner.LocalPoint.Y - View.Max.Y;
        set
        {
            Content.Owner.LocalPoint = Content.Owner.LocalPoint with { Y = value - Content.Box.Max.Y + View.Max.Y };
            _scroll.Velocity = Vector2.Zero;
            FollowView();
        }
    }

    private LayoutRect Content => _scroll.Content;

    private Box View => _scroll.Viewport.Area;

    private int Count => _starts.Length - 1;

    /// <summary>Starts afresh with other entries.</summary>
    /// <param name="cellAt">Fills a cell that it has got from <see cref="Take"/>; null leaves a gap.</param>
    public void Load(int count, Func<int, float> heightOf, Func<int, ListCell?> cellAt)
    {
        Retire(_ => true);
        (_cellAt, _shown, _starts) = (cellAt, (0, -1), new float[count + 1]);
        for (var i = 0; i < count; i++)
            _starts[i + 1] = _starts[i] + heightOf(i);
        Content.Size = Content.Size with { Y = _starts[^1] };
        Position = 0;
    }

    /// <summary>A spare cell of a template, or else a new one.</summary>
    public ListCell Take(Template template)
    {
        var cell = _spare.FindLast(spare => spare.Kind == template)
            ?? template.Instantiate(Content.Owner).Get<ListCell>();
        _spare.Remove(cell);
        (cell.Kind, cell.Owner.Active) = (template, true);
        return cell;
    }

    /// <summary>The position at which a point of an entry meets a point of the view, within the ends.</summary>
    /// <param name="inView">From 0 at the top of the view to 1 at its bottom.</param>
    /// <param name="inCell">From 0 at the top of the entry to 1 at its bottom.</param>
    public float PositionOf(int index, float inView = 0, float inCell = 0) => Math.Clamp(
        float.Lerp(_starts[index], _starts[index + 1], inCell) - View.Size.Y * inView,
        0,
        MathF.Max(_starts[^1] - View.Size.Y, 0));

    void ILateUpdate.LateUpdate() => FollowView();

    private void FollowView()
    {
        if (Count == 0)
            return;

        var (first, last) = (EntryAt(Position - ReachBefore), EntryAt(Position + View.Size.Y + ReachAfter));
        if ((first, last) != _shown)
            ShowRange(first, last);
    }

    private void ShowRange(int first, int last)
    {
        Retire(cell => cell.Index < first || cell.Index > last);
        for (var index = first; index <= last; index++)
        {
            if ((index < _shown.First || index > _shown.Last) && _cellAt(index) is { } cell)
                Place(cell, index);
        }

        _shown = (first, last);
        _alive.Sort((a, b) => a.Index - b.Index);
    }

    private int EntryAt(float position)
    {
        var found = Array.BinarySearch(_starts, position);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Count - 1);
    }

    private void Place(ListCell cell, int index)
    {
        var (top, bottom, rect) = (_starts[index], _starts[index + 1], cell.Owner.Rect);
        cell.Index = index;
        rect.Size = rect.Size with { Y = bottom - top };
        cell.Owner.LocalPoint = new Vector2(Content.Box.Center.X, Content.Box.Max.Y - top - rect.Box.Max.Y);
        _alive.Add(cell);
    }

    private void Retire(Predicate<ListCell> isGone)
    {
        foreach (var cell in _alive.FindAll(isGone))
        {
            cell.Owner.Active = false;
            _alive.Remove(cell);
            _spare.Add(cell);
        }
    }
}
