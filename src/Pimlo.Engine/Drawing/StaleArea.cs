using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>
/// The part of a kept picture that no longer shows what it should, as a few rectangles of whole pixels: those that
/// meet are joined, and when they grow many or cover most of the picture, the whole picture is stale.
/// </summary>
internal sealed class StaleArea
{
    private const int MostRectangles = 32;

    /// <summary>The pixels by which drawing may overstep a renderer's bounds.</summary>
    private const float Reach = 1;

    /// <summary>The share of a pixel that an edge must cover to change it by a level.</summary>
    private const float Level = 1 / 256f;

    /// <summary>The share of the picture beyond which drawing all of it costs no more than drawing parts.</summary>
    private const float MostShare = 0.6f;

    private readonly List<SKRectI> _rectangles = [];

    /// <summary>For each rectangle, whether it holds a renderer with curves, which another must not cut.</summary>
    private readonly List<bool> _holds = [];
    private SKRectI _picture;
    private long _area;

    /// <summary>Starts out whole, since nothing has been drawn yet.</summary>
    public bool IsWhole { get; private set; } = true;

    public bool IsEmpty => !IsWhole && _rectangles.Count == 0;

    /// <summary>The rectangles to draw again, each under a clip of its own; they mean nothing while the area is whole.</summary>
    public IReadOnlyList<SKRectI> Rectangles => _rectangles;

    /// <summary>Whether what is drawn over a box of pixels reaches into the area, beyond touching its edge.</summary>
    public bool Reaches(Box pixels) => IsWhole || _rectangles.Exists(rectangle => Reaches(pixels, rectangle));

    /// <summary>Whether what is drawn over a box of pixels reaches into a rectangle, beyond touching its edge.</summary>
    public static bool Reaches(Box pixels, SKRectI rectangle) =>
        pixels.Min.X - Reach < rectangle.Right && rectangle.Left < pixels.Max.X + Reach
        && pixels.Min.Y - Reach < rectangle.Bottom && rectangle.Top < pixels.Max.Y + Reach;

    /// <summary>Takes the picture's size, which makes the whole of it stale when it changed.</summary>
    public void Fit(int width, int height)
    {
        if (_picture.Width != width || _picture.Height != height)
            MakeWhole();
        _picture = new SKRectI(0, 0, width, height);
    }

    public void MakeWhole() => IsWhole = true;

    /// <summary>Nothing is stale: the picture has just been drawn.</summary>
    public void Clear()
    {
        IsWhole = false;
        _rectangles.Clear();
        _holds.Clear();
        _area = 0;
    }

    /// <summary>
    /// Adds a box of the picture's pixels, y down, taking in every pixel that it touches. A rectangle that it meets
    /// is joined to it where that costs little. If it must lie wholly inside one rectangle, every one that it overlaps
    /// is joined to it too where that costs little or where that one must lie whole as well, and otherwise gives up to
    /// it the part that they share, so that a line of text that one small change crosses takes in no change beyond.
    /// </summary>
    public void Add(Box pixels, bool whole = false)
    {
        if (IsWhole)
            return;

        if (!float.IsFinite(pixels.Min.X + pixels.Min.Y + pixels.Max.X + pixels.Max.Y))
            MakeWhole();
        else if (RoundOut(pixels) is { Width: > 0, Height: > 0 } rectangle)
            Join(rectangle, whole);
    }

    /// <summary>
    /// Whether a box of pixels reaches into a rectangle of the area without lying wholly inside it, unless the
    /// rectangle lies within a box of those pixels that holds no edge.
    /// </summary>
    public bool Cuts(Box pixels, Box solid)
    {
        if (IsWhole || !float.IsFinite(pixels.Min.X + pixels.Min.Y + pixels.Max.X + pixels.Max.Y))
            return false;

        // One that covers the whole picture has no smooth edge in it, but for less than a level of its outer pixels.
        if (pixels.Min.X <= _picture.Left + Level && pixels.Min.Y <= _picture.Top + Level
            && pixels.Max.X >= _picture.Right - Level && pixels.Max.Y >= _picture.Bottom - Level)
            return false;

        var box = RoundOut(pixels);
        foreach (var rectangle in _rectangles)
        {
            if (!rectangle.Contains(box) && Overlap(box, rectangle) && !Within(rectangle, solid))
                return true;
        }

        return false;
    }

