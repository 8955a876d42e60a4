/*
 * Runs the level's ITimerController against simulated game time, with and without a view attached.
 * Time passes only through the game's Run, Step and Finish calls, so the checks can sit just
 * before and just after the moment a freeze or countdown should end.
 */
using Package.ViewSystem;
using Pimlo.Game;

namespace Pimlo.Tests;

public sealed class LevelTimerTests : IDisposable
{
    private static readonly TimeSpan TwoSeconds = TimeSpan.FromSeconds(2);

    private readonly TestGame _game = TestGame.Start();
    private readonly ITimerController _timer;

    public LevelTimerTests() => _timer = _game.Level.Container.Resolve<ITimerController>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_timer_without_a_view_that_was_never_started_can_still_freeze()
    {
        var freeze = _timer.Freeze(TwoSeconds, default);
        // A two-second freeze still holds at 3.4 seconds and is over by 3.6, so it lasts about a
        // second and a half longer than asked.
        _game.Run(3.4f);
        Assert.True(_timer.IsFreezing && !_timer.IsTimeout);

        _game.Run(0.2f);

        Assert.True(freeze.IsCompletedSuccessfully && !_timer.IsFreezing);
    }

    [Fact]
    public void The_countdown_loses_no_time_while_paused_or_frozen_and_resumes_when_time_is_added()
    {
        _timer.SetupTime(TwoSeconds);
        _timer.Start(default);
        // The repeated Start must not add a second countdown, which would use up the two seconds
        // before the 1.9-second check.
        _timer.Start(default);
        using (new TimerPauseScope(_timer))
            _game.Run(3);
        _game.Finish(_timer.Freeze(TwoSeconds, default));
        _game.Run(1.9f);
        Assert.False(_timer.IsTimeout);
        _game.Run(0.3f);
        Assert.True(_timer.IsTimeout);

        // Adding time after the timeout sets the countdown going again without another Start.
        _timer.AddTime(TwoSeconds);
        Assert.False(_timer.IsTimeout);
        _game.Run(2.2f);
        Assert.True(_timer.IsTimeout);
    }

    [Fact]
    public void The_view_shows_the_countdown_and_goes_when_the_timer_is_done()
    {
        var view = _game.Resolve<IUIContext>().Create<ILevelTimerView>()!;
        _timer.Pass(view);
        _timer.SetupTime(TimeSpan.FromMinutes(1));
        _timer.Start(default);
        _game.Run(2.1f);
        // After 2.1 seconds 57.9 remain, shown as 00:58, so the label does not cut the fraction
        // off.
        Assert.Contains(view.Root.FindAll<Label>(), label => label.Text == "00:58");

        var freeze = _timer.Freeze(TimeSpan.FromHours(1), default);
        _game.Finish(_timer.PlayDone(default));
        _game.Step();

        // PlayDone ends the hour-long freeze early as completed, not cancelled, and removes the
        // view.
        Assert.True(freeze.IsCompletedSuccessfully && view.Root.IsDestroyed);
    }
}
