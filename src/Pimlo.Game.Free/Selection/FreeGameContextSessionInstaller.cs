/*
 * Adds the selection's bindings to those of the base installer. The root, the scenes container and
 * the camera are bound as the authored objects themselves, so FreeGameContextMode and
 * SceneInputHandler work on the same slots; the rest are bound by type for the container to make.
 */
using Package.Core;
using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>Binds the selection. Play in a decor scene inherits its camera and its object catalogues.</summary>
public sealed class FreeGameContextSessionInstaller : FreeSessionInstallerBase
{
    [Authored] private GameRootHandler _root = null!;
    [Authored] private FreeScenesContainer _scenesContainer = null!;
    [Authored] private FreeCameraController _cameraController = null!;

    protected override void InstallBindings()
    {
        base.InstallBindings();
        Container.InstallService<SceneFactory>();
        Container.InstallService<EntityProvider>();
        Container.InstallModel(_root);
        Container.InstallModel(_scenesContainer);
        Container.InstallModel(_cameraController);

        Container.InstallService<SelectSceneTutorialHook>();
        Container.InstallService<SceneInputHandler>();
        Container.InstallService<EmptyInputController>();
    }
}
