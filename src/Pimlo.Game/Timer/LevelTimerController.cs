/*
 * Counts a level's time down in one-second ticks and mirrors it to the view, if one was passed.
 * Start runs the loop under a token that also tells whether a countdown is in progress. A pause, a
 * freeze and a timeout hold that loop through IsHeld, so it resumes without a restart, for
 * instance when AddTime lifts the time above zero.
 */
using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Game;

/// <inheritdoc cref="ITimerController"/>
public sealed class LevelTimerController(IUIContext uiContext) : ITimerController, IDisposable
{
    private const float FreezeMargin = 0.75f;
    private const float DonePause = 0.5f;

    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan FreezeTick = TimeSpan.FromMilliseconds(100);

    private readonly LatestRun _countdown = new();
    private CancellationToken _countdownCt;
    private ILevelTimerView? _view;
    private bool _pause;

    public bool IsTimeout => Time == TimeSpan.Zero && InProgress;
    public bool IsFreezing { get; private set; }

    /// <summary>
    /// A default token cannot be cancelled, so this is false before Start, and false again once the
    /// run is cancelled.
    /// </summary>
    private bool InProgress => _countdownCt is { CanBeCanceled: true, IsCancellationRequested: false };
    private bool IsHeld => _pause || IsFreezing || IsTimeout;

    private TimeSpan Time
    {
        get;
        set => field = AtLeastZero(value);
    }

    public void Pass(ILevelTimerView view) => _view = view;

    public void AddTime(TimeSpan time)
    {
        Time += time;
        _view?.UpdateTime(Time);
    }

    public void SetupTime(TimeSpan time)
    {
        Time = time;
        _view?.SetInitial(Time);
    }

    public void Pause(bool pause) => _pause = pause;

    public void Start(CancellationToken ct) => CountDown(_countdownCt = _countdown.Begin(ct)).Forget();

    public async Task Freeze(TimeSpan time, CancellationToken ct)
    {
        // Linking the countdown's token makes the end of the countdown cut the freeze short as
        // well.
        using var freeze = CancellationTokenSource.CreateLinkedTokenSource(ct, InProgress ? _countdownCt : default);
        IsFreezing = true;
        try
        {
            await Thaw(time, freeze.Token).Quietly();
        }
        finally
        {
            IsFreezing = false;
        }
    }

    public Task PlayDone(CancellationToken ct)
    {
        _countdown.Cancel();
        return _view is { } view ? Dismiss(view, ct).Quietly() : Task.CompletedTask;
    }

    public void Dispose() => _countdown.Cancel();

    private static TimeSpan AtLeastZero(TimeSpan time) => time < TimeSpan.Zero ? TimeSpan.Zero : time;

    private async Task CountDown(CancellationToken ct)
    {
        while (true)
        {
            await Wait.Until(() => !IsHeld, ct);
            await Wait.Seconds((float)Tick.TotalSeconds, ct);
            // Checked again because a pause or freeze may begin during the wait; that second is
            // then not taken off.
            if (!IsHeld)
                AddTime(-Tick);
        }
    }

    private async Task Thaw(TimeSpan remaining, CancellationToken ct)
    {
        _view?.StartFreeze(remaining);
        await Wait.Seconds(FreezeMargin, ct);
        do
        {
            await Wait.Seconds((float)FreezeTick.TotalSeconds, ct);
            // Here continue goes to the while test with the remaining time unchanged, so a pause
            // prolongs the freeze.
            if (_pause)
                continue;

            // A freeze of 0.25 s steps to 0.15, 0.05 and then 0, not below.
            remaining = AtLeastZero(remaining - FreezeTick);
            _view?.UpdateFreeze(remaining);
        }
        while (remaining > TimeSpan.Zero);

        _view?.EndFreeze();
        await Wait.Seconds(FreezeMargin, ct);
    }

    private async Task Dismiss(ILevelTimerView view, CancellationToken ct)
    {
        view.PlayDone();
        await Wait.Seconds(DonePause, ct);
        await uiContext.GetHandler<ILevelTimerView>().Hide(ShowTypes.Local, ct);
        // Keeps a cancelled dismissal from touching the view, even if Hide returns without
        // throwing.
        ct.ThrowIfCancellationRequested();
        view.Visibility = false;
        view.Dispose();
    }
}
