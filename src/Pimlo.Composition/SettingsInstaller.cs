using Package.Core;

namespace Pimlo.Composition;

/// <summary>
/// Binds the settings that the host has read under each interface that they answer, so that a part takes what it
/// needs of them in its constructor, and one whose settings are not bound fails as it is made.
/// </summary>
public sealed class SettingsInstaller : Installer
{
    protected override void InstallBindings()
    {
        if (Host.Settings is Settings settings)
            Container.InstallRegistry(settings);
    }
}
