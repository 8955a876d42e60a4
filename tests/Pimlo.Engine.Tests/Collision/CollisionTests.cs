/*
 * Checks polygon overlap and the host's collision queries. One test lays boxes over an L-shaped
 * polygon, one compares the queries with a brute-force search amid random changes, and one puts a
 * collider at extreme distances. The brute force rests on InWorld and Touches, which work the
 * corners out afresh on each call and so can't go stale.
 */
using CsCheck;

namespace Pimlo.Engine.Tests;

public sealed class CollisionTests
{
    /// <summary>
    /// An L whose notch runs from (1, 1) to (3, 3): a box at (1.5, 1.5) of side 1 lies within its
    /// bounds and yet touches nothing.
    /// </summary>
    private static readonly Vector2[] Hook = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];
    private static readonly Vector2[] Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    [Theory]
    [InlineData(0.2f, 0.2f, 0.5f, 0.5f, true)]
    [InlineData(-1, -1, 9, 9, true)]
    [InlineData(2, -1, 0.5f, 3, true)]
    [InlineData(1.5f, 1.5f, 1, 1, false)]
    [InlineData(4, 0, 1, 1, false)]
    public void Shapes_overlap_when_nested_or_crossed_but_not_inside_a_notch(
        float x, float y, float width, float height, bool expected)
    {
        var box = Array.ConvertAll(Square, corner => new Vector2(x, y) + corner * new Vector2(width, height));

        // Asked both ways round, since order must not matter. The box from (2, -1) to (2.5, 2) and
        // the hook have no corner in each other, so only their crossing edges tell.
        Assert.Equal((expected, expected), (Polygon.Overlap(Hook, box), Polygon.Overlap(box, Hook)));
    }

    [Fact]
    public void Queries_agree_with_a_search_of_everything_the_instant_after_any_change() => Gen.Int.Sample(
        seed =>
        {
            using var host = new TestHost();
            var random = new Random(seed);
            var colliders = new List<PolygonCollider>();
            for (var i = 0; i < 24; i++)
            {
                // Makes chains of three, so a change to a parent also shifts colliders below it.
                // Index 0 gets no parent, which keeps colliders[^1] off the empty list.
                var owner = new SceneObject("", i % 3 == 0 ? null : colliders[^1].Owner) { Point = Anywhere(random) };
                colliders.Add(owner.Add(new PolygonCollider { Points = Hook, IsTrigger = i % 5 == 0 }));
            }

            for (var round = 0; round < 60; round++)
            {
                Disturb(colliders[random.Next(colliders.Count)], random);
                host.Step(random.Next(2));

                var (point, asker) = (Anywhere(random), colliders[random.Next(colliders.Count)]);
                // Destroyed colliders stay in the list and can be picked again, so the live ones
                // are sought anew in each round. They keep the order of creation, which the
                // answers have to match.
                var live = colliders.FindAll(each => each.IsLive);
                var underPoint = live.Where(each => Polygon.Contains(InWorld(each), point));
                Assert.Equal(underPoint, host.Host.Collisions.At(point));
                Assert.Equal(live.Where(each => asker.IsLive && Touches(asker, each)), asker.Overlaps());
            }
        },
        iter: 40);

    /// <summary>
    /// 5e9 is past the range of int and 1e23 past that of long. At 5e9 neighbouring floats lie 512
    /// apart, so the hook's width of 3 is lost in world space.
    /// </summary>
    [Theory]
    [InlineData(5e9f)]
    [InlineData(1e23f)]
    [InlineData(-1e23f)]
    [InlineData(float.PositiveInfinity)]
    public void A_collider_beyond_the_grid_lets_every_query_end_and_is_still_found(float far)
    {
        using var host = new TestHost();
        var there = new SceneObject("") { Point = new(far, 0.5f) }.Add(new PolygonCollider { Points = Hook });
        var here = new SceneObject("").Add(new PolygonCollider { Points = Square });
        var beside = new SceneObject("") { Point = new(0.5f, 0) }.Add(new PolygonCollider { Points = Square });

        Assert.Equal([here, beside], host.Host.Collisions.At(new(0.75f, 0.5f)));
        Assert.Empty(host.Host.Collisions.At(new(far, 1)));
        Assert.Empty(there.Overlaps());
        Assert.Equal([beside], here.Overlaps());
    }

    private static Vector2 Anywhere(Random random) => new(random.Between(-6, 6), random.Between(-6, 6));

    private static Vector2[] InWorld(PolygonCollider collider) =>
        Array.ConvertAll(collider.Points, collider.Owner.LocalToWorld);

    /// <summary>
    /// A trigger may ask but is left out of the answers, whereas the search by point above counts
    /// it.
    /// </summary>
    private static bool Touches(PolygonCollider asker, PolygonCollider other) =>
        other != asker && !other.IsTrigger && Polygon.Overlap(InWorld(asker), InWorld(other));

    private static void Disturb(PolygonCollider collider, Random random)
    {
        var owner = collider.Owner;
        Action[] changes =
        [
            () => owner.Point = Anywhere(random),
            () => owner.LocalRotation = random.Between(0, 360),
            () => owner.Scale = new Vector2(random.Between(0.3f, 12), random.Between(-2, 2)),
            () => owner.Active = !owner.Active,
            () => owner.SetParent(null),
            () => collider.Points = collider.Points == Hook ? Square : Hook,
            () => collider.Enabled = !collider.Enabled,
            owner.DestroyNow,
        ];
        changes[random.Next(changes.Length)]();
    }
}
