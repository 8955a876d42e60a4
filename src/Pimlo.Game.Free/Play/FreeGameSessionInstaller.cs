/*
 * Adds to the shared bindings what only play needs: effects, tweezers, the scene's root and
 * canvas, the hooks, and the input handlers with their drag controller.
 */
using Package.Core;
using Package.ViewSystem;
using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>Binds what lives as long as play in one decor scene.</summary>
public sealed class FreeGameSessionInstaller : FreeSessionInstallerBase
{
    [Authored] private GameRootTransient _root = null!;
    [Authored] private UIWorldCanvas _worldCanvas = null!;

    protected override void InstallBindings()
    {
        base.InstallBindings();
        Container.InstallService<EffectFactory>();
        Container.InstallService<TweezersFactory>();
        Container.InstallModel(_root);
        Container.InstallModel(_worldCanvas);

        Container.InstallService<SaveSceneHook>();
        Container.InstallService<MetaGameSoundsHook>();
        Container.InstallService<PlayFreeGameTutorialHook>();

        Container.InstallService<FreeInputHandler>();
        Container.InstallService<ControllerServices>();
        // The mode, both input handlers and the sound hook must share this one controller, since
        // the footer that the mode sets and the drags that the handlers report are its state.
        Container.InstallService<FreeGameController>();
        Container.InstallService<AdsBreakServices>();
        Container.InstallService<FreeAdsInputHandler>();
    }
}
