namespace Pimlo.Game;

/// <summary>The countdown of a timed level. It needs no view, and its waits end quietly when cancelled.</summary>
public interface ITimerController
{
    /// <summary>The countdown runs and has reached zero.</summary>
    bool IsTimeout { get; }

    bool IsFreezing { get; }

    /// <summary>Hands over the view that shows the time.</summary>
    void Pass(ILevelTimerView view);

    void AddTime(TimeSpan time);

    void SetupTime(TimeSpan time);

    /// <summary>Holds the countdown and the gauge of a freeze.</summary>
    void Pause(bool pause);

    void Start(CancellationToken ct);

    /// <summary>Stops the countdown for a time, and for the view's animations before and after it.</summary>
    Task Freeze(TimeSpan time, CancellationToken ct);

    /// <summary>Ends the countdown, celebrates on the view and disposes it.</summary>
    Task PlayDone(CancellationToken ct);
}

/// <summary>Pauses a timer while it exists. Scopes are not counted.</summary>
public sealed class TimerPauseScope : IDisposable
{
    private readonly ITimerController _timer;

    public TimerPauseScope(ITimerController timer) => (_timer = timer).Pause(true);

    public void Dispose() => _timer.Pause(false);
}
