/*
 * Decides whether a point lies in a polygon and whether two polygons overlap, taking corners in
 * outline order and joining the last to the first. Overlap tries one corner of each in the other,
 * then looks for crossing edges.
 */
namespace Pimlo.Engine;

/// <summary>Tests on simple polygons, convex or not.</summary>
public static class Polygon
{
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, last = polygon.Length - 1; i < polygon.Length; last = i++)
        {
            var (a, b) = (polygon[i], polygon[last]);
            // The first test passes only edges that span the point's height, so the division never
            // meets a zero. An odd count of edges to the right means inside.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }

        return inside;
    }

    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length < 3 || b.Length < 3)
            return false;
        // Catches one polygon lying wholly within the other, where no edges cross.
        if (Contains(a, b[0]) || Contains(b, a[0]))
            return true;

        var reach = Box.Of(b);
        for (int i = 0, last = a.Length - 1; i < a.Length; last = i++)
        {
            if (Box.Of(a[i], a[last]).Overlaps(reach) && Crosses(a[i], a[last], b))
                return true;
        }

        return false;
    }

    private static bool Crosses(Vector2 from, Vector2 to, ReadOnlySpan<Vector2> polygon)
    {
        for (int i = 0, last = polygon.Length - 1; i < polygon.Length; last = i++)
        {
            var (a, b) = (polygon[i], polygon[last]);
            if (IsLeft(from, to, a) != IsLeft(from, to, b) && IsLeft(a, b, from) != IsLeft(a, b, to))
                return true;
        }

        return false;
    }

    private static bool IsLeft(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) > 0;
}
