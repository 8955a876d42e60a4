/*
 * Shows a level's time as text and a bar, and a freeze as a shrinking gauge. Each fill is a share
 * of a whole kept in a field: SetInitial stores the bar's and StartFreeze the gauge's, so they
 * belong before the updates that divide by them. The animator's keys drive the effects, and
 * FindMistakes checks for them.
 */
using Package.Core;
using Package.SoundSystem;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The countdown of a timed level, with the gauge of a freeze.</summary>
public interface ILevelTimerView : ITimerView
{
    /// <summary>Shows a time as that of the full bar.</summary>
    void SetInitial(TimeSpan time);

    void StartFreeze(TimeSpan time);

    /// <summary>Shows how much of the freeze is left.</summary>
    void UpdateFreeze(TimeSpan time);

    void EndFreeze();

    void PlayDone();
}

/// <inheritdoc cref="ILevelTimerView"/>
public sealed class LevelTimerView : UIView, ILevelTimerView
{
    private const string FREEZE_KEY = "Freeze";
    private const string DONE_KEY = "Done";

    [Authored] private Image _freezeTimer = null!;
    [Authored] private ProgressBar _bar = null!;
    [Authored] private Label _time = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private Particles _particle = null!;
    [Inject] private ISoundService _soundService = null!;

    private TimeSpan _initial;
    private TimeSpan _freezeInitial;

    public void SetInitial(TimeSpan time) => SetTime(_initial = time);

    public void SetTime(TimeSpan time) => (_time.Text, _bar.Value) = (time.ToLevelTime(), Share(time, _initial));

    public void UpdateTime(TimeSpan time)
    {
        // Time added beyond the full bar becomes the new full: with a whole of 60 s, 70 s shows a
        // full bar, and 35 s later on shows half.
        if (time > _initial)
            _initial = time;
        SetTime(time);
    }

    public void StartFreeze(TimeSpan time)
    {
        // The field is assigned before the call runs, so a time above zero starts the gauge at 1.
        UpdateFreeze(_freezeInitial = time);
        _animator.SetBool(FREEZE_KEY, true);
        _soundService.PlaySound(SoundType.Freeze);
    }

    public void UpdateFreeze(TimeSpan time) => _freezeTimer.Fill = Share(time, _freezeInitial);

    public void EndFreeze()
    {
        _freezeTimer.Fill = 0;
        _animator.SetBool(FREEZE_KEY, false);
    }

    public void PlayDone() => _animator.Trigger(DONE_KEY);

    /// <summary>An event of the freeze animation.</summary>
    public void PlayFreezeParticle() => _particle.Play();

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(FREEZE_KEY, DONE_KEY);

    /// <summary>
    /// At least one tick as divisor keeps a zero whole from giving NaN: zero of zero is 0.
    /// </summary>
    private static float Share(TimeSpan part, TimeSpan whole) => (float)part.Ticks / Math.Max(whole.Ticks, 1);
}
