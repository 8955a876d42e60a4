namespace Pimlo.Engine;

/// <summary>The game's time, advanced once a frame.</summary>
public sealed class GameTime(TimeProvider clock)
{
    /// <summary>A longer frame counts as this long, so that a stall does not skip animations.</summary>
    public const float LongestFrame = 0.1f;

    private double _elapsed;
    private double _unscaledElapsed;

    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;

    /// <summary>The frames per second that the window sleeps to; 0 leaves it uncapped.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The length of this frame in scaled seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>The real length of this frame, neither scaled nor clamped.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public float Elapsed => (float)_elapsed;

    public float UnscaledElapsed => (float)_unscaledElapsed;
    public DateTime Now => DateTime.SpecifyKind(clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>The share of a gap that an easing at a rate per second closes in this frame.</summary>
    public float Share(float rate) => Maths.Clamp01(rate * Delta);

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, LongestFrame) * Scale;
        _unscaledElapsed += seconds;
        _elapsed += Delta;
    }
}
