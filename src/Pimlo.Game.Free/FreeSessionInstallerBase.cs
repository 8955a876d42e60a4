/*
 * Registers the services and settings that both kinds of session need, each in its own container.
 * A derived installer calls this InstallBindings and then adds its own, as
 * FreeGameSessionInstaller does.
 */
using Package.Core;
using Package.Session;
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>The zoom limits of the selection, or of play in a decor scene.</summary>
public sealed class FreeGameCameraSettings : CameraSettings;

/// <summary>Binds what the selection and play in a decor scene each have their own of.</summary>
public abstract class FreeSessionInstallerBase : CustomInstaller, ISessionInstaller
{
    /// <summary>
    /// InstallBindings hands these authored fields to the container as they are, so they must be
    /// filled before it runs.
    /// </summary>
    [Authored] private UIScreenHandler _uiContainer = null!;
    [Authored] private FreeGameCameraSettings _cameraSettings = null!;
    [Authored] private InputConfig _inputConfig = null!;
    [Authored] private TargetConfig _targetConfig = null!;
    [Authored] private EffectsConfig _effectsConfig = null!;
    [Authored] private TweezersConfig _tweezersConfig = null!;

    protected override void InstallBindings()
    {
        Container.InstallService<FreeSceneBuilder>();
        Container.InstallService<FreeLevelBuilder>();
        Container.InstallService<EntityFactory>();
        Container.InstallService<FreeBehaviorFactory>();
        Container.InstallService<TargetFactory>();
        Container.InstallService<FreeGameModeFactory>();
        // The save key is passed by hand, which keeps this service on the free game's saves.
        Container.InstallService<SaveService>().WithArguments(GameConst.Saves.FREE);
        Container.InstallService<SceneHandler>();
        Container.InstallService<AnimationSyncService>();
        // The controller adds stickers to this and FreeGameMode waits for it to be empty, so both
        // must get the same instance.
        Container.InstallService<ModelsOperations>();
        Container.InstallService<InputService>();
        Container.InstallUI(_uiContainer);
        Container.InstallModel(_cameraSettings);
        Container.InstallModel(_inputConfig);
        Container.InstallModel(_targetConfig);
        Container.InstallModel(_effectsConfig);
        Container.InstallModel(_tweezersConfig);
    }
}
