using SkiaSharp;

namespace Pimlo.Game;

/// <summary>Draws a sprite over a square two units wide, with one corner folded back to show its paper.</summary>
public sealed class PeelRenderer : Renderer
{
    private const float CornerDistance = 1.42f;

    /// <summary>The direction of the lifted corner, in degrees.</summary>
    [Authored] private float _angle = 45;

    /// <summary>How far the fold has come from that corner: 0 lies flat, 1 is folded through the middle.</summary>
    [Authored] private float _lift;

    [Authored] private Color _paper = Color.White;
    [Authored] private Color _shadow;
    [Authored] private float _shadowLength = 0.1f;

    public Sprite? Sprite { get; set; }

    public override Box Bounds => Sprite is null ? default : new(-Sprite.Pivot * 2, (Vector2.One - Sprite.Pivot) * 2);

    public override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;

        var canvas = painter.Canvas;
        var fold = Bounds.Center + Direction * CornerDistance * (1 - _lift);
        var toFold = SKMatrix.CreateRotationDegrees(-_angle).PostConcat(SKMatrix.CreateTranslation(fold.X, -fold.Y));
        var fromFold = toFold.Invert();

        canvas.Concat(toFold);
        canvas.ClipRect(new SKRect(-4 * CornerDistance, -2 * CornerDistance, 0, 2 * CornerDistance), antialias: true);
        DrawSide(1, null);
        DrawSide(-1 - _shadowLength, _shadow);
        DrawSide(-1, _paper);

        // Mirroring at the fold brings the lifted part, and only that, inside the clip.
        void DrawSide(float mirror, Color? flat)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            using var filter = flat is { } color
                ? SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.SrcIn)
                : null;
            var paint = painter.Fill(Color);
            paint.ColorFilter = filter;
            canvas.Scale(mirror, 1);
            canvas.Concat(fromFold);
            canvas.DrawImage(Sprite.Texture.Image, Painter.ToRect(Bounds), Painter.Sampling, paint);
        }
    }

    private Vector2 Direction =>
        Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(_angle)));
}
