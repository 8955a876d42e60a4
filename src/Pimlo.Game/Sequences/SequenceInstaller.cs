using Package.Core;

namespace Pimlo.Game;

/// <summary>Binds the level catalogue and the two branches through it.</summary>
public sealed class SequenceInstaller : Installer
{
    [Authored] private GlobalLevelContainer _catalogue = null!;

    protected override void InstallBindings()
    {
        Container.InstallModel(_catalogue);
        Container.InstallService<LocalLevelProvider>();
        Container.InstallService<SequenceManager>();
        Container.InstallService<LevelDataProvider>();
    }
}
