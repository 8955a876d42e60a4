/*
 * Tests small scene components by building them from YAML, stepping the host and reading the
 * resulting transform or state. Time passes only through Step and Run, so a component that acts on
 * its first frame shows nothing until one of them is called.
 */
using Pimlo.Core;

namespace Pimlo.Tests;

public sealed class SceneComponentTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_picture_sizes_its_object_from_its_height_once_and_a_missing_one_is_reported()
    {
        var shine = _test.Host.Assets.Load<Sprite>("scene/shine");
        var sized = _test.Build("{ MatchTextureSize: { texture: scene/shine, pixelsPerUnit: 50 } }");
        var bare = _test.Build("{ scale: 3, MatchTextureSize: }");

        _test.Step(2);

        // The X scale is the picture's height at 50 pixels per unit, then halved. The object
        // without a texture keeps its scale of 3 and logs an error.
        Assert.Equal(new Vector2(shine.Size.Y / 50 / 2, 1), sized.Scale);
        Assert.Equal(new Vector2(3, 3), bare.Scale);
        _test.ExpectError("Texture is not assigned.");
    }

    [Fact]
    public void An_object_starts_in_its_selected_state_and_a_woken_one_starts_over()
    {
        var waving = _test.Build("""
            Animator: { states: { Idle: { time: 1 }, Wave: { time: 1 } } }
            SelectAnimation: { selected: Wave, animator: . }
            """).Get<Animator>();
        var confetti = _test.Build("""
            Particles: { playsWhenActivated: true, sprites: scene/confetto, burst: 5, life: [0.2, 0.2] }
            """);
        // The particles live 0.2 s, so the burst of 5 from activation is gone after half a second.
        // A count of 5 later can only come from the wake-up.
        _test.Run(0.5f);
        Assert.Equal((0, "Wave"), (confetti.Get<Particles>().Count, waving.State));

        confetti.WakeUp();
        _test.Step();

        Assert.Equal((true, 5), (confetti.Active, confetti.Get<Particles>().Count));
    }

    [Fact]
    public void A_follower_keeps_its_offset_from_the_point_and_stays_put_once_the_point_is_gone()
    {
        var pair = _test.Build("""
            children:
              - name: Point
              - { name: Follower, FollowPoint: { point: ../Point, offset: [1, 2] } }
            """);
        var (point, follower) = (pair.FindChild("Point")!, pair.FindChild("Follower")!);

        point.Position = new Vector3(3, 4, 5);
        _test.Step();
        // The offset (1, 2) is added to (3, 4), and the depth of 5 is taken over unchanged.
        Assert.Equal(new Vector3(4, 6, 5), follower.Position);

        point.Destroy();
        _test.Step(2);
        Assert.Equal(new Vector3(4, 6, 5), follower.Position);
    }
}
