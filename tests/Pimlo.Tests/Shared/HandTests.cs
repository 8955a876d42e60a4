/*
 * Checks the tutorial hand's tap, drag, following and mirroring on a screen of a running game. The
 * test framework creates the class anew for each test, so each has its own game and hand, and
 * Dispose ends that game. Animations advance only as the test runs or steps the game.
 */
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class HandTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly ITutorialHandView _hand;

    public HandTests() => _hand = _game.OpenScreen().Create<ITutorialHandView>()!;

    private string Picture => _hand.Root.FindChild("Mirror/Glove")!.Get<Image>().Sprite!.Key;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each cycle adds one second to a fixed 0.25, so 3 cycles take 3.25 seconds; 0 cycles is
    /// treated as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1.25f)]
    [InlineData(0, 1.25f)]
    [InlineData(3, 3.25f)]
    public void A_tap_runs_at_least_once_and_ends_shown_and_pressed(int cycles, float seconds)
    {
        var (tap, start) = (_hand.CycleTap(new Vector3(100, 200, 0), cycles, default), _game.Host.Time.Elapsed);
        _game.RunUntil(() => tap.IsCompleted, limit: seconds + 1);

        // The allowance of 0.2 is upwards only: the tap may end a few frames late but not early.
        Assert.InRange(_game.Host.Time.Elapsed - start, seconds, seconds + 0.2f);
        Assert.True(tap.IsCompletedSuccessfully);
        Assert.Equal((true, Vector2.One, "hand/pressing"), (_hand.ActiveSelf, _hand.Root.Scale, Picture));
    }

    [Fact]
    public void A_drag_repeats_until_cancelled_and_then_ends_hidden()
    {
        var (from, to) = (_game.Build("rect: { size: 10 }"), _game.Build("rect: { size: 10 }"));
        (from.Position, to.Position) = (new Vector3(0, 0, 0), new Vector3(300, 0, 0));
        using var stop = new CancellationTokenSource();

        var drag = _hand.CycleMove(from, to, _ => Task.CompletedTask, stop.Token);
        _game.Run(5);
        Assert.False(drag.IsCompleted);
        _game.Run(0.6f);
        stop.Cancel();
        _game.Run(1);

        // Cancelling is the normal way to end a drag, so the task succeeds instead of ending as
        // cancelled.
        Assert.True(drag.IsCompletedSuccessfully);
        Assert.False(_hand.ActiveSelf);
        Assert.Equal(Vector2.Zero, _hand.Root.Scale);
    }

    [Fact]
    public void A_hand_follows_its_target_until_the_target_is_gone_and_mirrors_back_on_a_second_flip()
    {
        var target = _game.Build("rect: { size: 10 }");
        var mirror = _hand.Root.FindChild("Mirror")!;
        _hand.LockOn(target, new Vector2(5, 0));
        _hand.FlipX();
        Assert.Equal(-1, mirror.Scale.X);
        _hand.FlipX();

        target.Position = new Vector3(40, 50, 0);
        _game.Step();
        // The target at (40, 50) plus the offset (5, 0) puts the hand at (45, 50).
        Assert.Equal(0, Vector3.Distance(new Vector3(45, 50, 0), _hand.Position), 0.01f);
        target.Destroy();
        // A step after the target is destroyed shows that the hand keeps its last position.
        _game.Step();

        Assert.Equal(0, Vector3.Distance(new Vector3(45, 50, 0), _hand.Position), 0.01f);
        Assert.Equal(1, mirror.Scale.X);
    }
}
