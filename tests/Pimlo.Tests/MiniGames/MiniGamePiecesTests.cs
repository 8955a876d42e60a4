/*
 * Tests the parts that mini-games are built from one at a time: task groups, thrown objects,
 * bodies and triggers, paths, erasable pictures, mask bounds and the hint animation. Where a scene
 * is needed, the test describes it in a short text, which the host turns into live objects, and
 * then moves the pointer or the frames along. ManualTask and ContactCounter at the end are
 * components made for these scenes: one finishes on demand, the other writes down the contacts it
 * is told of.
 */
using Package.Core;
using Pimlo.Core;
using Pimlo.MiniGames;

namespace Pimlo.Tests;

public sealed class MiniGamePiecesTests
{
    [Fact]
    public void A_group_that_finishes_early_waits_for_its_turn_and_is_then_passed()
    {
        using var host = new TestHost();
        var root = host.Build("""
            MiniGameScene: { stages: [.] }
            MiniGameStage: { groups: [{ tasks: [First, Action] }, { tasks: [Early] }, { tasks: [Last] }] }
            StageAnimations: { fromPoint: ., showPoint: ., hidePoint: . }
            children:
              - { name: First, ManualTask: }
              - { name: Early, ManualTask: }
              - { name: Last, ManualTask: }
              - { name: Action, SpriteHolder: , MiniGameChangeLayerAction: { mode: OnCompleted, targetLayer: 7 } }
            """);
        var (scene, tasks) = (root.Get<MiniGameScene>(), root.FindAll<ManualTask>());
        var holder = root.FindAll<SpriteHolder>()[0];
        scene.Initialize();
        scene.NextStage();

        // The second group is finished while the first is still open, so neither the last task nor
        // the layer may change yet.
        tasks[1].Finish();
        Assert.Equal((TaskStates.Active, TaskStates.Pending, 0), (tasks[0].State, tasks[2].State, holder.Layer));

        // Completes the first group, whose action now sets layer 7. The second group is already
        // done and is passed at once, which makes the last task active in the same call.
        tasks[0].Finish();
        Assert.Equal((TaskStates.Active, 7, false), (tasks[2].State, holder.Layer, scene.Done));

        tasks[2].Finish();
        Assert.True(scene.Done);
    }

    [Fact]
    public void A_tap_flings_nothing_even_while_time_stands_still_and_a_throw_bounces_off_the_edge()
    {
        using var host = new TestHost();
        var container = new DiContainer();
        // The root is bound first because the template below is instantiated through this
        // container, which supplies what its components need.
        container.InstallModel(host.Build("{ Camera: , MiniGameRoot: { root: . } }").Get<MiniGameRoot>());
        var thing = container.Instantiate(host.Load<Template>("""
            position: [2, 3]
            PolygonCollider: { points: [[-1, -1], [1, -1], [1, 1], [-1, 1]] }
            MiniGameDynamicTakeable: { view: ., drag: 2 }
            """)).Get<MiniGameDynamicTakeable>();
        var start = new CinemaPlayer(host).OnScreen(thing.Position.XY);

        // With a time scale of 0 no game time passes between press and release, so a throwing
        // speed cannot be taken from distance over time. The scale of 1 covers the ordinary tap.
        foreach (var scale in (float[])[0, 1])
        {
            host.Host.Time.Scale = scale;
            host.Pointer.Click(start);
            host.Run(0.5f);
            Assert.Equal(0, Vector2.Distance(new Vector2(2, 3), thing.Position.XY), precision: 3);
        }

        host.Pointer.Drag(start, start + new Vector2(200, 0));
        Assert.True(thing.Velocity.X > 0);
        // The speed turns negative only at the bounce, so the position checked next is the one
        // right at the edge.
        host.RunUntil(() => thing.Velocity.X < 0);
        Assert.InRange(thing.Position.X, 5, 5.4f);
    }

