/*
 * Fills the container of one level session with its services, assets, hooks and input handlers.
 * InstallBindings takes the payload from the arguments, then binds the play services, the scene
 * services and the features in turn. The payload also decides the save scope, which SaveService
 * and SaveLevelHook share. When GameSession creates its mode, it collects the hooks and keeps the
 * active ones.
 */
using Package.Core;
using Package.Session;
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Binds what lives as long as one level. Hooks and input handlers are found by their interfaces.</summary>
public sealed class GameSessionInstaller : CustomInstaller, ISessionInstaller
{
    [Authored] private GameRoot _root = null!;
    [Authored] private CaptureCamera _captureCamera = null!;
    [Authored] private UIScreenHandler _uiContainer = null!;
    [Authored] private CameraController _cameraController = null!;
    [Authored] private InputConfig _inputConfig = null!;
    [Authored] private TargetConfig _targetConfig = null!;
    [Authored] private EffectsConfig _effectsConfig = null!;
    [Authored] private TweezersConfig _tweezersConfig = null!;

    /// <summary>The request that the session was made for.</summary>
    public GamePayload Payload { get; set; } = null!;

    /// <summary>
    /// Reads Payload on each use, so it works only after InstallBindings has set that.
    /// </summary>
    private string Scope => Payload.InfinityPlay ? GameConst.Saves.INFINITY : GameConst.Saves.MAIN;

    protected override void InstallBindings()
    {
        // This is the request that SessionController passes to Create, not the settled payload, so
        // the controller has to mark InfinityPlay on the request for Scope to come out right. It
        // is set before the calls below because InstallScenes and InstallFeatures read Scope.
        Payload = (GamePayload)Args[0];
        InstallPlay();
        InstallScenes();
        InstallFeatures();
    }

    private void InstallPlay()
    {
        Container.InstallService<ControllerServices>();
        Container.InstallService<GameController>();
        Container.InstallService<LevelTimerController>();
        Container.InstallService<EffectFactory>();
        Container.InstallService<TweezersFactory>();
        // GameSession resolves IGameModeFactory to make the mode that it plays.
        Container.InstallService<GameModeFactory>();
        Container.InstallService<ModelsOperations>();
        Container.InstallService<SocialShare>();
        Container.InstallUI(_uiContainer);
        Container.InstallModel(_inputConfig);
        Container.InstallModel(_effectsConfig);
        Container.InstallModel(_tweezersConfig);
        Container.InstallModel(_captureCamera);
        Container.InstallModel(_cameraController);
    }

    private void InstallScenes()
    {
        Container.InstallService<SceneBuilder>();
        Container.InstallService<SceneFactory>();
        Container.InstallService<SceneHandler>();
        Container.InstallService<EntityProvider>();
        Container.InstallService<EntityFactory>();
        Container.InstallService<TargetFactory>();
        Container.InstallService<BehaviorFactory>();
        Container.InstallService<AnimationSyncService>();
        Container.InstallService<SaveService>().WithArguments(Scope);
        Container.InstallModel(_targetConfig);
        // Initialize runs here, during binding, and its result is what gets bound.
        Container.InstallModel(_root.Initialize());
        // Resolves the config and the sequence manager at once, and this installer binds neither,
        // so the container must already be able to reach them. The builder is chosen by the index
        // of the current branch at this moment.
        LevelBuilderInstaller.Install(Container);
    }

    // Hooks of one order are called, and input handlers raced, in the order of these lines.
    private void InstallFeatures()
    {
        BoosterInstaller.Install(Container);
        SaveSceneHookInstaller.Install(Container);
        Container.InstallService<InputService>();
        Container.InstallService<AdsBreakServices>();
        Container.InstallService<AdsInputHandler>();
        Container.InstallService<BoosterInputHandler>();
        Container.InstallService<EntityInputHandler>();

        Container.InstallService<AnalyticsHelper>();
        Container.InstallService<LevelAnalyticsHook>();
        // Needs the same scope as SaveService, or the two would work under different keys for one
        // level.
        Container.InstallService<SaveLevelHook>().WithArguments(Scope);
        Container.InstallService<MetaRewardsHook>();

        Container.InstallService<GameplayTutorialHook>();
        Container.InstallService<TimerTutorialHook>();
        Container.InstallService<GameSoundsHook>();
        Container.InstallService<LevelTimerHook>();
    }
}
