/*
 * Carries one session from its payload to its result. Play stores the token and the payload, on
 * which Hooks and the other methods rely, and hands over to Run, which builds the level, the
 * interface and the opening animation in that order, enters GameCycle and then plays the ending.
 * Cancellation is written into the result instead of being thrown on, while other exceptions leave
 * Play. Dispose tears the session down and resets the camera's soft clamp.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Builds a level, plays it in turns until it has a status, and runs its ending.</summary>
public sealed partial class GameMode(
    IRoot root,
    ISceneHandler scene,
    IUIManager uiManager,
    IOrvConfig orvConfig,
    IAdsService adsService,
    ISessionContext context,
    ICameraController camera,
    IInputService inputService,
    ISceneBuilder sceneBuilder,
    IShopProvider shopProvider,
    IBoosterManager boosterManager,
    IGameController gameController,
    ISceneTransition sceneTransition,
    IModelsOperations modelsOperations,
    ISaveService saveService) : IGameMode
{
    public CancellationToken Ct { get; private set; }
    public GamePayload Payload { get; private set; } = null!;

    private ISceneAnimations Animations => scene.Animations;
    private IAPICompositeHook Hooks => Payload.Hooks;

    public async Task<GameResult> Play(GamePayload payload, CancellationToken ct)
    {
        (Ct, Payload) = (ct, payload);
        uiManager.SetCurrant();
        await Hooks.OnSessionInitialize(payload, ct);

        // The context is given this same object, and Run reads its Result after the turns without
        // setting it there.
        var result = new GameResult { Payload = payload };
        context.Initialize(payload, result);
        // The host outlives the session, so the finally block must unsubscribe, or a change of
        // focus would still reset a finished game.
        Host.Current.FocusChanged += OnFocusChanged;
        try
        {
            await Run(result, ct);
        }
        catch (OperationCanceledException)
        {
            (result.Result, result.Exit) = (ResultTypes.Cancelled, ExitTypes.Exit);
        }
        finally
        {
            Host.Current.FocusChanged -= OnFocusChanged;
        }

        return result;
    }

    public void Dispose()
    {
        ModeTeardown.Dispose(Payload, gameController, uiManager, scene);

        // The camera serves the next session too, and a cancelled one has skipped the ending that clears this.
        camera.SoftYClamp = false;
    }

    private async Task Run(GameResult result, CancellationToken ct)
    {
        // A level that is not built skips the turns but still gets the ended hook, the exit
        // interstitial and the clearing of the scene, because its result is Exit.
        if (await BuildLevel(Payload, ct) == ExitTypes.Continue)
        {
            await BuildUI(Payload, ct);
            Memory.Trim();
            await BuildAnimation(Payload, ct);
            await GameCycle(ct);
        }
        else
        {
            (result.Result, result.Exit) = (ResultTypes.Exit, ExitTypes.Exit);
        }

        await Hooks.OnSessionEnded(result, ct);
        if (result.Result == ResultTypes.Success)
        {
            await OnGameWin(result, ct);
            return;
        }

        if (result.Result == ResultTypes.Exit)
            await adsService.ShowInterstitial(GameConst.AdsPlacement.EXIT, ct);
        // Throws if the token is cancelled by then, and Play rewrites the result as Cancelled.
        await ClearScene(ct);
    }

    private async Task<ExitTypes> BuildLevel(GamePayload payload, CancellationToken ct)
    {
        // The cover goes up at once and stays until BuildAnimation hides it, so the scene is not
        // seen while it is being built.
        sceneTransition.InstantShow();
        var download = await uiManager.CreateController<DownloadLevelController>().Request(payload.Level, ct);
        if (download != ExitTypes.Continue)
            return download;

        if (!await sceneBuilder.TryCreate(payload.Level, uiManager, ct))
            return ExitTypes.Exit;
        // The stack can hold linked scenes as soon as the level is built, and they need the same
        // wider zoom that EnterScene sets.
        if (scene.Count > 1)
            camera.MaxZoom = Animations.DoubleSceneMaxZoom;
        await Hooks.OnLevelBuild(payload, ct);
        return ExitTypes.Continue;
    }

    private Task BuildUI(GamePayload payload, CancellationToken ct)
    {
        uiManager.CreateWithController<TicketBarController, ITicketBarView>().Setup(UIArgs.Default, ct);
        uiManager.CreateWithController<SettingsButtonController, ISettingsIconView>().Setup(UIArgs.Default, ct);
        // The game controller needs what the footer's Setup returns, so the footer is created
        // first.
        gameController.Setup(uiManager.CreateWithController<FooterController, IFooterView>().Setup(ct), ct);
        uiManager.CreateWithController<BoosterPanelController, IBoosterPanelView>().Setup();
        uiManager.CreateWithController<LevelTitleController, ILevelTitle>().Setup(payload, ct);
        uiManager.CreateWithController<GoHomeButtonController, IHomeButton>().Setup(ct);
        uiManager.CreateController<NoAdsBundleButtonController>().Setup(UIArgs.Default.Hidden(), ct);
        uiManager.State = false;
        return Hooks.OnUIBuild(payload, ct);
    }

    private async Task BuildAnimation(GamePayload payload, CancellationToken ct)
    {
        // The interface comes in while the cover goes away, and the started hook waits for both.
        await Wait.All(UiAnimation(ct), sceneTransition.Hide(ct).Quietly());
        await Hooks.OnSessionStarted(payload, ct);
        await uiManager.CreateController<RateUsPopupController>().TryRequest(ct);
    }

    private async Task UiAnimation(CancellationToken ct)
    {
        await uiManager.ShowAll(ct);
        // Keeps a session that was cancelled during the show from starting its group and the
        // camera.
        ct.ThrowIfCancellationRequested();
        scene.StartGroup();
        // Not awaited, so the session's start does not wait for the camera to arrive.
        camera.StartAnimation(Animations.StartAnimation, ct).Forget();
    }

    /// <summary>
    /// Resets on both the loss and the return of focus, with the token that Play stored.
    /// </summary>
    private void OnFocusChanged(bool focus) => gameController.Reset(Ct);
}
