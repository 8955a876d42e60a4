/*
 * Makes polygons, reads them from SVG data and combines them, leaving boolean operations and
 * offsetting to Clipper. From and Points convert between Vector2 and Clipper's double-precision
 * paths, and most shapes here are built through From. A ring doesn't repeat its first point to be
 * closed, though Parse can return contours that do, or that are open lines. The boolean methods
 * read a shape's rings as even-odd, so an inner ring is a hole.
 */
using Clipper2Lib;
using SkiaSharp;

namespace Pimlo.Art;

/// <summary>Making and combining polygons.</summary>
internal static class Outlines
{
    /// <summary>
    /// Each curved segment becomes this many straight ones, whatever its length.
    /// </summary>
    private const int CurveSteps = 10;

    public static PathsD From(IEnumerable<Vector2> points) =>
        [[.. points.Select(point => new PointD(point.X, point.Y))]];

    public static Vector2[] Points(this PathD path) =>
        [.. path.Select(point => new Vector2((float)point.x, (float)point.y))];

    public static PathsD Transform(this PathsD paths, Matrix3x2 matrix) =>
        [.. paths.SelectMany(path => From(path.Points().Select(point => Vector2.Transform(point, matrix))))];

    public static PathsD Shift(this PathsD paths, Vector2 offset) =>
        paths.Transform(Matrix3x2.CreateTranslation(offset));

    public static Box Bounds(this PathsD paths) => Box.Of([.. paths.SelectMany(Points)]);

    /// <summary>
    /// Radii are half the size: (3, 2) gives an oval 6 wide and 4 high, starting at (3, 0).
    /// </summary>
    public static PathsD Oval(Vector2 radii) => From(Enumerable.Range(0, 48).Select(step => Turn(step / 48f) * radii));

    public static PathsD RoundRect(Vector2 size, float radius)
    {
        // Keeps the corners' centres from crossing over: size (10, 4) with radius 5 is cut to 2,
        // which puts the centres at (±3, 0).
        radius = MathF.Min(radius, MathF.Min(size.X, size.Y) / 2);
        // A sharp corner needs one point; with eight steps it would be nine equal ones.
        var steps = radius > 0 ? 8 : 0;
        // The middle of each quarter turn supplies the signs of its corner's centre. Corner 0 has
        // both positive and turns from 0 to a quarter, corner 1 goes on from there, so the points
        // run round in order.
        return From(
            from corner in Enumerable.Range(0, 4)
            from step in Enumerable.Range(0, steps + 1)
            select Vector2.CopySign(size / 2 - new Vector2(radius), Turn((corner + 0.5f) / 4))
                + Turn((corner + step / 8f) / 4) * radius);
    }

    /// <summary>The contours of SVG path data; a closed one ends on its first point.</summary>
    public static PathsD? Parse(string data)
    {
        using var path = SKPath.ParseSvgPathData(data);
        if (path is null)
            return null;

        using var segments = path.CreateIterator(forceClose: false);
        var (contours, points) = (new PathsD(), new SKPoint[4]);
        // For a drawing verb, the first entry of points is where the previous segment ended, which
        // is why Flatten leaves it out. Skia gives the line back to the start as a segment of its
        // own before Close.
        for (SKPathVerb verb; (verb = segments.Next(points)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Move)
                contours.Add([]);
            contours[^1].AddRange(
                From(Flatten(verb, Array.ConvertAll(points, point => new Vector2(point.X, point.Y)), segments))[0]);
        }

        return contours;
    }

    /// <summary>
    /// Even-odd within each shape keeps its holes, and non-zero between shapes keeps overlaps
    /// filled. Even-odd throughout would punch a hole where two discs overlap.
    /// </summary>
    public static PathsD Union(params IEnumerable<PathsD> shapes) =>
        Clipper.Union([.. shapes.SelectMany(shape => Clipper.Union(shape, FillRule.EvenOdd))], FillRule.NonZero);

