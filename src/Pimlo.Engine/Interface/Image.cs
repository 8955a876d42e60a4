using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>A renderer that covers its object's area in an interface.</summary>
public abstract class Graphic : Renderer
{
    public override Box Bounds => Owner.Area;
}

public enum ImageFit
{
    /// <summary>As large as fits, in its own proportions. A sprite with a border is always stretched.</summary>
    Contain,
    Stretch,
}

public enum FillDirection
{
    Rightwards,
    Clockwise,
}

/// <summary>Shows a sprite in an interface.</summary>
public sealed class Image : Graphic
{
    [Authored] public Sprite? Sprite { get; set; }
    [Authored] public ImageFit Fit { get; set; }

    /// <summary>The fraction of the picture that shows.</summary>
    [Authored] public float Fill { get; set; } = 1;

    [Authored] public FillDirection FillDirection { get; set; }

    /// <summary>
    /// Whether its finished look, turned, tinted and shaded as it is shown, is drawn once into pixels of its own and
    /// then copied onto the screen, whole pixels from where it was made, until its look or its turn or size there
    /// changes: for a costly picture that scrolls, such as a gallery's tilted, faded card.
    /// </summary>
    [Authored] public bool Kept { get; set; }

    private KeptLook? _kept;

    protected internal override int? Appearance =>
        HashCode.Combine(Sprite, Sprite?.Texture.Image, Fit, Fill, FillDirection, Kept);

    /// <summary>A kept look cuts its fill under the clip of its own pixels alone, whatever the screen's.</summary>
    protected internal override bool ClipsSmoothly => Fill < 1 && !Kept;

    /// <summary>
    /// A picture is sampled, not traced, so its edges fall alike under any clip unless it is turned; a kept look is
    /// copied in whole pixels, upright, however it is turned, and was smoothed under no clip but its own.
    /// </summary>
    protected internal override bool DrawsCurves => IsTurned && !Kept;

    public override void Draw(Painter painter)
    {
        if (Sprite is null || Fill <= 0)
            return;

        if (!Kept)
        {
            DrawLook(painter);
            return;
        }

        var look = HashCode.Combine(
            Appearance, Color, Bounds, Material?.Appearance(Host.Current.Time.Elapsed), painter.Alpha);
        var overhang = Material?.Overhang ?? 0;
        var box = SKRect.Inflate(Painter.ToRect(Bounds), overhang, overhang);
        if (painter.DrawsEdgesOnly)
            DrawCopyEdges(painter, box);
        else
            (_kept ??= new KeptLook()).Draw(painter, box, look, DrawLook);
    }

    /// <summary>
    /// Draws the only edges that a kept look's copy has, those of the whole pixels that it covers upright, for a
    /// drawing that asks where a clip moves pixels; what fills them was smoothed where the look was made.
    /// </summary>
    private void DrawCopyEdges(Painter painter, SKRect box)
    {
        var canvas = painter.Canvas;
        var pixels = SKRectI.Round(canvas.TotalMatrix.MapRect(box));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawRect(pixels, painter.Fill(Color));
        canvas.Restore();
    }

    protected override void Deactivated()
    {
        _kept?.Dispose();
        _kept = null;
    }

    private void DrawLook(Painter painter)
    {
        var box = Owner.Area;
        if (Fit == ImageFit.Contain && Sprite!.Border == default)
            box = Contained(Sprite.Size, box);
        if (Fill < 1)
            ClipToFill(painter.Canvas, box);
        painter.DrawSprite(Sprite!, box, Color, Material);
    }

    private static Box Contained(Vector2 size, Box room) =>
        Box.Around(room.Center, size * MathF.Min(room.Size.X / size.X, room.Size.Y / size.Y));

    private void ClipToFill(SKCanvas canvas, Box box)
    {
        if (FillDirection == FillDirection.Rightwards)
        {
            canvas.ClipRect(Painter.ToRect(box with { Max = box.At(new Vector2(Fill, 1)) }), antialias: true);
            return;
        }

        using var sector = new SKPathBuilder();
        sector.MoveTo(box.Center.X, -box.Center.Y);
        sector.ArcTo(Painter.ToRect(Box.Around(box.Center, box.Size * 2)), -90, 360 * Fill, forceMoveTo: false);
        using var path = sector.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
