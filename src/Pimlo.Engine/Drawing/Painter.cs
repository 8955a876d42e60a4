using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>
/// What a renderer draws with. Boxes are in the renderer's own space; <see cref="Canvas"/> has the same origin
/// with y turned down.
/// </summary>
public sealed class Painter
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint _paint = new();

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The opacity that canvas groups leave to the renderer being drawn.</summary>
    public float Alpha { get; internal set; } = 1;

    public static SKRect ToRect(Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    /// <summary>A paint of one colour, valid until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = new Color(color, color.A * Alpha).ToSkia();
        return _paint;
    }

    /// <summary>A paint for lines with round joins, valid until the next call.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, width, SKStrokeJoin.Round);
        return paint;
    }

    public void DrawSprite(Sprite sprite, Box box, Color tint, Material? material = null)
    {
        var paint = Fill(new Color(Color.White, tint.A));
        var opaqueTint = new Color(tint, 1);
        using var filter = opaqueTint == Color.White
            ? null
            : SKColorFilter.CreateBlendMode(opaqueTint.ToSkia(), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        paint.IsAntialias = false;

        if (material is not null)
            DrawEffect(sprite, ToRect(box), material, paint);
        else if (sprite.Border != default)
            DrawSlices(sprite, ToRect(box), paint);
        else
            Canvas.DrawImage(sprite.Texture.Image, ToRect(box), Sampling, paint);
    }

    private void DrawEffect(Sprite sprite, SKRect rect, Material material, SKPaint paint)
    {
        paint.Shader = material.Shader(sprite, Host.Current.Time.Elapsed);
        Canvas.Save();
        Canvas.Translate(rect.Left, rect.Top);
        Canvas.Scale(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        var area = SKRect.Create(sprite.Size.X, sprite.Size.Y);
        Canvas.DrawRect(SKRect.Inflate(area, material.Overhang, material.Overhang), paint);
        Canvas.Restore();
    }

    private void DrawSlices(Sprite sprite, SKRect rect, SKPaint paint)
    {
        var (image, border) = (sprite.Texture.Image, sprite.Border);
        var density = image.Width / sprite.Size.X;
        var middle = SKRectI.Round(new SKRect(
            border.Left * density,
            border.Top * density,
            image.Width - border.Right * density,
            image.Height - border.Bottom * density));
        Canvas.Save();
        Canvas.Scale(1 / density);
        Canvas.DrawImageNinePatch(
            image, middle, SKMatrix.CreateScale(density, density).MapRect(rect), SKFilterMode.Linear, paint);
        Canvas.Restore();
    }
}