    public static PathsD Intersect(PathsD a, PathsD b) => Clipper.Intersect(a, b, FillRule.EvenOdd);

    /// <summary>The sliver along a shape's right and lower edge that a light from the upper left misses.</summary>
    public static PathsD Crescent(PathsD shape, Vector2 light) =>
        Clipper.Difference(shape, shape.Shift(light), FillRule.EvenOdd);

    /// <summary>
    /// A negative distance shrinks the shape.
    /// </summary>
    public static PathsD Grow(PathsD shape, float distance) =>
        Clipper.InflatePaths(shape, distance, JoinType.Round, EndType.Polygon, arcTolerance: 0.05);

    /// <summary>
    /// Treats the paths as open lines with round ends; a width of 4 reaches 2 to either side.
    /// </summary>
    public static PathsD Thicken(PathsD lines, float width) =>
        Clipper.InflatePaths(lines, width / 2, JoinType.Round, EndType.Round, arcTolerance: 0.05);

    /// <summary>All that a shape covers on its way along an offset, closed over the seams of the pieces.</summary>
    public static PathsD Sweep(PathsD shape, Vector2 offset) => Grow(
        Union(shape.Select(Points)
            .SelectMany(ring => ring.Zip([.. ring.Skip(1), ring[0]], (a, b) => From([a, b, b + offset, a + offset])))
            .Append(shape)
            .Append(shape.Shift(offset))),
        0.1f);

    public static PathsD Hull(params IEnumerable<PathsD> shapes)
    {
        // Sorting by X and then Y lets one pass forward and one backward each find half of the
        // hull.
        var sorted = shapes.SelectMany(shape => shape).SelectMany(Points).OrderBy(point => (point.X, point.Y)).ToList();
        return From([.. Chain(sorted), .. Chain(Enumerable.Reverse(sorted))]);

        static IEnumerable<Vector2> Chain(IEnumerable<Vector2> points)
        {
            var chain = new List<Vector2>();
            foreach (var point in points)
            {
                // Drops the middle point unless the three turn strictly one way. For (0, 0), (1,
                // 0), (2, 0) the cross product is 0, so (1, 0) goes.
                while (chain is [.., var a, var b] && Vector2.Cross(b - a, point - a) <= 0)
                    chain.RemoveAt(chain.Count - 1);
                chain.Add(point);
            }

            // A chain's last point is the other chain's first, and would appear twice. A single
            // input point thus leaves an empty ring.
            return chain.SkipLast(1);
        }
    }

    /// <summary>
    /// Counts in whole turns: 0.25 gives (0, 1).
    /// </summary>
    private static Vector2 Turn(float turns) => new(float.CosPi(turns * 2), float.SinPi(turns * 2));

    private static IEnumerable<Vector2> Flatten(SKPathVerb verb, Vector2[] p, SKPath.Iterator segments)
    {
        // With weight 1 the divisor below is (S + T) squared, which is 1, so one formula serves
        // both quadratic and conic curves.
        var weight = verb == SKPathVerb.Conic ? segments.ConicWeight() : 1;
        // Starts at 1, because the curve's first point is already in the contour. The last step
        // has T = 1 and S = 0 and lands on the end point.
        var times = Enumerable.Range(1, CurveSteps)
            .Select(step => (T: (float)step / CurveSteps, S: 1 - (float)step / CurveSteps));
        return verb switch
        {
            SKPathVerb.Move => [p[0]],
            SKPathVerb.Line => [p[1]],
            SKPathVerb.Close => [],
            SKPathVerb.Cubic => times.Select(at =>
                at.S * at.S * (at.S * p[0] + 3 * at.T * p[1]) + at.T * at.T * (3 * at.S * p[2] + at.T * p[3])),
            _ => times.Select(at => (at.S * at.S * p[0] + 2 * weight * at.S * at.T * p[1] + at.T * at.T * p[2])
                / (at.S * at.S + 2 * weight * at.S * at.T + at.T * at.T)),
        };
    }
}
