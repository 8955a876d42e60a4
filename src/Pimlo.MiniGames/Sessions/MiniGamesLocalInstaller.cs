using Package.Core;
using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>Binds the mini games in the main scene. Their session is made under its object.</summary>
public sealed class MiniGamesLocalInstaller : Installer
{
    [Authored] private MiniGamesSystemConfig _metaSystemConfig = null!;
    [Authored] private MiniGamesContainer _miniGamesContainer = null!;

    protected override void InstallBindings()
    {
        Container.InstallModel(_metaSystemConfig);
        Container.InstallModel(_miniGamesContainer.Initialize());
        Container.InstallService<UIFactory>();
        Container.InstallService<MiniGameProvider>();
        Container.InstallService<MiniGameSessionProvider>().WithArguments(Owner);
    }
}
