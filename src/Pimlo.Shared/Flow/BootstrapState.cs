/*
 * Takes the game from the loading screen to its first state: services start, the free game is
 * prepared, music and the transition begin, then the state machine is sent to a level or to the
 * meta state. The asynchronous steps are awaited one after another, so an exception in one of them
 * ends start-up before a state is entered.
 */
using Package.Builds;
using Package.SoundSystem;
using Package.StateMachine;

namespace Pimlo.Shared;

/// <inheritdoc cref="IBootstrapState"/>
public sealed class BootstrapState(
    IAdsService adsService,
    IStateMachine stateMachine,
    ISoundService soundService,
    ISettingsService settings,
    ITutorialService tutorialService,
    IAnalyticsService analyticsService,
    IFreeGameService freeGameService,
    ISceneTransition sceneTransition,
    ILevelStateService levelState,
    IGameSoundService gameSoundService,
    IMigrationService migrationService,
    IAppInfoService appInfoService,
    INoAdsService noAdsService,
    ISequenceManager sequenceManager) : IBootstrapState
{
    public async Task Enter(BootstrapPayload? payload)
    {
        // This token can never be cancelled, so start-up either runs through or throws.
        var (loading, ct) = (LoadingScreen.Instance, CancellationToken.None);
        loading.Progress = 0.7f;
        await StartServices(ct);
        loading.Progress = 1;
        await PrepareFreeGame(ct);

        adsService.UpdateBanner();
        soundService.PlayMusic(MusicSoundType.MainMusic);
        await sceneTransition.Show(ct);
        loading.State = false;

        GoToFirstState();
        analyticsService.AppLoaded();
    }

    public Task Exit() => Task.CompletedTask;

    private async Task StartServices(CancellationToken ct)
    {
        // Has to precede GoToFirstState, which reads MainIndex from this manager.
        sequenceManager.Initialize();
        levelState.Initialize();
        await soundService.Initialize();
        await settings.Initialize();
        await migrationService.ExecuteAll(ct);
        await gameSoundService.Initialize(ct);
        noAdsService.Validate();
        appInfoService.TryAdd(BuildInfoConfig.Instance!.BuildAppVersion);
    }

    private async Task PrepareFreeGame(CancellationToken ct)
    {
        await freeGameService.Initialize(FreeGameInitializePayload.Default, ct);
        // Set after the awaited Initialize, so the free game is hidden once it is ready.
        freeGameService.Visible = false;
    }

    /// <summary>
    /// The first session opens the first level. A player who has won a level is past it, even when the tutorial's
    /// record was lost: opening the first level would move the saved progress back to it.
    /// </summary>
    private void GoToFirstState()
    {
        // EnterFirstSession stands first so that it is called on every start; with the operands
        // swapped, a MainIndex of 3 would skip it. As written, a first session with MainIndex 3
        // still goes to the meta state.
        if (tutorialService.EnterFirstSession() && sequenceManager.MainIndex == 0)
            stateMachine.GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = 0 });
        else
            stateMachine.GoState<IMetaState, MetaPayload?>(null);
    }
}
