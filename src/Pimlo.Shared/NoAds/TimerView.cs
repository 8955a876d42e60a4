using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Writes a time in its two largest units, and never below zero.</summary>
public sealed class TimerView : UIView, ITimerView
{
    [Authored] private Label _time = null!;
    [Inject] private ILocalization _localization = null!;

    public void SetTime(TimeSpan time) =>
        _time.Text = (time > TimeSpan.Zero ? time : TimeSpan.Zero).ToTimeWithText(_localization);

    public void UpdateTime(TimeSpan time) => SetTime(time);
}
