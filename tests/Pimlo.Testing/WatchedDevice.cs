namespace Pimlo.Testing;

/// <summary>A device that remembers what the game asked of it.</summary>
public sealed class WatchedDevice : Device
{
    public List<Uri> Opened { get; } = [];
    public List<int> Pulses { get; } = [];

    public override void Open(Uri address) => Opened.Add(address);

    public override void Vibrate(int milliseconds) => Pulses.Add(milliseconds);
}
