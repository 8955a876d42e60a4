namespace Pimlo.Engine;

/// <summary>Text in an interface. It shrinks, down to half its size, rather than leave its area.</summary>
public sealed class Label : Graphic, IArrange
{
    private const float SmallestScale = 0.5f;

    private (string Text, FontWeight Weight, float Size, bool Wrap, Vector2 Room) _setFor;
    private TextBlock? _block;

    /// <summary>The key of the text to start with, in the game's <see cref="TextTable"/>.</summary>
    [Authored]
    public string? Key
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Text = TextTable.Current.Find(value) ?? throw new ArgumentException($"no text '{value}'");
        }
    }

    // After the key, so that a copy of the label keeps a text that has changed since.
    [Authored] public string Text { get; set; } = "";

    [Authored] public float Size { get; set; } = 48;
    [Authored] public FontWeight Weight { get; set; }
    [Authored] public Anchor Align { get; set; } = Anchor.Center;
    [Authored] public bool Wrap { get; set; }

    /// <summary>Colour tags in the text are obeyed rather than shown.</summary>
    [Authored] public bool HasTags { get; private set; }

    /// <summary>The object's own rectangle takes the size of the text.</summary>
    [Authored] public Axes Fit { get; set; }

    /// <summary>The width of a border round the letters.</summary>
    [Authored] public float Outline { get; set; }

    [Authored] public Color OutlineColor { get; set; }

    /// <summary>The room that the text takes as it is set now.</summary>
    public Vector2 TextSize => Block.Size;

    protected internal override int? Appearance => HashCode.Combine(Block, Align, HasTags, Outline, OutlineColor);

    protected internal override bool DrawsCurves => true;

    private Color FadedOutline => new(OutlineColor, OutlineColor.A * Alpha);

    private TextBlock Block
    {
        get
        {
            var wanted = (Text, Weight, Size, Wrap, Fit.Pick(Vector2.PositiveInfinity, otherwise: Owner.Area.Size));
            if (_block is null || _setFor != wanted)
            {
                _block?.Dispose();
                _setFor = wanted;
                _block = SetToFit(_setFor.Room);
            }

            return _block;
        }
    }

    public void Arrange()
    {
        if (Fit != Axes.None)
            Owner.Rect.Size = Fit.Pick(TextSize, otherwise: Owner.Rect.Size);
    }

    public override void Draw(Painter painter)
    {
        if (Outline > 0)
            Block.Draw(painter, Owner.Area, Align.Middle, painter.Stroke(FadedOutline, Outline * 2));
        Block.Draw(painter, Owner.Area, Align.Middle, painter.Fill(Color));
    }

    protected override void Destroyed()
    {
        _block?.Dispose();
        _block = null;
    }

    private TextBlock SetToFit(Vector2 room)
    {
        for (var scale = 1f; ; scale -= 0.05f)
        {
            var block = new TextBlock(Text, Weight, Size * scale, Wrap ? room.X : float.PositiveInfinity, HasTags);
            if (Vector2.LessThanOrEqualAll(block.Size, room) || scale <= SmallestScale)
                return block;
            block.Dispose();
        }
    }
}
