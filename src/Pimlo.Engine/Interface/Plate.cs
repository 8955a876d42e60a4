using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>A rounded rectangle with an optional outline, sharp at any size: the stuff of panels and buttons.</summary>
public sealed class Plate : Graphic
{
    private (Color Top, Color Bottom, Box Box, SKShader? Shader) _gradient;

    /// <summary>The corners' radius, at most half the shorter side.</summary>
    [Authored] public float Radius { get; set; }

    /// <summary>The width of the outline, which lies inside the area.</summary>
    [Authored] public float Outline { get; set; }

    [Authored] public Color OutlineColor { get; set; }

    /// <summary>When set, the colour runs to this one from top to bottom.</summary>
    [Authored] public Color? BottomColor { get; set; }

    protected internal override int? Appearance => HashCode.Combine(Radius, Outline, OutlineColor, BottomColor);

    // Even a square one has smooth edges where they fall between pixels, which a clip through it rasterises anew.
    protected internal override bool DrawsCurves => true;

    // Within its corners and its outline, it is one even fill.
    protected internal override Box Solid => new Edges(MathF.Max(Radius, Outline)).Inset(Owner.Area);

    protected internal override bool IsOpaque => Color.A >= 1 && (BottomColor?.A ?? 1) >= 1;

    private Color FadedOutline => new(OutlineColor, OutlineColor.A * Alpha);

    public override void Draw(Painter painter)
    {
        var box = new Edges(Outline / 2).Inset(Owner.Area);
        if (box.Size is not { X: > 0, Y: > 0 })
            return;

        var rect = Painter.ToRect(box);
        var radius = Math.Clamp(Radius - Outline / 2, 0, MathF.Min(rect.Width, rect.Height) / 2);
        var fill = painter.Fill(Color);
        if (BottomColor is { } bottom)
            fill.Shader = Gradient(new Color(Color, 1), bottom, box);
        painter.Canvas.DrawRoundRect(rect, radius, radius, fill);
        if (Outline > 0)
            painter.Canvas.DrawRoundRect(rect, radius, radius, painter.Stroke(FadedOutline, Outline));
    }

    private SKShader Gradient(Color top, Color bottom, Box box)
    {
        if (_gradient.Shader is null || (_gradient.Top, _gradient.Bottom, _gradient.Box) != (top, bottom, box))
        {
            _gradient.Shader?.Dispose();
            _gradient = (top, bottom, box, SKShader.CreateLinearGradient(
                new SKPoint(0, -box.Max.Y),
                new SKPoint(0, -box.Min.Y),
                [top.ToSkia(), bottom.ToSkia()],
                SKShaderTileMode.Clamp));
        }

        return _gradient.Shader;
    }
}
