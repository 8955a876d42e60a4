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

    /// <summary>
    /// Whether pictures, effects and text are drawn as boxes of a colour that names them, for a recording that is
    /// cheap to compare: their pixels are known by their image or their set glyphs, which a recording would otherwise
    /// copy out whole, with the whole font for any text.
    /// </summary>
    internal bool StandsIn { get; set; }

    /// <summary>
    /// Whether pictures are sampled from their own pixels alone, without the smaller copies of them that Skia makes
    /// again for each picture drawn smaller on the processor, and effects are filled with their paint's colour rather
    /// than worked out pixel by pixel: for drawings that ask only where a clip moves pixels, which the edges that are
    /// drawn decide, not what fills them.
    /// </summary>
    internal bool DrawsEdgesOnly { get; set; }

    private SKSamplingOptions PictureSampling =>
        DrawsEdgesOnly ? new SKSamplingOptions(SKFilterMode.Linear) : Sampling;

    public static SKRect ToRect(Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    /// <summary>A paint of one colour, valid until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = new Color(color, color.A * Alpha).ToSkia();
        return _paint;
    }

    /// <summary>A paint of a pattern, valid until the next call.</summary>
    private SKPaint Fill(Pattern pattern)
    {
        var paint = Fill(Color.White);
        // Standing in, the pattern's pixels are known by its shader, which keeps the tile's image from its first use on.
        if (StandsIn)
            paint.Color = new SKColor((uint)HashCode.Combine(pattern.Shader, paint.Color));
        else
            paint.Shader = pattern.Shader;
        return paint;
    }

    /// <summary>A paint for lines with round joins, valid until the next call.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, width, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>Makes a transform of the renderer's space, with y up, one of the canvas.</summary>
    internal static SKMatrix ToCanvas(Matrix3x2 transform)
    {
        var m = Matrix3x2.CreateScale(1, -1) * transform * Matrix3x2.CreateScale(1, -1);
        return ToSkia(m);
    }

    /// <summary>The same transform in Skia's form.</summary>
    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Keeps the transform and the clip as they are until the answer is disposed.</summary>
    public IDisposable Save() => new SKAutoCanvasRestore(Canvas);

    /// <summary>Applies a transform of the renderer's space before the one there is.</summary>
    public void Transform(Matrix3x2 transform) => Canvas.Concat(ToCanvas(transform));

    /// <summary>Limits what is drawn from now on to a box, with smooth edges.</summary>
    public void Clip(Box box) => Canvas.ClipRect(ToRect(box), antialias: true);

    /// <summary>
    /// Draws into a layer of its own over a box until the renderer is done, so that <see cref="Cut"/> takes away
    /// only what the renderer drew.
    /// </summary>
    public void BeginLayer(Box box) => Canvas.SaveLayer(ToRect(box), null);

    public void FillRect(Box box, Color color) => Canvas.DrawRect(ToRect(box), Fill(color));

    public void FillOutline(Outline outline, Pattern pattern) =>
        Canvas.DrawPath(outline.Path, Fill(pattern));

    public void FillRect(Box box, Pattern pattern) => Canvas.DrawRect(ToRect(box), Fill(pattern));

    public void StrokeOutline(Outline outline, Color color, float width) =>
        Canvas.DrawPath(outline.Path, Stroke(color, width));

    /// <summary>Clears what has been drawn wherever a texture, stretched over a box, is opaque.</summary>
    public void Cut(Texture texture, Box box)
    {
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut };
        DrawImage(texture.Image, ToRect(box), cut);
    }

    /// <summary>Draws a texture over a box with a colour's opacity, or only its shape in a flat colour.</summary>
    public void DrawTexture(Texture texture, Box box, Color color, Color? flat = null)
    {
        using var filter = flat is { } shape ? SKColorFilter.CreateBlendMode(shape.ToSkia(), SKBlendMode.SrcIn) : null;
        var paint = Fill(color);
        paint.ColorFilter = filter;
        DrawImage(texture.Image, ToRect(box), paint);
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

        // An effect is known by its values and inputs; what it makes of the time is its own to tell.
        if (StandsIn)
            DrawStandIn(HashCode.Combine(sprite, sprite.Texture.Image, material, material?.Inputs), ToRect(box), paint);
        else if (material is not null)
            DrawEffect(sprite, ToRect(box), material, paint);
        else if (sprite.Border != default)
            DrawSlices(sprite, ToRect(box), paint);
        else
            Canvas.DrawImage(sprite.Texture.Image, ToRect(box), PictureSampling, paint);
    }

    /// <summary>Draws set glyphs with their origin at a point of the canvas.</summary>
    internal void DrawText(SKTextBlob glyphs, float x, float y, SKPaint paint)
    {
        if (StandsIn)
        {
            var bounds = glyphs.Bounds;
            var placed = SKRect.Create(x + bounds.Left, y + bounds.Top, bounds.Width, bounds.Height);
            DrawStandIn(glyphs.GetHashCode(), placed, paint);
        }
        else
            Canvas.DrawText(glyphs, x, y, paint);
    }

    /// <summary>Draws a picture stretched over a rectangle of the canvas.</summary>
    internal void DrawImage(SKImage image, SKRect rect, SKPaint? paint)
    {
        if (!StandsIn)
            Canvas.DrawImage(image, rect, PictureSampling, paint);
        else if (paint is null)
        {
            using var plain = new SKPaint();
            DrawStandIn(image.GetHashCode(), rect, plain);
        }
        else
            DrawStandIn(image.GetHashCode(), rect, paint);
    }

    private void DrawStandIn(int name, SKRect rect, SKPaint paint)
    {
        using var named = paint.Clone();
        named.Color = new SKColor((uint)HashCode.Combine(name, paint.Color));
        Canvas.DrawRect(rect, named);
    }

    private void DrawEffect(Sprite sprite, SKRect rect, Material material, SKPaint paint)
    {
        if (!DrawsEdgesOnly)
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
