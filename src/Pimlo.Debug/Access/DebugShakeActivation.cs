/*
 * Raises an event when the accelerometer reading is far enough from the one taken as InputLoop
 * began. The loop waits for such a reading, reports it, and rests for the cooldown before looking
 * again.
 */
namespace Pimlo.Debug;

/// <summary>Reports when the device is shaken.</summary>
public sealed class DebugShakeActivation(float shakePower, float cooldown)
{
    private const float ACCELEROMETER_UPDATE_INTERVAL = 1f / 60;
    private const float LOW_PASS_KERNEL_WIDTH_IN_SECONDS = 1;
    private const float LOW_PASS_FILTER_FACTOR = ACCELEROMETER_UPDATE_INTERVAL / LOW_PASS_KERNEL_WIDTH_IN_SECONDS;

    /// <summary>
    /// Compared with a squared distance: a shakePower of 2 gives 4, which a reading about 2.03 away
    /// from the first one reaches.
    /// </summary>
    private readonly float _shakeDetectionThreshold = shakePower * 2;
    private Vector3 _currentAcceleration;

    public event Action? OnShakeOccured;

    /// <summary>Watches for readings that stray from the one at the start.</summary>
    public async Task InputLoop(CancellationToken ct)
    {
        _currentAcceleration = Host.Current.Device.Acceleration;
        while (!ct.IsCancellationRequested)
        {
            await Wait.Until(IsShaking, ct);
            OnShakeOccured?.Invoke();
            // Keeps one shake from being reported on frame after frame.
            await Wait.Seconds(cooldown, ct);
        }
    }

    public bool IsShaking()
    {
        var reading = Host.Current.Device.Acceleration;
        // Moves a sixtieth of the way to the reading, so 59/60 of the difference remains to be
        // measured.
        var calm = Vector3.Lerp(_currentAcceleration, reading, LOW_PASS_FILTER_FACTOR);
        return Vector3.DistanceSquared(reading, calm) >= _shakeDetectionThreshold;
    }
}
