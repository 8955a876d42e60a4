namespace Package.Core;

/// <summary>What the network checks need of the game's settings: web addresses, or null where none is set.</summary>
public interface INetworkSettings : IHostSettings
{
    /// <summary>The address that answers whether the internet can be reached.</summary>
    Uri? Probe { get; }

    /// <summary>The address whose answer dates the universal time.</summary>
    Uri? TimeSource { get; }
}
