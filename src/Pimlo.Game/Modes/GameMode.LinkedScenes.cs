/*
 * Offers the level's next linked scene after a success. TryNextScene zooms the camera out,
 * ShowGhost builds the scene and fades it in half transparent, OfferScene asks the player, and
 * EnterScene or DropScene settles the answer. From ShowGhost on, the scene handler's members act
 * on the new scene, until DropScene takes it off the stack. The returned answer tells the turn
 * loop whether to go on playing.
 */
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

// The offer of the next linked scene, which appears as a pulsing ghost beside the finished ones.
public sealed partial class GameMode
{
    private const float GhostAlpha = 0.6f;
    private const float PopupDelay = 0.33f;

    /// <summary>
    /// The first scene is the level itself and has no link, so one scene on the stack gives link 0
    /// and two give link 1.
    /// </summary>
    private int NextLink => scene.Count - 1;

    private bool HasNextScene() => orvConfig.Game.UseLinkedLevels && NextLink < Payload.Level.Links.Count;

    /// <summary>Answers whether the player has gone on into another scene.</summary>
    private async Task<bool> TryNextScene(CancellationToken ct)
    {
        if (!HasNextScene())
            return false;

        // Read before the ghost is built, since that raises the scene count and with it NextLink.
        var index = NextLink;
        using var inputScope = new DisableInputScope(camera);
        using var clampScope = new DisableClampScope(camera);
        if (!_premiumSkipped)
            await Wait.All(camera.BaseDoneAnimation(Animations.DoneAnimation, ct), uiManager.HideAll(ct));

        HoldCamera();
        await ShowGhost(index, ct);
        HoldCamera();
        var (popup, isTaken) = await OfferScene(index, ct);
        await (isTaken ? EnterScene(popup, ct) : DropScene(popup, ct));
        return isTaken;

        // Every camera animation clears these flags as it ends.
        void HoldCamera()
        {
            clampScope.Update();
            inputScope.Update();
        }
    }

    private async Task ShowGhost(int index, CancellationToken ct)
    {
        await Wait.Frame(ct);
        // Built invisible and shown only after the instant fade, so that no frame draws it before
        // it is prepared.
        await sceneBuilder.CreateLinked(Payload.Level, index, ct, visible: false);
        FitCameraToScenes();

        scene.Fade.InstantFade(true);
        scene.TurnReference(true);
        scene.Visible = true;
        await Wait.All(
            scene.Fade.DoFade(Animations.TransitionSettings, GhostAlpha, ct),
            MoveCamera(scene.ScenesCenter, Animations.DoubleSceneMaxZoom, ct));
    }

    private async Task<(NextScenePopupController Popup, bool IsTaken)> OfferScene(int index, CancellationToken ct)
    {
        using var pulse = CancellationTokenSource.CreateLinkedTokenSource(ct);
        root.PlayShine();
        DoFadePulse(pulse.Token).Forget();
        try
        {
            await Wait.Seconds(PopupDelay, ct);
            var popup = uiManager.CreateWithController<NextScenePopupController, INextScenePopup>();
            await popup.Show(Payload.Level, ct);
            var isTaken = await popup.Request(ct) == ExitTypes.Continue;
            // Stopped before the popup's answer is acted on, or the pulse would compete with the
            // fade that EnterScene or DropScene runs on the same scene. The finally block covers a
            // popup that throws.
            pulse.Cancel();
            await Hooks.OnSceneContinued(Payload, index, isTaken, ct);
            return (popup, isTaken);
        }
        finally
        {
            pulse.Cancel();
            root.StopShine();
        }
    }

    private async Task EnterScene(NextScenePopupController popup, CancellationToken ct)
    {
        scene.Level.SceneContinued = true;
        saveService.Save(scene);
        // The skipped offer belonged to the finished scene; left set, it would make the next
        // TryNextScene leave out its zoom.
        _premiumSkipped = false;
        FitCameraToScenes();
        camera.MaxZoom = Animations.DoubleSceneMaxZoom;
        popup.Close(ct).Forget();

        // The holder takes over the alpha that SoftRemove returns, and DoBackgroundFade raises it
        // from there to 1.
        scene.SpriteHolder.Color = Color.White.WithAlpha(scene.Fade.SoftRemove(scene.SpriteHolder.Sprites));
        await Wait.All(
            DoBackgroundFade(ct),
            scene.Fade.FadeIn(Animations.TransitionSettings, ct),
            MoveCamera(scene.Root.Position, Animations.StartZoom, ct));

        scene.TurnReference(false);
        // Disposed only after the wait above, because FadeIn uses it until then.
        scene.Fade.Dispose();
        scene.StartGroup();
        await uiManager.ShowAll(ct);
    }

    private async Task DropScene(NextScenePopupController popup, CancellationToken ct)
    {
        // Once the ghost is off the stack, scene.Root is the earlier scene again, to which the
        // camera returns while the refused one fades. It is disposed after all three have ended.
        using (var refused = scene.RemoveActive())
        {
            await Wait.All(
                popup.Close(ct),
                refused.Fade.FadeIn(Animations.TransitionSettings, ct),
                MoveCamera(scene.Root.Position, Animations.CompleteZoom, ct));
        }

        FitCameraToScenes();
    }

    /// <summary>Makes the camera's bounds cover the scenes on the stack, and leaves its view where it is.</summary>
    private void FitCameraToScenes()
    {
        var pose = camera.Copy();
        camera.Initialize(scene.All);
        camera.Apply(pose);
    }

    private Task MoveCamera(Vector3 destination, float zoom, CancellationToken ct) =>
        camera.DoTransition(destination, zoom, Animations.TransitionSettings, ct);

    private async Task DoFadePulse(CancellationToken ct)
    {
        // The fade is kept in a local, so the pulse stays with the ghost. That stands at 0.6
        // already, so the first step goes to the pulse's own value and the second back to 0.6.
        var (fade, settings) = (scene.Fade, Animations.DoubleScenePulse);
        for (var isOut = true; !ct.IsCancellationRequested; isOut = !isOut)
            await fade.DoFade(settings, isOut ? settings.Value : GhostAlpha, ct);
    }

    private async Task DoBackgroundFade(CancellationToken ct)
    {
        var holder = scene.SpriteHolder;
        var (start, end) = (holder.Color, holder.Color.WithAlpha(1));
        await Animations.TransitionSettings.RunToEnd(r => holder.Color = Color.Lerp(start, end, Maths.Clamp01(r)), ct);
    }
}
