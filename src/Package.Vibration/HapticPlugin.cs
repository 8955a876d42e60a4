namespace Package.Vibration;

public enum HapticType
{
    Unknown,
    Basic,
    Full,
    Android,
}

/// <summary>Turns kinds of feedback into pulses, for the one type of vibrator that takes durations.</summary>
public sealed class HapticPlugin(HapticType type)
{
    public void LightFeedback() => Pulse(milliseconds: 5);

    public void MediumFeedback() => Pulse(milliseconds: 30);

    private void Pulse(int milliseconds)
    {
        if (type == HapticType.Android)
            Host.Current.Device.Vibrate(milliseconds);
    }
}
