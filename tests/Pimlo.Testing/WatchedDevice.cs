namespace Pimlo.Testing;

/// <summary>A device that remembers what the game asked of it.</summary>
public sealed class WatchedDevice : Device
{
    public List<Uri> Opened { get; } = [];
    public List<int> Pulses { get; } = [];

    /// <summary>Whether the system has something to open addresses and files with.</summary>
    public bool CanOpen { get; set; } = true;

    public override bool Open(Uri address)
    {
        Opened.Add(address);
        return CanOpen;
    }

    public override void Vibrate(int milliseconds) => Pulses.Add(milliseconds);
}
