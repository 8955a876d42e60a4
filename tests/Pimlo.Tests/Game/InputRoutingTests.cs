/*
 * Checks how InputService runs a turn as a race between two handlers: a real BoosterInputHandler
 * and the nested Break, whose answer a test completes by hand. A test requests a turn, answers
 * through one handler and lets TestHost run until the turn's task ends. Answers have to come after
 * the request, because a handler keeps nothing from before it started waiting.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class InputRoutingTests
{
    private readonly BoosterInputHandler _boosters = new();
    private readonly Break _break = new();
    private readonly InputService _input;

    public InputRoutingTests() => _input = new InputService([_break, _boosters]);

    [Fact]
    public void The_first_answer_wins_the_turn_and_a_pick_between_turns_is_dropped()
    {
        using var host = new TestHost();
        var first = _input.Request(default);
        // Both handlers answer before the host runs, so order alone decides: Ads came first, and
        // the later Timer pick leaves no trace in the result.
        _break.Answer.TryComplete(true);
        _boosters.Activate(BoosterTypes.Timer);
        Assert.True(host.Finish(first) is { Type: InputType.Ads, ShowAds: true, Booster: BoosterTypes.Hand });

        var second = _input.Request(default);
        host.Step();
        Assert.False(second.IsCompleted);

        _boosters.Activate(BoosterTypes.Compass);
        Assert.True(host.Finish(second) is { Type: InputType.Booster, Booster: BoosterTypes.Compass });
        Assert.True(_break.Answer.Task.IsCanceled);
    }

    [Fact]
    public void A_winner_that_is_not_allowed_gives_an_empty_turn()
    {
        using var host = new TestHost();
        _input.Allowed.Add(InputType.Booster);
        _input.Allowed.Remove(InputType.Booster);
        var turn = _input.Request(default);

        _boosters.Activate(BoosterTypes.Timer);

        Assert.Equal(InputType.None, host.Finish(turn).Type);
    }

    [Fact]
    public void A_cancelled_turn_and_an_abandoned_pick_end_cancelled()
    {
        using var host = new TestHost();
        using var cancellation = new CancellationTokenSource();
        // This wait has no usable token, so only the service's own request to the same handler,
        // which replaces it, can end it.
        var abandoned = _boosters.Request(default);
        var turn = _input.Request(cancellation.Token);
        Assert.True(abandoned.IsCanceled);

        cancellation.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => host.Finish(turn));
        Assert.True(_break.Answer.Task.IsCanceled);
    }

    private sealed class Break : IInputHandler
    {
        public Completion<bool> Answer { get; private set; } = new();
        public InputType Type => InputType.Ads;

        /// <summary>
        /// A new completion replaces Answer before the await, so a test must read Answer after
        /// requesting the turn; completing an older one reaches nobody.
        /// </summary>
        public async Task<InputResponse> Request(CancellationToken ct) =>
            InputResponse.FromResult(Type, await (Answer = new()).OrCancel(ct));
    }
}