    // A pixel that a smooth edge touches is not wholly inside, so the rectangle keeps a pixel away from the edges.
    private static bool Within(SKRectI rectangle, Box solid) =>
        solid.Min.X + Reach <= rectangle.Left && rectangle.Right <= solid.Max.X - Reach
        && solid.Min.Y + Reach <= rectangle.Top && rectangle.Bottom <= solid.Max.Y - Reach;

    // Smooth edges and text reach a pixel past what a renderer says it covers, so the area takes in one more.
    private SKRectI RoundOut(Box pixels) => new(
        (int)MathF.Floor(Math.Clamp(pixels.Min.X - Reach, _picture.Left, _picture.Right)),
        (int)MathF.Floor(Math.Clamp(pixels.Min.Y - Reach, _picture.Top, _picture.Bottom)),
        (int)MathF.Ceiling(Math.Clamp(pixels.Max.X + Reach, _picture.Left, _picture.Right)),
        (int)MathF.Ceiling(Math.Clamp(pixels.Max.Y + Reach, _picture.Top, _picture.Bottom)));

    // Rectangles may overlap: each is drawn again from the background up, so what lies in two is drawn twice alike.
    private void Join(SKRectI rectangle, bool whole)
    {
        if (whole)
            Hold(rectangle);
        else
            Gather(rectangle);
        Settle();
    }

    private void Gather(SKRectI rectangle)
    {
        var holds = false;
        for (var i = _rectangles.Count - 1; i >= 0; i--)
        {
            var other = _rectangles[i];
            var union = SKRectI.Union(rectangle, other);
            if (!Meet(other, rectangle) || Area(union) > Area(rectangle) + Area(other))
                continue;

            rectangle = union;
            holds |= _holds[i];
            Remove(i);
            i = _rectangles.Count;
        }

        Keep(rectangle, holds);
    }

    /// <summary>
    /// Adds a rectangle that no other may cut: one that it overlaps is joined to it where that costs little, or where
    /// that one must stay whole too, and otherwise gives up to it the part that they share.
    /// </summary>
    private void Hold(SKRectI rectangle)
    {
        for (var i = _rectangles.Count - 1; i >= 0; i--)
        {
            var other = _rectangles[i];
            if (!Overlap(other, rectangle))
                continue;

            var union = SKRectI.Union(rectangle, other);
            var holds = _holds[i];
            Remove(i);
            if (rectangle.Contains(other))
                continue;

            if (holds || Area(union) <= Area(rectangle) + Area(other))
            {
                rectangle = union;
                i = _rectangles.Count;
                continue;
            }

            // What is left of the other lies beside the rectangle, above, below, left and right of it.
            var (top, bottom) = (Math.Max(other.Top, rectangle.Top), Math.Min(other.Bottom, rectangle.Bottom));
            Carve(new SKRectI(other.Left, other.Top, other.Right, top));
            Carve(new SKRectI(other.Left, bottom, other.Right, other.Bottom));
            Carve(new SKRectI(other.Left, top, rectangle.Left, bottom));
            Carve(new SKRectI(rectangle.Right, top, other.Right, bottom));
        }

        Keep(rectangle, holds: true);
    }

    private void Carve(SKRectI part)
    {
        if (part is { Width: > 0, Height: > 0 })
            Keep(part, holds: false);
    }

    private void Keep(SKRectI rectangle, bool holds)
    {
        _rectangles.Add(rectangle);
        _holds.Add(holds);
        _area += Area(rectangle);
    }

    /// <summary>Joins all the rectangles into one when they grew many, and makes the area whole when it grew large.</summary>
    private void Settle()
    {
        if (_rectangles.Count > MostRectangles)
        {
            var all = _rectangles.Aggregate(SKRectI.Union);
            _rectangles.Clear();
            _holds.Clear();
            _area = 0;
            Keep(all, holds: true);
        }

        if (_area > MostShare * Area(_picture))
            MakeWhole();
    }

    private void Remove(int i)
    {
        _area -= Area(_rectangles[i]);
        _rectangles.RemoveAt(i);
        _holds.RemoveAt(i);
    }

    private static bool Overlap(SKRectI a, SKRectI b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    private static bool Meet(SKRectI a, SKRectI b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;
}
