namespace Pimlo.Engine.Tests;

public sealed class TweenTests
{
    private static readonly Vector2 Goal = new(10, 0);

    [Fact]
    public void A_tween_starts_from_what_it_finds_after_its_delay_and_ends_exactly()
    {
        using var host = new TestHost();
        var target = new SceneObject("Target");
        var tween = Tween.Move(target, Goal, 1).Eased(Curve.Linear).After(0.5f);
        host.Run(0.25f);
        target.Point = new Vector2(4, 0);

        host.Run(0.75f);
        Assert.Equal(7, target.Point.X, tolerance: 0.01f);
        host.Run(0.5f);

        Assert.True(tween.Task.IsCompleted);
        Assert.Equal(Goal, target.Point);
    }

    [Theory]
    [InlineData("cancel", false, 5)]
    [InlineData("cancel and complete", true, 10)]
    [InlineData("kill", false, 5)]
    [InlineData("destroy", false, 5)]
    public void An_interrupted_tween_ends_quietly_and_stops_its_sequence(string how, bool completes, float x)
    {
        using var host = new TestHost();
        var target = new SceneObject("Target");
        using var source = new CancellationTokenSource();
        var sequence = Tween.Sequence(
            () => Tween.Move(target, Goal, 1).Eased(Curve.Linear).Until(source.Token, completes),
            () => Tween.Rotate(target, 90, 0));
        host.Run(0.5f);

        if (how == "kill")
            Tween.Kill(target);
        else if (how == "destroy")
            target.DestroyNow();
        else
            source.Cancel();
        host.Step(2);

        Assert.True(sequence.IsCompletedSuccessfully);
        Assert.Equal((x, completes ? 90 : 0), (MathF.Round(target.Point.X, 2), target.Rotation));
    }

    [Fact]
    public void Loops_punches_and_jumps_come_back_down()
    {
        using var host = new TestHost();
        var target = new SceneObject("Target");
        var (jumper, puncher) = (new SceneObject("Jumper"), new SceneObject("Puncher"));
        Tween.Move(target, Goal, 0.5f).Looped(2);
        Tween.Jump(jumper, Goal, height: 3, 1).Eased(Curve.Linear);
        Tween.Punch(puncher, 0.4f, 1, swings: 1);

        host.Run(0.5f);
        Assert.Equal(
            [10, 3, 1.2f], [target.Point.X, jumper.Point.Y, puncher.Scale.X], (a, b) => MathF.Abs(a - b) < 0.01f);
        host.Run(0.5f);

        Assert.Equal((Vector2.Zero, Goal, Vector2.One), (target.Point, jumper.Point, puncher.Scale));
    }

    [Fact]
    public void A_tween_whose_step_fails_is_logged_once_and_lets_its_waiter_go()
    {
        using var host = new TestHost();
        var target = new SceneObject("Target");
        var tween = Tween.Value(target, 1, _ => throw new InvalidOperationException("slipped"));

        Assert.False(host.Finish(tween.Task));

        Assert.Single(host.Log);
        host.ExpectError("slipped");
    }

    [Theory]
    [InlineData("in-quad", 0.25f)]
    [InlineData("out-cubic", 0.875f)]
    [InlineData("in-out-sine", 0.5f)]
    [InlineData("out-back", 1.0877f)]
    [InlineData("0:0 0.5:2 1:1", 2)]
    public void A_curve_runs_from_nought_to_one_and_holds_its_ends(string text, float halfway)
    {
        float[] times = [-1, 0, 0.5f, 1, 2];

        Assert.Equal(
            [0, 0, halfway, 1, 1], times.Select(Curve.Parse(text).Evaluate), (a, b) => MathF.Abs(a - b) < 1e-3f);
    }
}
