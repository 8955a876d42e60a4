/*
 * Binds the services and configs that level sessions draw on, among them the session provider, the
 * context and the controller. Two configs need preparing: the icons are initialised while binding,
 * and the timings later, in Initialize, from the injected config.
 */
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Binds what levels need while the main scene lives. Their sessions are made under its object.</summary>
public sealed class GameLocalInstaller : Installer, IInitializable
{
    [Authored] private ABLevelContainer _levelContainer = null!;
    [Authored] private LevelTimingsProvider _timingsProvider = null!;
    [Authored] private DownloadLevelConfig _downloadConfig = null!;
    [Authored] private GameSessionConfig _config = null!;
    [Authored] private BoostersMetaConfig _boosterMeta = null!;
    [Authored] private LevelsIconConfig _iconsConfig = null!;
    [Inject] private IOrvConfig _orvConfig = null!;

    public void Initialize() => _timingsProvider.Initialize(_orvConfig);

    protected override void InstallBindings()
    {
        // Binds the installer under IInitializable, the interface through which its own Initialize
        // can be found.
        Container.InstallModel<IInitializable>(this);
        // Owner becomes the provider's root argument.
        Container.InstallService<GameSessionProvider>().WithArguments(Owner);
        Container.InstallService<SessionContext>();
        Container.InstallService<SessionController>();
        Container.InstallModel(_config);
        Container.InstallModel(_timingsProvider);
        Container.InstallModel(_boosterMeta);
        // Initialize builds the map that Get reads and returns the config as ILevelIconProvider.
        // Without this call every level would show the placeholder.
        Container.InstallModel(_iconsConfig.Initialize());
        Container.InstallModel(_levelContainer);
        Container.InstallModel(_downloadConfig);
        Container.InstallService<DownloadLevelHook>();
    }
}
