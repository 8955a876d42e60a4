/*
 * Binds the authored sound library as a model, and GameSoundService as the service that reads it.
 */
using Package.Core;

namespace Pimlo.Game;

/// <summary>Binds the scene sounds.</summary>
public sealed class GameSoundsInstaller : Installer
{
    [Authored] private SoundsLibraryWrapper _library = null!;

    protected override void InstallBindings()
    {
        Container.InstallModel(_library);
        Container.InstallService<GameSoundService>();
    }
}