    [Fact]
    public void A_body_moved_by_hand_flies_on_and_a_trigger_in_its_way_hears_of_it()
    {
        using var host = new TestHost();
        const string Square = "points: [[-1, -1], [1, -1], [1, 1], [-1, 1]]";
        // The gate covers 5 to 7 on the x axis and the ball reaches 1 unit to each side, so the
        // ball touches it once its centre gets to 4.
        var gate = host.Build($"position: [6, 0]\nContactCounter:\nPolygonCollider: {{ isTrigger: true, {Square} }}");
        var ball = host.Build($"Body:\nMiniGameDynamicBody:\nPolygonCollider: {{ {Square} }}");

        // Moved by setting its position, not by a force; the step lets the body notice the 0.9
        // units travelled before it is made dynamic.
        ball.Point = new Vector2(0.9f, 0);
        host.Step();
        ball.Get<MiniGameDynamicBody>().SetDynamic();
        host.Step(20);

        Assert.Equal(["enter", "stay", "stay", "stay"], gate.Get<ContactCounter>().Heard);
    }

    /// <summary>
    /// The control points lie at x = 0 to 5 and the path runs from the second to the fifth, x = 1
    /// to 4. A finger at -5 is therefore held at 1 and one at 9 at 4, while 2.5 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(9, 4)]
    public void A_path_runs_between_its_inner_control_points(float fingerX, float pathX)
    {
        using var host = new TestHost();
        var points = Enumerable.Range(0, 6).Select(x => $"{{ name: P{x}, position: [{x}, 0] }}");
        var path = host.Build(
            $"MiniGamePath: {{ controlPoints: [P0, P1, P2, P3, P4, P5] }}\nchildren: [{string.Join(", ", points)}]");

        // The finger is at y = 3, away from the line, and the result still has to lie on it at y =
        // 0.
        Assert.Equal(new Vector3(pathX, 0, 0), path.Get<MiniGamePath>().Evaluate(new Vector3(fingerX, 3, 0)));
    }

    [Fact]
    public void A_picture_on_trial_completes_once_however_long_it_is_rubbed()
    {
        using var host = new TestHost();
        var picture = host.Build("""
            SpriteRenderer: { sprite: kit/icons/star }
            ErasableImage:
              percentRatio: 0.5
              erasingMaterial: mini-games/erasing
              clearMaterial: mini-games/cleared
              mask: Eraser
            TestController: { drawingController: Eraser, images: [.] }
            children: [{ name: Eraser, use: mini-games/eraser }]
            """).Get<ErasableImage>();
        var completions = 0;
        picture.OnCompleted += _ => completions++;

        // One stroke across the picture goes on well after half of it is wiped, so rubbing
        // continues past the point of completion.
        new CinemaPlayer(host).Carry(new Vector2(-3, 0), new Vector2(3, 0));

        // Completion at the ratio of 0.5 also counts the whole picture as erased, hence 1 and not
        // the share actually rubbed.
        Assert.Equal((1, 1f), (completions, picture.EraseRatio));
    }

    [Fact]
    public void The_bounds_of_a_mask_change_rule_out_no_other_shape()
    {
        // The two boxes, 0 to 1 and 10 to 11, are plainly apart, yet Overlap must answer true in
        // both directions so that neither excludes the other.
        var (near, far) = (new ClipBounds(Vector2.Zero, Vector2.One), new ClipBounds(new(10), new(11)));

        Assert.True(near.Overlap(far) && far.Overlap(near));
    }

    [Fact]
    public void A_hint_fades_out_and_back_in()
    {
        using var host = new TestHost();
        var alphas = new List<float>();
        SpriteTools.HintAnimationAlpha(color => alphas.Add(color.A), default).Forget();

        host.Step(67);

        // The lowest value proves the fade out, and the last one that the alpha has come back by
        // the final frame.
        Assert.True(alphas.Min() < 0.02f && alphas[^1] > 0.9f);
    }
}

public sealed class ManualTask : MiniGameTaskBase
{
    /// <summary>
    /// Makes the protected completion call available to a test, which thereby decides when the task
    /// ends.
    /// </summary>
    public void Finish() => CallDone(0);
}

public sealed class ContactCounter : Component, ITriggerContacts
{
    /// <summary>
    /// Keeps contacts in the order they arrive, so that a test can check both their kind and their
    /// number.
    /// </summary>
    public List<string> Heard { get; } = [];

    public void TriggerEnter(PolygonCollider other) => Heard.Add("enter");

    public void TriggerStay(PolygonCollider other) => Heard.Add("stay");
}
