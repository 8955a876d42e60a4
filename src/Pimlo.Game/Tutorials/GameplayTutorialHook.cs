/*
 * Supplies the opening steps of a booster tutorial: a drag of the first target, then a zoom, each
 * followed by a wait for a completed group. The base class runs Introduce and then goes on to its
 * booster step. Each gesture step shows a hand through Demonstrate and listens for the player's
 * own action, whose handler calls EndGesture. The handlers are removed in finally, so a cancelled
 * step leaves none behind.
 */
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Teaches the drag, the zoom and the hand booster in the first level, on a bare screen.</summary>
public sealed class GameplayTutorialHook(
    ICameraController cameraController,
    ISequenceManager sequence,
    ITutorialService tutorial,
    IUIContext uiContext,
    ISceneHandler scene,
    IGameController gameController,
    IBoosterManager boosterManager)
    : BoosterTutorialHook(cameraController, sequence, tutorial, uiContext, scene, boosterManager)
{
    private const float HandDelay = 0.5f;
    private const float SmallestPan = 0.1f;
    private const float SmallestZoom = 0.05f;

    private static readonly Vector3 ZoomPoint = new(6, 2, 0);

    public override TutorialTypes Type => TutorialTypes.Gameplay;

    protected override BoosterTypes Booster => BoosterTypes.Hand;

    public override Task OnUIBuild(GamePayload payload, CancellationToken ct)
    {
        UiContext.Get<ILevelTitle>()?.Visibility = false;
        TakeAway<IHomeButton>();
        TakeAway<ITicketBarView>();
        TakeAway<INoAdsBundleButton>();
        // The base call fetches and locks the booster button that the last step unlocks, so it
        // must stay.
        return base.OnUIBuild(payload, ct);
    }

    protected override async Task Introduce(CancellationToken ct)
    {
        MarkStarted();
        await MoveHandStep(ct);
        await AwaitForNextStage(ct);
        TutorialStep("do_zoom");
        await DoZoomStep(ct);
        await AwaitForNextStage(ct);
    }

    private void TakeAway<T>() where T : class, IUIView
    {
        // A view that the context does not hold is skipped.
        if (UiContext.Get<T>() is { } view)
            view.Interactable = view.Visibility = false;
    }

    private async Task MoveHandStep(CancellationToken ct)
    {
        // Needs a current stage and group with at least one target; otherwise this throws before
        // the hand appears.
        var target = Scene.Level.Stage!.Group!.Targets[0];
        var (icon, footer) = (gameController.Get(target), UiContext.Get<IFooterView>()!);
        await Pause(HandDelay, ct);

        gameController.OnTake += TakeAny;
        try
        {
            await Demonstrate(ShowDrag, hides: true, ct);
        }
        finally
        {
            gameController.OnTake -= TakeAny;
        }

        Task ShowDrag(ITutorialHandView hand, CancellationToken token)
        {
            hand.Position = icon.Root.Position;
            return hand.CycleMove(icon.Root, target.Target.Root, reveal => footer.Reveal(icon, reveal), token);
        }

        void TakeAny(IEntity entity, MoveTypes moveType) => EndGesture();
    }

    private async Task DoZoomStep(CancellationToken ct)
    {
        // The delay comes before the subscriptions, so a pan or zoom made during it does not
        // count.
        await Pause(HandDelay, ct);
        CameraController.OnMove += Move;
        CameraController.OnZoom += Zoom;
        try
        {
            await Demonstrate((hand, token) => hand.CycleZoom(ZoomPoint, token), hides: false, ct);
        }
        finally
        {
            CameraController.OnMove -= Move;
            CameraController.OnZoom -= Zoom;
        }
    }

    private void Move(Vector2 delta)
    {
        // A shift of (0.03, 0.04) has length 0.05 and is ignored, while (0.3, 0.4) has 0.5 and
        // ends the gesture.
        if (delta.Length() >= SmallestPan)
            EndGesture();
    }

    private void Zoom(float delta)
    {
        // The absolute value lets both directions count: -0.06 ends the gesture, 0.04 does not.
        if (MathF.Abs(delta) >= SmallestZoom)
            EndGesture();
    }
}
