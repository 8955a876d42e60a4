namespace Package.ViewSystem;

/// <summary>The settings of one animation.</summary>
/// <param name="Value">A magnitude whose meaning is the user's: an end value, a strength, a spread or an angle.</param>
/// <param name="Vibro">The number of swings of a punch.</param>
public readonly record struct AnimSettings(float Time, float Value = 0, float Delay = 0, int Vibro = 0)
{
    public Curve Curve
    {
        get => field ?? Curve.Linear;
        init;
    }

    public AnimSettings OverrideTime(float time) => this with { Time = time };

    /// <summary>The curve's value after some seconds.</summary>
    public float Ratio(float t) => Curve.Evaluate(t / Time);

    /// <summary>
    /// Calls <paramref name="step"/> with <see cref="Ratio"/> now and on every frame before the end, which is not
    /// written. Answers false when cancelled.
    /// </summary>
    public async Task<bool> Run(Action<float> step, CancellationToken ct)
    {
        for (var t = 0f; t < Time; t += Host.Current.Time.Delta)
        {
            step(Ratio(t));
            if (!await Wait.TryFrame(ct))
                return false;
        }

        return !ct.IsCancellationRequested;
    }

    /// <summary>As <see cref="Run"/>, and then, unless cancelled, calls <paramref name="step"/> with 1.</summary>
    public async Task<bool> RunToEnd(Action<float> step, CancellationToken ct)
    {
        if (!await Run(step, ct))
            return false;

        step(1);
        return true;
    }
}

/// <summary>How handlers appear and disappear.</summary>
public sealed class UIAnimationConfig : Asset
{
    public AnimSettings Show { get; set; }
    public AnimSettings Hide { get; set; }
}
