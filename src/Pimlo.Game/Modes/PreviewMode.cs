/*
 * Runs a session that only displays a level. Play stores the payload, lets the hooks initialize
 * and hands one GameResult to both the context and Run, which builds the level, reveals it and
 * waits for that shared result to receive an exit. Hooks hear of the end even when the build
 * fails, but of the start only when it succeeds. Dispose leaves the clearing to ModeTeardown.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Shows a level as it was saved, with nothing to play, until the player presses the home button.</summary>
public sealed class PreviewMode(
    ISceneHandler scene,
    IUIManager uiManager,
    ISessionContext context,
    ICameraController camera,
    ISceneBuilder sceneBuilder,
    IGameController gameController,
    ISceneTransition sceneTransition) : IGameMode
{
    private const float LinkedScenesZoom = 6;

    public CancellationToken Ct { get; private set; }
    public GamePayload Payload { get; private set; } = null!;

    /// <summary>
    /// Reads through Payload, so Play has to assign Payload before it calls the first hook.
    /// </summary>
    private IAPICompositeHook Hooks => Payload.Hooks;

    public async Task<GameResult> Play(GamePayload payload, CancellationToken ct)
    {
        (Ct, Payload) = (ct, payload);
        uiManager.SetCurrant();
        await Hooks.OnSessionInitialize(payload, ct);

        var result = new GameResult();
        context.Initialize(payload, result);
        // When Quietly yields false, whatever Run had already written to the result is replaced by
        // Cancelled and Exit.
        if (!await Run(result, ct).Quietly())
            (result.Result, result.Exit) = (ResultTypes.Cancelled, ExitTypes.Exit);
        return result;
    }

    /// <summary>
    /// Needs Play to have stored a payload first, since the teardown begins with that payload's
    /// hooks.
    /// </summary>
    public void Dispose() => ModeTeardown.Dispose(Payload, gameController, uiManager, scene);

    private async Task Run(GameResult result, CancellationToken ct)
    {
        if (await BuildLevel(ct) == ExitTypes.Continue)
        {
            uiManager.CreateWithController<GoHomeButtonController, IPreviewHomeButton>().Setup(ct);
            uiManager.State = false;
            await Wait.All(uiManager.ShowAll(ct), sceneTransition.Hide(ct), ZoomOut(ct));
            await Hooks.OnSessionStarted(Payload, ct);
            // The context holds this same result object, so an exit written there ends the wait.
            // Whatever its value, Exit replaces it below.
            await Wait.Until(() => result.Exit != ExitTypes.None, ct);
        }

        (result.Result, result.Exit) = (ResultTypes.Exit, ExitTypes.Exit);
        await Hooks.OnSessionEnded(result, ct);
        await Wait.All(uiManager.HideAll(ct), sceneTransition.Show(ct));
        // A cancellation that the closing animations let pass still makes Run fail here, so Play
        // answers Cancelled instead of Exit.
        ct.ThrowIfCancellationRequested();
    }

    private async Task<ExitTypes> BuildLevel(CancellationToken ct)
    {
        // Covers the screen before the download and the build; Run lifts the cover only once the
        // level stands.
        sceneTransition.InstantShow();
        var download = await uiManager.CreateController<DownloadLevelController>().Request(Payload.Level, ct);
        if (download != ExitTypes.Continue)
            return download;

        if (!await sceneBuilder.TryCreate(Payload.Level, uiManager, ct))
            return ExitTypes.Exit;
        camera.UpdateBounds(Vector3.Zero);
        if (scene.Count > 1)
            camera.MaxZoom += LinkedScenesZoom;
        await Hooks.OnLevelBuild(Payload, ct);
        return ExitTypes.Continue;
    }

    private async Task ZoomOut(CancellationToken ct)
    {
        await camera.AllDoneAnimation(scene.ScenesCenter.XY, scene.Animations.DoneAnimation, ct);
        // Set after the animation has been awaited, so the clamp setting stays as it was while the
        // camera moves out.
        camera.SoftYClamp = false;
    }
}
