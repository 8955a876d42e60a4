using Package.Core;
using Package.Session;
using Package.ViewSystem;

namespace Pimlo.Meta;

/// <summary>Binds what lives as long as one visit to the home screen.</summary>
public sealed class MetaSessionInstaller : CustomInstaller, ISessionInstaller
{
    [Authored] private UIScreenHandler _uiContainer = null!;

    protected override void InstallBindings()
    {
        Container.InstallService<MetaScreenFactory>();
        Container.InstallUI(_uiContainer);
    }
}
