namespace Package.ViewSystem;

/// <summary>Covers its area with its colour, except where another image is: a dimmer with a hole.</summary>
public sealed class CutoutMaskUI : Graphic
{
    [Authored] private Image _hole = null!;

    /// <summary>The hole is the image's picture wherever it stands.</summary>
    protected override int? Appearance =>
        HashCode.Combine(_hole.Sprite, _hole.Sprite?.Texture.PixelSize, _hole.IsLive, _hole.WorldBounds);

    public override void Draw(Painter painter)
    {
        painter.BeginLayer(Bounds);
        painter.FillRect(Bounds, Color);
        if (_hole.Sprite is not { } shape)
            return;

        var hole = Box.Of(Owner.WorldToLocal(_hole.WorldBounds.Min), Owner.WorldToLocal(_hole.WorldBounds.Max));
        painter.Cut(shape.Texture, hole);
    }
}
