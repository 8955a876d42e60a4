/*
 * Checks the engine's awaitable waits, completions and background work against a host whose frames
 * the test steps by hand. Each test makes its host first, since the waits are given none and yet
 * move on with its frames. The asserts between steps pin down when a task settles: inline with the
 * call that settles it, or on the next frame. Failures that nobody awaits are looked for in the
 * host's log.
 */
namespace Pimlo.Engine.Tests;

public sealed class TaskTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so cancelling this source does not
    /// reach another test.
    /// </summary>
    private readonly CancellationTokenSource _source = new();

    [Theory]
    [InlineData(false, "a b c after")]
    [InlineData(true, "a-cancelled b-cancelled c-cancelled after")]
    public void Settling_a_completion_resumes_every_waiter_inline_and_in_order(bool cancel, string expected)
    {
        using var host = new TestHost();
        var completion = new Completion();
        // Each call runs up to its await before it returns, so the waiters queue up as a, b, c.
        foreach (var name in "abc")
            Await(name).Forget();

        Assert.True(cancel ? completion.TryCancel() : completion.TryComplete());
        // Comes last in the diary only if the waiters ran inside the settling call above.
        Diary.Note("after");

        Assert.Equal(expected, Diary.Read());
        Assert.False(completion.TryComplete());

        async Task Await(char name) => Diary.Note(await completion.Task.Quietly() ? $"{name}" : $"{name}-cancelled");
    }

    [Fact]
    public void A_wait_sees_its_cancellation_on_the_next_frame_or_at_once_if_it_came_before()
    {
        using var host = new TestHost();
        var running = Waits();
        host.Step();

        _source.Cancel();
        // Cancelling by itself settles nothing; the running waits notice it in the step that
        // follows. The second set, made after the cancellation, gets no step at all.
        Assert.DoesNotContain(running, wait => wait.IsCompleted);
        host.Step();

        Assert.All(running.Concat(Waits()), wait => Assert.True(wait.IsCanceled));

        Task[] Waits() =>
            [Wait.Frames(9, _source.Token), Wait.Seconds(9, _source.Token), Wait.Until(() => false, _source.Token)];
    }

    /// <summary>
    /// A frame lasts 1/60 of a second, so half a second takes 30 frames; at scale 2 each frame
    /// counts double and 15 are enough.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 15)]
    [InlineData(0.5f, 60)]
    public void A_delay_counts_scaled_time(float scale, int frames)
    {
        using var host = new TestHost();
        host.Host.Time.Scale = scale;
        var delay = Wait.Seconds(0.5f);

        host.Step(frames - 1);
        Assert.False(delay.IsCompleted);
        host.Step();

        Assert.True(delay.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_stall_does_not_skip_a_delay()
    {
        using var host = new TestHost();
        var delay = Wait.Seconds(1);

        // One frame of 60 seconds, not 60 frames. The delay of one second must still be running,
        // so it may not be charged the whole stall.
        host.Host.Step(60);

        Assert.False(delay.IsCompleted);
    }

    [Fact]
    public void Waiting_on_frames_allocates_nothing()
    {
        using var host = new TestHost();
        for (var i = 0; i < 50; i++)
            Wait.Until(() => false, _source.Token).Forget();
        // These frames get one-time allocations out of the way before the measuring starts.
        host.Step(5);

        Assert.Equal(0, Allocations.Of(() => host.Step()));
    }

    [Fact]
    public void Waiting_for_all_ends_with_the_first_failure_and_logs_a_later_one()
    {
        using var host = new TestHost();
        var (first, second) = (new Completion(), new Completion());
        var all = Wait.All((Task)first.Task, second.Task, Wait.Seconds(9));

        // The second task fails while the other two are pending, so the combined task must not
        // wait for them.
        second.TryFail(new InvalidOperationException("early"));
        Assert.Equal("early", all.Exception?.InnerException?.Message);

        first.TryFail(new InvalidOperationException("late"));
        host.ExpectError("late");
    }

    [Fact]
    public void Waiting_for_all_ends_with_the_first_cancellation_or_with_the_results_in_order()
    {
        using var host = new TestHost();
        var (slow, quick) = (new Completion<int>(), new Completion<int>());
        var results = Wait.All(slow.Task, quick.Task);
        var cancelled = Wait.All(slow.Task, Wait.Seconds(9, new CancellationToken(true)));
        Assert.True(cancelled.IsCanceled);

        // The second task finishes first, yet the results follow the order of the arguments: 1,
        // then 2.
        quick.TryComplete(2);
        Assert.False(results.IsCompleted);
        slow.TryComplete(1);

        Assert.Equal([1, 2], host.Finish(results));
    }

    [Fact]
    public void Waiting_for_any_leaves_the_losers_running()
    {
        using var host = new TestHost();
        var loser = Wait.Seconds(1);

        // The answer is the winner's index among the arguments, here the shorter delay at 1.
        Assert.Equal(1, host.Finish(Wait.Any(loser, Wait.Seconds(0.2f))));

        Assert.False(loser.IsCompleted);
        host.Finish(loser);
    }

    [Fact]
    public void A_forgotten_task_logs_its_failure_at_once_and_ignores_a_cancellation()
    {
        using var host = new TestHost();
        var (failing, cancelled) = (new Completion(), new Completion());
        failing.Task.Forget();
        cancelled.Task.Forget();

        cancelled.TryCancel();
        // Has to be checked before the failure below, which does write to the log.
        Assert.Empty(host.Log);
        failing.TryFail(new InvalidOperationException("dropped"));

        host.ExpectError("dropped");
    }

    [Fact]
    public void Background_work_runs_elsewhere_and_resumes_on_the_main_thread_in_the_next_frame()
    {
        using var host = new TestHost();
        var main = Thread.CurrentThread;
        var threads = Threads();
        // Holds even if the worker is already done, because the continuation waits for a frame.
        Assert.False(threads.IsCompleted);

        host.Step();

        Assert.True(threads.IsCompleted);
        Assert.Equal((false, true), host.Finish(threads));

        // The first value is compared on the worker, the second after the await has resumed, hence
        // the expected false and true.
        async Task<(bool, bool)> Threads() =>
            (await Background.Run(() => Thread.CurrentThread == main), Thread.CurrentThread == main);
    }
}
