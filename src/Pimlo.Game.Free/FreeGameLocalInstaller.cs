using Package.Core;

namespace Pimlo.FreeGame;

/// <summary>Binds the way into the free game. Both its sessions are made under this object.</summary>
public sealed class FreeGameLocalInstaller : Installer
{
    protected override void InstallBindings()
    {
        Container.InstallService<FreeGameService>();
        Container.InstallService<FreeGameSessionProvider>().WithArguments(Owner);
        Container.InstallService<FreeGameContextSessionProvider>().WithArguments(Owner);
    }
}
