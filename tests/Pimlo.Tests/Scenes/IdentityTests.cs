/*
 * Checks the small value rules the scenes build on: identities, the angles of plane edges and the
 * side of a line. The tests are independent and need no host, as they call the functions directly.
 * Unit turns an angle into a direction so that edges can be compared by sign.
 */
using Pimlo.Core;

namespace Pimlo.Tests;

public sealed class IdentityTests
{
    [Fact]
    public void A_new_identity_is_eight_lower_case_hex_digits_and_no_text_differs_from_empty_text()
    {
        var fresh = Enumerable.Range(0, 50).Select(_ => ModelGuid.New.Value).ToList();

        Assert.All(fresh, value => Assert.Matches("^[0-9a-f]{8}$", value));
        Assert.True(default(ModelGuid).IsEmpty() && ModelGuid.From("").IsEmpty());
        // Both count as empty, but they are not equal. Code that compares with ModelGuid.Empty
        // will therefore miss a default value, and IsEmpty catches both.
        Assert.NotEqual(default, ModelGuid.From(""));
        Assert.Equal(ModelGuid.Empty, ModelGuid.From(""));
        Assert.NotEqual(ModelGuid.From("ab12cd34"), ModelGuid.From("AB12CD34"));
        Assert.False(ModelGuid.From("ab12cd34").Equals((object)"ab12cd34"));
    }

    // The first edge runs from the right top corner to the left one, the second from there down to the left bottom.
    [Theory]
    [InlineData(PlaneDirections.Floor, -1, 1)]
    [InlineData(PlaneDirections.Front, 1, 0)]
    [InlineData(PlaneDirections.Side, -1, 0)]
    [InlineData((PlaneDirections)7, 0, 1)]
    public void A_plane_direction_fixes_which_way_its_edges_run(PlaneDirections direction, int topRises, int sideLeans)
    {
        var angles = IsometricConst.GetShapeAngles(direction);
        var (top, side) = (Unit(angles.X), Unit(angles.Y));

        // Rounding comes before Sign because the cosine of 90 degrees in floats is a tiny non-zero
        // number, which would otherwise count as a lean.
        Assert.Equal((topRises, sideLeans), (Math.Sign(MathF.Round(top.Y, 3)), Math.Sign(MathF.Round(side.X, 3))));
    }

    [Fact]
    public void The_cross_product_tells_the_side_of_a_line_and_is_zero_on_it()
    {
        var (a, b) = (new Vector2(1, 1), new Vector2(3, 2));

        // From a to b is (2, 1) and from a to (5, 3) is (4, 2), so the product is 2 * 2 - 1 * 4 =
        // 0. For (0, 5) it is 2 * 4 + 1 * 1 = 9, and swapping a and b turns the sign.
        Assert.Equal(0, IsoMath.CrossProduct(a, b, new Vector2(5, 3)));
        Assert.True(IsoMath.CrossProduct(a, b, new Vector2(0, 5)) > 0);
        Assert.True(IsoMath.CrossProduct(b, a, new Vector2(0, 5)) < 0);
    }

    private static Vector2 Unit(float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
}
