namespace Pimlo.Engine;

/// <summary>
/// What the host needs of the game's settings, which the game reads as it pleases (<see cref="HostOptions.Settings"/>).
/// Other parts of the game declare what they need of the same settings in the same way.
/// </summary>
public interface IHostSettings
{
    /// <summary>The address of the content server's catalog, if there is a server.</summary>
    Uri? Catalog { get; }

    /// <summary>Texts that the log never shows, in any form: the host hides them as it reads the settings.</summary>
    IEnumerable<string> Secrets => [];
}
