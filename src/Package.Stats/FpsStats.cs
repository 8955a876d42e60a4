/*
 * Counts frames and unscaled time, so slowed or paused game time does not distort the rate.
 */
namespace Package.Stats;

/// <summary>Shows the frame rate, averaged over a short interval.</summary>
public sealed class FpsStats : Component, IUpdate
{
    [Authored] private Label _fpsText = null!;
    [Authored] private float _updateInterval = 0.2f;
    private float _time;
    private int _frames;

    void IUpdate.Update()
    {
        _time += Host.Time.UnscaledDelta;
        _frames++;
        if (_time < _updateInterval)
            return;

        // Divides by the time really passed, not by the interval, and drops the fraction: 13
        // frames in 0.21 s show 61.
        _fpsText.Text = $"{ProfilerStats.GetName("FPS")} {(int)(_frames / _time)}";
        (_time, _frames) = (0, 0);
    }
}
