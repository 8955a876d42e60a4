using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Shows the time that is left of something.</summary>
public interface ITimerView : IUIView
{
    void SetTime(TimeSpan time);

    /// <summary>Shows the time of a countdown that runs.</summary>
    void UpdateTime(TimeSpan time);
}
