using Package.Core;

namespace Pimlo.Composition;

/// <summary>
/// Binds the settings that the host has read under each interface that they answer, so that a part takes what it
/// needs of them in its constructor, and one whose settings are not bound fails as it is made. A host that was given
/// settings of another kind stops the application's container at start, rather than leaving every part without them.
/// </summary>
public sealed class SettingsInstaller : Installer
{
    protected override void InstallBindings() =>
        Container.InstallRegistry(Host.Settings as Settings
            ?? throw new InvalidOperationException(
                $"The host's settings are {Host.Settings.GetType().Name}, but {nameof(SettingsInstaller)} needs the"
                + $" game's {nameof(Settings)}, as {nameof(Settings)}.{nameof(Settings.Read)} reads them from"
                + $" {Settings.FileName}."));
}
