using SkiaSharp;

namespace Package.ViewSystem;

/// <summary>Covers its area with its colour, except where another image is: a dimmer with a hole.</summary>
public sealed class CutoutMaskUI : Graphic
{
    [Authored] private Image _hole = null!;

    public override void Draw(Painter painter)
    {
        var area = Painter.ToRect(Bounds);
        painter.Canvas.SaveLayer(area, null);
        painter.Canvas.DrawRect(area, painter.Fill(Color));
        if (_hole.Sprite is not { } shape)
            return;

        using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut };
        var hole = Box.Of(Owner.WorldToLocal(_hole.WorldBounds.Min), Owner.WorldToLocal(_hole.WorldBounds.Max));
        painter.Canvas.DrawImage(shape.Texture.Image, Painter.ToRect(hole), Painter.Sampling, cut);
    }
}
