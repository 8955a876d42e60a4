/*
 * Runs the selection of decor scenes as a loop of turns. Initialize builds the scenes and the
 * interface once; after it, each Play makes a new result, shows the selection and repeats GameTurn
 * until that result is set, by the home button or by a played scene that ended with Exit. A picked
 * scene runs in a session of its own, kept in _session until CloseGame or DisposeGame clears it.
 * The camera is shared between both, so FastExit has to take it back after a scene.
 */
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>The free game's outer loop: it shows every decor scene, and plays the one that is picked.</summary>
public interface IFreeGameContextMode
{
    /// <summary>Builds the scenes and the interface, and leaves only the current scene in sight.</summary>
    Task Initialize(FreeGameInitializePayload payload, CancellationToken ct);

    /// <summary>The id of the scene that is open for play, from its entry until it is closed.</summary>
    string? OpenScene { get; }

    /// <summary>Runs one visit, until a home button is pressed.</summary>
    Task<FreeGameResult> Play(FreeGamePayload payload, CancellationToken ct);

    /// <summary>Shows the selection.</summary>
    Task GlobalEnable(CancellationToken ct);

    /// <summary>Closes an open scene, and hides the selection.</summary>
    Task GlobalDisable(CancellationToken ct);
}

/// <inheritdoc cref="IFreeGameContextMode"/>
public sealed class FreeGameContextMode(
    IUIManager uiManager,
    ICameraSettings cameraSettings,
    IFreeGameStorage storage,
    IInputService inputService,
    IFreeCameraController camera,
    IFreeScenesContainer scenesContainer,
    IFreeGameContextSession contextSession,
    IFreeGameSessionProvider sessionProvider,
    IEntityRewardService entityReward,
    IInputBase inputBase) : IFreeGameContextMode, IDisposable
{
    private FreeGameSession? _session;

    /// <summary>The result of the running or the last visit.</summary>
    public FreeGameResult? Session { get; private set; }

    /// <summary>The scene chosen last, which stands behind the home screen.</summary>
    public ISceneModel Currant
    {
        // Found at the first read and then kept. Scenes lists only built scenes, so First would
        // throw before BuildLevel has built them.
        get => field ?? (Currant = scenesContainer.Scenes.First(scene => scene.Id == CurrantId));
        private set => (field, storage.LastEditScene) = (value, value.Id);
    }

    public string? OpenScene => _session is null ? null : Currant.Id;

    /// <summary>
    /// A stored id that is not among the slots, or none at all, falls back to the first slot.
    /// </summary>
    private string CurrantId =>
        scenesContainer.Ids.FirstOrDefault(id => id == storage.LastEditScene) ?? scenesContainer.Ids.First();

    private IAPICompositeHook Hooks { get; set; } = null!;

    public async Task Initialize(FreeGameInitializePayload payload, CancellationToken ct)
    {
        Hooks = payload.Hooks;
        uiManager.SetCurrant();
        await Hooks.OnSessionInitialize(payload.ToGamePayload(), ct);
        await BuildLevel(payload, ct);
        await BuildUI(payload, ct);
        camera.ForceSelect(Currant.Center.Point);
    }

    public async Task<FreeGameResult> Play(FreeGamePayload payload, CancellationToken ct)
    {
        // AnyCondition reads this result, so a former one that is already set would end the visit
        // after a single turn.
        var result = Session = new FreeGameResult();
        uiManager.SetCurrant();
        using var visit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        try
        {
            await Visit(payload, result, visit.Token);
        }
        catch (OperationCanceledException)
        {
            result.Result = ResultTypes.Cancelled;
            DisableAtOnce();
        }
        finally
        {
            // Stops what still runs on the visit's token, such as the fade that PlayScene starts
            // and does not await.
            visit.Cancel();
        }
        return result;
    }

    public Task GlobalEnable(CancellationToken ct)
    {
        HideInterface();
        camera.Active = true;
        return Wait.All(ShowSelection(ct), camera.SoftEnter(ct));
    }

    public async Task GlobalDisable(CancellationToken ct)
    {
        await Wait.All(CloseGame(ct), HideSelection(ct), camera.SoftExit(Currant.Center.Point, ct));
        camera.Active = false;
    }

    public void Dispose() => scenesContainer.Dispose();

    private async Task BuildLevel(FreeGameInitializePayload payload, CancellationToken ct)
    {
        // CurrantId is passed because Currant can't be found until the scenes are built. The
        // camera is set up after, since it is given the built scenes.
        await scenesContainer.Initialize(CurrantId, ct);
        camera.Setup(cameraSettings);
        camera.Initialize(scenesContainer.Scenes);
        camera.Active = false;
        await Hooks.OnLevelBuild(payload.ToGamePayload(), ct);
    }

    private Task BuildUI(FreeGameInitializePayload payload, CancellationToken ct)
    {
        uiManager.CreateWithController<ButtonController, IHomeButton>().Subscribe(() => SetResult(ResultTypes.Exit));
        HideInterface();
        return Hooks.OnUIBuild(payload.ToGamePayload(), ct);
    }

    private async Task Visit(FreeGamePayload payload, FreeGameResult result, CancellationToken ct)
    {
        await Hooks.OnSessionStarted(payload.ToGamePayload(), ct);
        await GlobalEnable(ct);
        do
            await GameTurn(ct);
        while (!AnyCondition());
        payload.CallExit(result);
        await GlobalDisable(ct);
        await Hooks.OnSessionEnded(result.ToGameResult(), ct);
    }

    private async Task GameTurn(CancellationToken ct)
    {
        // One frame passes in each turn, so the loop in Visit can't spin within a frame when a
        // request returns at once.
        await Wait.Frame(ct);
        if (await inputService.RequestUntil(AnyCondition, ct) is { Scene: { } picked })
            await PlayScene(picked, ct);
    }

    private async Task PlayScene(SceneSelectArgs args, CancellationToken ct)
    {
        // Must precede HideSelection, which fades the scenes other than the one CurrantId names:
        // the setter stores the id, so the picked scene stays in sight.
        Currant = args.Scene;
        if (sessionProvider.Create(contextSession.Instance, null!) is not FreeGameSession session)
            return;
        _session = session;
        entityReward.MarkViewed(args.Scene.Id);
        // Not awaited, so the session starts while the selection is still fading.
        Wait.All(HideSelection(ct), camera.SceneEnter(args.Root, ct)).Forget();

        var payload = new GamePayload
        {
            Type = GameTypes.Free,
            Hooks = new APICompositeHook(),
            Args = [args.Scene, camera, args.Root],
        };
        var played = await session.MakeSession(payload, ct);
        // If the visit was cancelled but the session returned normally, this leads to
        // DisableAtOnce instead of the soft return below.
        ct.ThrowIfCancellationRequested();
        FastExit();
        // On Exit the session stays open here: the set result ends the loop, and GlobalDisable
        // closes it.
        if (played.Result == ResultTypes.Exit)
            SetResult(ResultTypes.Exit);
        else
            await Wait.All(ShowSelection(ct), camera.SceneExit(Currant.Center.Point, ct), CloseGame(ct));
    }

    private async Task CloseGame(CancellationToken ct)
    {
        if (_session is not { } closing)
            return;
        await closing.CloseSession(ct);
        // During the wait DisposeGame may have cleared the field, and then there is nothing left
        // to dispose here.
        if (_session == closing)
            DisposeGame();
    }

    private void DisposeGame()
    {
        _session?.Dispose();
        _session = null;
    }

    /// <summary>Takes the camera back from a scene.</summary>
    private void FastExit()
    {
        camera.Apply(inputBase);
        camera.ApplyLimits(cameraSettings);
        camera.UpdateBounds(scenesContainer.Scenes);
        HideInterface();
    }

    private void DisableAtOnce()
    {
        DisposeGame();
        FastExit();
        // The visit's token may be cancelled already and would stop these fades, so they run
        // without it.
        foreach (var other in scenesContainer.Holders.Where(holder => holder.Scene != Currant))
            other.InstantFade(faded: true, CancellationToken.None).Forget();
        camera.ForceSelect(Currant.Center.Point);
        camera.Active = false;
    }

    private Task ShowSelection(CancellationToken ct) =>
        Wait.All(uiManager.ShowAll(ct), scenesContainer.ShowScenes(CurrantId, ct));

    private Task HideSelection(CancellationToken ct) =>
        Wait.All(uiManager.HideAll(ct), scenesContainer.HideScenes(CurrantId, ct));

    private void HideInterface() => (uiManager.State, scenesContainer.State) = (false, false);

    /// <summary>
    /// True with no visit at all, or once the result is anything but None.
    /// </summary>
    private bool AnyCondition() => Session is not { Result: ResultTypes.None };

    private void SetResult(ResultTypes result) => Session?.Result = result;
}
