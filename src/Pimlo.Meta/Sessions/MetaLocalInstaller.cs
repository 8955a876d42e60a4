using Package.Core;

namespace Pimlo.Meta;

/// <summary>Binds what the home screen needs while the main scene lives. Sessions are made under its object.</summary>
public sealed class MetaLocalInstaller : Installer
{
    [Authored] private MetaSystemConfig _metaSystemConfig = null!;

    protected override void InstallBindings()
    {
        Container.InstallService<MainScreenWithMetaHook>();
        Container.InstallService<MetaGalleryScreenHook>();
        Container.InstallService<GoMetaGameTutorialHook>();
        Container.InstallService<MainScreenHook>();
        Container.InstallModel(_metaSystemConfig);
        Container.InstallService<MetaScreenEvents>();
        Container.InstallService<MetaSessionProvider>().WithArguments(Owner);
    }
}
