/*
 * Renders a silhouette as a small alpha-only image by measuring, at each pixel's centre, the
 * signed distance to the nearest edge. Of cuts the rings into edges and picks those that matter
 * for a row; Depth then finds distance and side in one pass over them. Silhouette, frame and reach
 * must share one unit.
 */
using Clipper2Lib;
using SkiaSharp;

namespace Pimlo.Art;

/// <summary>A picture whose alpha is one half on a silhouette's edge, rising inside it and falling outside.</summary>
internal static class DistanceField
{
    private const int LongerSide = 160;

    /// <param name="reach">The distance at which the alpha arrives at 0 and at 1.</param>
    public static SKImage Of(PathsD silhouette, Box frame, float reach)
    {
        // The shape of the frame is kept: 320 by 200 becomes 160 by 100 pixels, with a pitch of 2.
        var size = Vector2.Round(frame.Size * LongerSide / MathF.Max(frame.Size.X, frame.Size.Y));
        var (width, height, pitch) = ((int)size.X, (int)size.Y, frame.Size / size);
        // Each ring's last point is paired with its first, which closes the outline.
        var edges = silhouette.Select(Outlines.Points)
            .SelectMany(ring => ring.Zip([.. ring.Skip(1), ring[0]]))
            .ToArray();
        var alphas = new byte[width * height];
        for (var row = 0; row < height; row++)
        {
            var y = frame.Min.Y + (row + 0.5f) * pitch.Y;
            // Dropping edges beyond reach saves work and can't upset the inside test, since an
            // edge that crosses this row always passes.
            var near = Array.FindAll(edges, edge =>
                MathF.Min(edge.First.Y, edge.Second.Y) - reach < y
                && y < MathF.Max(edge.First.Y, edge.Second.Y) + reach);
            for (var column = 0; column < width; column++)
            {
                var depth = Depth(new Vector2(frame.Min.X + (column + 0.5f) * pitch.X, y), near, reach);
                // With a reach of 10, a depth of -10 gives 0, 5 gives 191 and 10 gives 255. Depth
                // stays within reach, so the byte can't overflow.
                alphas[row * width + column] = (byte)MathF.Round((0.5f + depth / reach / 2) * byte.MaxValue);
            }
        }

        return SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Alpha8), alphas);
    }

    /// <summary>The distance to the nearest edge, negative outside.</summary>
    private static float Depth(Vector2 point, (Vector2 From, Vector2 To)[] edges, float reach)
    {
        // Starting at reach squared caps the result at reach on either side.
        var (nearest, inside) = (reach * reach, false);
        foreach (var (from, to) in edges)
        {
            var (edge, offset) = (to - from, point - from);
            // Counts the edges to the right of the point; an odd number means inside. It must come
            // before the skip below, as edges far to the right count too. The ends lie on
            // different sides of the row, so edge.Y isn't zero.
            if (from.Y > point.Y != to.Y > point.Y && offset.X < edge.X * offset.Y / edge.Y)
                inside = !inside;
            if (MathF.Abs(offset.X - edge.X / 2) >= MathF.Abs(edge.X) / 2 + reach)
                continue;

            // The small addend keeps an edge of no length from dividing by zero.
            var along = Maths.Clamp01(Vector2.Dot(offset, edge) / (edge.LengthSquared() + 1e-6f));
            nearest = MathF.Min(nearest, (offset - edge * along).LengthSquared());
        }

        return MathF.Sqrt(nearest) * (inside ? 1 : -1);
    }
}
