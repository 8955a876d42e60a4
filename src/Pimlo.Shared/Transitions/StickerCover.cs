using SkiaSharp;

namespace Pimlo.Shared;

/// <summary>A scalloped sticker, tiled like a floor, that spreads from a point until it covers its area.</summary>
public sealed class StickerCover : Graphic
{
    private const int Scallops = 18;
    private const float ScallopBulge = 1.14f;
    private const float TileSide = 150;

    [Authored] private SceneObject _center = null!;
    [Authored] private Color _tileColor;
    [Authored] private Color _borderColor;
    [Authored] private Color _inkColor;
    [Authored] private float _border = 40;
    [Authored] private float _ink = 7;
    private SKShader? _tiles;

    /// <summary>From 0, where nothing shows, to 1, where the edge has passed the farthest corner.</summary>
    [Authored] public float Spread { get; set; }

    public override void Draw(Painter painter)
    {
        var center = Owner.WorldToLocal(_center.Point);
        var farthest = Vector2.Max(center - Bounds.Min, Bounds.Max - center).Length();
        var radius = Spread * (farthest + _border);
        var edgeScale = Maths.Clamp01(radius / (_border * 4));
        using var outline = Outline(center, radius);

        var fill = painter.Fill(Color.White);
        fill.Shader = _tiles ??= MakeTiles();
        painter.Canvas.DrawPath(outline, fill);
        if (Spread >= 1)
            return;

        painter.Canvas.DrawPath(outline, painter.Stroke(_inkColor, (_border + _ink * 2) * edgeScale));
        painter.Canvas.DrawPath(outline, painter.Stroke(_borderColor, _border * edgeScale));
    }

    protected override void Destroyed() => _tiles?.Dispose();

    private SKPath Outline(Vector2 center, float radius)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Around(0, radius));
        for (var i = 0; i < Scallops; i++)
            path.QuadTo(Around(i + 0.5f, radius * ScallopBulge), Around(i + 1, radius));
        path.Close();
        return path.Detach();

        // It turns a little as it spreads.
        SKPoint Around(float scallop, float distance)
        {
            var (sin, cos) = MathF.SinCos(scallop / Scallops * MathF.Tau + Spread);
            return new SKPoint(center.X + cos * distance, sin * distance - center.Y);
        }
    }

    private SKShader MakeTiles()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)TileSide * 2, (int)TileSide * 2));
        using var paint = new SKPaint { Color = _tileColor.ToSkia() };
        surface.Canvas.Clear(Color.ToSkia());
        surface.Canvas.DrawRect(0, 0, TileSide, TileSide, paint);
        surface.Canvas.DrawRect(TileSide, TileSide, TileSide, TileSide, paint);

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(30));
        var floor = new SKMatrix(cos, -cos, 0, sin, sin, 0, 0, 0, 1);
        using var image = surface.Snapshot();
        return image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), floor);
    }
}
