/*
 * Runs one visit to a decor scene, from building it to the player's leaving. Play begins a
 * cancellable run, and Run builds the level and the interface, then takes turns until
 * context.Status is no longer None. Each turn waits for a finished drag or an advert break and
 * passes drags to the controller. At the end a held sticker is put down and running animations are
 * waited for. Dispose cancels the run and gives the interface back to the manager that had it
 * before.
 */
using Package.Core;
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Play in one decor scene. Nothing is won: the result only says how the player left.</summary>
public interface IFreeGameMode : IGameMode
{
    /// <summary>Stops the scene taking input, and hides the interface.</summary>
    Task Close(CancellationToken ct);
}

/// <inheritdoc cref="IFreeGameMode"/>
public sealed class FreeGameMode(
    IRootTransient root,
    ISceneHandler scene,
    IUIManager uiManager,
    IUIContext uiContext,
    ISessionContext context,
    IInputService inputService,
    IUIWorldCanvas worldCanvas,
    IShopProvider shopProvider,
    IFreeSceneBuilder sceneBuilder,
    IModelsOperations modelsOperations,
    IFreeGameController controller,
    IFreeCameraController camera) : IFreeGameMode
{
    /// <summary>
    /// Read at construction, before Play makes this mode's own manager the current one, so that
    /// Dispose can restore it.
    /// </summary>
    private readonly IUIManager? _outerManager = uiContext.Currant;
    private readonly LatestRun _run = new();

    /// <summary>Ends with the visit or with this scene, whose tutorial and popups must not outlive it.</summary>
    public CancellationToken Ct { get; private set; }

    public GamePayload Payload { get; private set; } = null!;
    public GameResult Session { get; } = new();

    private IAPICompositeHook Hooks => Payload.Hooks;

    /// <summary>
    /// A cancellation during Run is not passed on: the held sticker is put down and the result says
    /// Cancelled and Exit.
    /// </summary>
    public async Task<GameResult> Play(GamePayload payload, CancellationToken ct)
    {
        (Ct, Payload) = (_run.Begin(ct), payload);
        uiManager.SetCurrant();
        await Hooks.OnSessionInitialize(payload, Ct);
        context.Initialize(payload, Session);
        Host.Current.FocusChanged += OnFocusChanged;
        try
        {
            await Run(Ct);
        }
        catch (OperationCanceledException)
        {
            controller.Reset(Ct);
            (Session.Result, Session.Exit) = (ResultTypes.Cancelled, ExitTypes.Exit);
        }
        finally
        {
            // Removed however the run ends, so a later change of focus no longer reaches the
            // controller.
            Host.Current.FocusChanged -= OnFocusChanged;
        }
        return Session;
    }

    public Task Close(CancellationToken ct)
    {
        scene.Interactable = false;
        return uiManager.HideAll(ct);
    }

    public void Dispose()
    {
        // Cancelled first, so that the run is told to stop before the controller and views it uses
        // are disposed.
        _run.Cancel();
        scene.Active?.Interactable = false;
        Hooks.OnSessionDispose();
        controller.Dispose();
        uiManager.Dispose();
        // If another manager has become current in the meantime, it is left in place.
        if (uiContext.Currant == uiManager)
            uiContext.Currant = _outerManager;
    }

    private async Task Run(CancellationToken ct)
    {
        await BuildLevel(ct);
        BuildUI(ct);
        await BuildAnimation(ct);
        await GameCycle(ct);
        await OnGameEnd(ct);
        await Hooks.OnSessionEnded(Session, ct);
    }

    private async Task BuildLevel(CancellationToken ct)
    {
        // The third argument must be the scene's root. It is made active before the builder runs
        // and before root.Camera is read for the canvas.
        root.Active = (IRoot)Payload.Args[2];
        await sceneBuilder.CreateFromInstance(Payload, ct);
        camera.Apply(controller);
        worldCanvas.Canvas.Camera = root.Camera;
        await Hooks.OnLevelBuild(Payload, ct);
        // Comes last, so the scene takes no touches until it is built and the hooks are done.
        scene.Interactable = true;
    }

    private void BuildUI(CancellationToken ct)
    {
        var footer = uiManager.CreateWithController<FreeFooterController, IFreeFooterView>().Setup(ct);
        footer.OnCallHide += context.SetCompleted;
        // The controller needs the footer for its tray and icons, so the footer is created first.
        controller.Setup(footer, ct);
        uiManager.CreateWithController<ButtonController, IHomeButton>().Subscribe(context.SetExit);
        // Opening the picture also ends a drag, so no sticker stays held behind the popup.
        uiManager.CreateWithController<RefButtonController, IRefButtonView>()
            .Setup(Payload.Level, ct)
            .Subscribe(() => controller.Reset(ct));
        uiManager.CreateWithController<TicketBarController, ITicketBarView>().Setup(UIArgs.Default, ct);
        uiManager.CreateWithController<SettingsButtonController, ISettingsIconView>().Setup(UIArgs.Default, ct);
        uiManager.CreateController<NoAdsBundleButtonController>().Setup(UIArgs.Default.Hidden(), ct);
        uiManager.State = false;
    }

    private Task BuildAnimation(CancellationToken ct)
    {
        // Not awaited, so the start hooks run while the views are still appearing.
        uiManager.ShowAll(ct).Forget();
        scene.StartSingleGroup();
        return Hooks.OnSessionStarted(Payload, ct);
    }

    private async Task GameCycle(CancellationToken ct)
    {
        // GameCycle loops only while this is None, so it is reset before the first turn.
        context.Status = ResultTypes.None;
        do
            await GameTurn(ct);
        while (context.Status == ResultTypes.None);
    }

    private async Task GameTurn(CancellationToken ct)
    {
        await Wait.Frame(ct);
        // Once the status is set, the request still waits for running animations: leaving during a
        // peel ends the turn only when Peel has removed its sticker. An answer that fits no case
        // does nothing, and the loop checks the status again.
        switch (await inputService.RequestUntil(() => context.Status != ResultTypes.None && modelsOperations.Zero, ct))
        {
            // No break is offered over an open shop.
            case { ShowAds: true } when !shopProvider.IsShown:
                await uiContext.CreateController<AdsBreakController>()
                    .Request(GameConst.AdsPlacement.META_ADS_BREAK, ct);
                break;
            case { EntityArgs: { Entity: { } entity } args }:
                await controller.PlaceEntity(args, ct);
                Hooks.OnPlaceModel(entity, ct).Forget();
                break;
        }
    }

    // A second finger can end the play while the first holds a sticker, which the last save would leave out.
    private Task OnGameEnd(CancellationToken ct)
    {
        controller.Reset(ct);
        // Reset may itself have begun a peel, so the wait has to come after it.
        return Wait.Until(() => modelsOperations.Zero, ct).Quietly();
    }

    /// <summary>
    /// Runs on losing and on regaining focus; with nothing held, Reset returns at once.
    /// </summary>
    private void OnFocusChanged(bool focus) => controller.Reset(Ct);
}
