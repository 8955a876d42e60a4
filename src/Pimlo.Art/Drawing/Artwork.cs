using System.Collections.Concurrent;
using Clipper2Lib;
using SkiaSharp;

namespace Pimlo.Art;

/// <summary>
/// The pictures of a sketch. They are shared by the whole process, and rasterised only when wanted. Points are the
/// world's, from the prop's origin.
/// </summary>
public sealed class Artwork
{
    /// <summary>The margin round an object's picture, as a share of its longer side. The shaders know it too.</summary>
    private const float MarginShare = 0.07f;

    private const float LeastMargin = 4;
    private const float Density = 2.2f;
    private const float IconPixels = 320;

    private static readonly ConcurrentDictionary<(string Name, long Hash), Artwork> Cache = new();

    private readonly string _name;
    private readonly List<Mark> _marks;
    private readonly Box _frame;
    private readonly float _inkWidth;
    private readonly Lazy<PathsD> _silhouette;

    private Artwork(string name, List<Mark> marks, bool isScenery)
    {
        (_name, _marks) = (name, marks);
        var drawn = Box.Of([.. marks.SelectMany(mark => mark.Region).SelectMany(Outlines.Points)]);
        var side = MathF.Max(drawn.Size.X, drawn.Size.Y);
        _inkWidth = Math.Clamp(side / 36, 1.8f, 2.6f);

        var margin = isScenery ? LeastMargin : MathF.Max((side + _inkWidth) * MarginShare, LeastMargin);
        _frame = new Edges(-margin - _inkWidth / 2).Inset(drawn);
        _silhouette = new Lazy<PathsD>(TraceSilhouette);
        Sprite = new Sprite(name, _frame.Size, Rasterise(marks))
        {
            SecondaryTextures = isScenery
                ? []
                : [("_SDF", new Texture(() => DistanceField.Of(_silhouette.Value, _frame, margin)))],
        };
    }

    /// <summary>The whole picture with a margin for a sticker's border: both the object and its icon.</summary>
    public Sprite Sprite { get; }

    /// <summary>Where the middle of <see cref="Sprite"/> belongs.</summary>
    public Vector2 Center => Iso.ToWorld(_frame.Center);

    /// <summary>The picture without what moves.</summary>
    public Sprite Still => field ??= new Sprite(_name, _frame.Size, Rasterise(_marks.FindAll(mark => !mark.Moves)));

    /// <summary>Only what moves, in the same frame.</summary>
    public Sprite Moving => field ??= new Sprite(_name, _frame.Size, Rasterise(_marks.FindAll(mark => mark.Moves)));

    public Vector2[][] Silhouette => field ??= [.. _silhouette.Value.Select(ToWorld)];

    /// <summary>A few corners round the silhouette.</summary>
    public Vector2[] Collider =>
        field ??= ToWorld(Clipper.SimplifyPaths(Outlines.Grow(Outlines.Hull(_silhouette.Value), 3), 1)[0]);

    /// <summary>The highest point of the silhouette near its middle, and a little inside it.</summary>
    public Vector2 HoldPoint =>
        Silhouette.SelectMany(ring => ring).MaxBy(point => point.Y - MathF.Abs(point.X - Center.X) / 2)
        - new Vector2(0, 0.08f);

    /// <summary>The area that two pictures share, in the world's units.</summary>
    /// <param name="offset">Where the other's origin lies, from this one's.</param>
    public float Overlap(Artwork other, Vector2 offset) => (float)Math.Abs(Clipper.Area(Outlines.Intersect(
        _silhouette.Value, other._silhouette.Value.Shift(offset * new Vector2(1, -1) * Sprite.PixelsPerUnit))))
        / (Sprite.PixelsPerUnit * Sprite.PixelsPerUnit);

    internal static Artwork Of(string name, List<Mark> marks, bool isScenery = false)
    {
        var hash = marks.Aggregate(0L, (sum, mark) => mark.Region.SelectMany(ring => ring).Aggregate(
            sum * 31 + System.HashCode.Combine(mark.Fill, mark.Ink, mark.Moves),
            (inner, point) => inner * 31 + System.HashCode.Combine(point.x, point.y)));
        return Cache.GetOrAdd((name, hash), _ => new Artwork(name, marks, isScenery));
    }

    private static Vector2[] ToWorld(PathD ring) => Array.ConvertAll(ring.Points(), Iso.ToWorld);

    private PathsD TraceSilhouette()
    {
        var inked = _marks.Where(mark => mark.Ink || mark.Fill.A > 0).Select(mark => mark.Region);
        return Clipper.SimplifyPaths(Outlines.Grow(Outlines.Union(inked), _inkWidth / 2), 0.08);
    }

    private Texture Rasterise(List<Mark> marks)
    {
        var frame = SKRect.Create(_frame.Min.X, _frame.Min.Y, _frame.Size.X, _frame.Size.Y);
        return Texture.FromDrawing(
            canvas => marks.ForEach(mark => Draw(canvas, mark)),
            frame,
            MathF.Max(Density, IconPixels / MathF.Max(frame.Width, frame.Height)));
    }

    private void Draw(SKCanvas canvas, Mark mark)
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var ring in mark.Region)
            builder.AddPoly(
                ring.ConvertAll(point => new SKPoint((float)point.x, (float)point.y)).ToArray(), close: true);

        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = mark.Fill.ToSkia() };
        if (mark.Fill.A > 0)
            canvas.DrawPath(path, paint);
        if (!mark.Ink)
            return;

        (paint.Color, paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) =
            (Palette.Ink.ToSkia(), true, _inkWidth, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }
}
