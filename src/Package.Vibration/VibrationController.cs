/*
 * Sends pulses to the plugin after a shared check. TryBecomeBusy refuses while vibration is off or
 * the frame is already claimed, so of two requests in one frame the first wins, whatever their
 * strengths.
 */
namespace Package.Vibration;

/// <summary>Short pulses, at most one request a frame.</summary>
public interface IVibrate
{
    bool Enabled { get; }

    void SetEnabled(bool flag);

    void VibrateLight();

    void VibrateMedium();

    /// <summary>A light pulse, and a medium one just after it.</summary>
    void VibrateDouble();
}

public sealed class VibrationController : IVibrate
{
    private const float DoubleGap = 0.05f;

    private readonly HapticPlugin _plugin = new(HapticType.Android);
    /// <summary>
    /// No frame is claimed yet.
    /// </summary>
    private long _busyFrame = -1;

    public bool Enabled { get; private set; } = true;
    public bool Busy => _busyFrame == Host.Current.Time.Frame;

    public void SetEnabled(bool flag) => Enabled = flag;

    public void VibrateLight()
    {
        if (TryBecomeBusy())
            _plugin.LightFeedback();
    }

    public void VibrateMedium()
    {
        if (TryBecomeBusy())
            _plugin.MediumFeedback();
    }

    public void VibrateDouble()
    {
        if (TryBecomeBusy())
            PulseTwice().Forget();
    }

    private bool TryBecomeBusy()
    {
        if (!Enabled || Busy)
            return false;

        _busyFrame = Host.Current.Time.Frame;
        return true;
    }

    private async Task PulseTwice()
    {
        _plugin.LightFeedback();
        await Wait.Seconds(DoubleGap);
        // Does not pass through TryBecomeBusy, so it claims no frame and other requests may play
        // during the gap.
        _plugin.MediumFeedback();
    }
}
