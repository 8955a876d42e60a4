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
    private Pattern? _tiles;

    /// <summary>From 0, where nothing shows, to 1, where the edge has passed the farthest corner.</summary>
    [Authored] public float Spread { get; set; }

    protected override int? Appearance =>
        HashCode.Combine(Spread, _center.Point, _borderColor, _inkColor, _border, _ink);

    protected override bool DrawsCurves => true;

    public override void Draw(Painter painter)
    {
        var tiles = _tiles ??= MakeTiles();
        // Spread out, it covers the whole screen, of which any part may be drawn again under it: a graphics card lays
        // out the fill of a shape as large within the clip, and so samples its tiles a level off from the whole.
        if (Spread >= 1)
        {
            painter.FillRect(Bounds, tiles);
            return;
        }

        var center = Owner.WorldToLocal(_center.Point);
        var farthest = Vector2.Max(center - Bounds.Min, Bounds.Max - center).Length();
        var radius = Spread * (farthest + _border);
        var edgeScale = Maths.Clamp01(radius / (_border * 4));
        using var outline = Outline(center, radius);
        painter.FillOutline(outline, tiles);
        painter.StrokeOutline(outline, _inkColor, (_border + _ink * 2) * edgeScale);
        painter.StrokeOutline(outline, _borderColor, _border * edgeScale);
    }

    protected override void Destroyed() => _tiles?.Dispose();

    private Outline Outline(Vector2 center, float radius)
    {
        var outline = new Outline(Around(0, radius));
        for (var i = 0; i < Scallops; i++)
            outline.CurveTo(Around(i + 0.5f, radius * ScallopBulge), Around(i + 1, radius));
        return outline;

        // It turns a little as it spreads.
        Vector2 Around(float scallop, float distance)
        {
            var (sin, cos) = MathF.SinCos(scallop / Scallops * MathF.Tau + Spread);
            return new Vector2(center.X + cos * distance, center.Y - sin * distance);
        }
    }

    // Two squares of the tile colour on the background, laid on the floor's slant.
    private Pattern MakeTiles()
    {
        var tiles = Texture.FromPixels(
            (int)TileSide * 2, (int)TileSide * 2, (x, y) => x < TileSide == y < TileSide ? _tileColor : Color);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(30));
        return new Pattern(tiles, new Matrix3x2(cos, -sin, cos, sin, 0, 0));
    }
}
