/*
 * Starts one tutorial run in the background when a session starts, if the tutorial was not shown
 * before and some entity is held. The run shows a drag gesture, waits for two placements, then
 * shows the hold gesture on a placed sticker. Both gestures go through ShowUntilTake, which ends
 * them at the controller's OnTake event. A cancelled run is marked as stopped but not as
 * completed.
 */
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Teaches, once, to drag a sticker out of the tray and to pick a placed one up with a hold.</summary>
public sealed class PlayFreeGameTutorialHook(
    ISceneHandler scene,
    IUIContext uiContext,
    IOrvConfig orvConfig,
    ITutorialService tutorialService,
    IEntityRewardService rewardService,
    IFreeGameController controller) : APIHookBase
{
    private const TutorialTypes TYPE = TutorialTypes.MetaGame;
    private const float MoveDelay = 0.5f;
    private const float UnstickDelay = 1;
    private const int Presses = 10;

    private List<TargetModel> Spots => scene.Level.Stage!.Group!.Targets;

    public override bool IsActive() => orvConfig.Meta.MetaEnabled;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        if (!tutorialService.IsTutorialShown(TYPE) && rewardService.HasAnyEntity())
            Tutorial(ct).Forget();
        return Task.CompletedTask;
    }

    private async Task Tutorial(CancellationToken ct)
    {
        tutorialService.MarkTutorialStarted(TYPE);
        try
        {
            await ShowMove(ct);
            // Two placements must follow, each awaited with its own subscription. These waits run
            // even when ShowMove found nothing to show.
            await WaitForPlacement(ct);
            await WaitForPlacement(ct);
            tutorialService.TutorialStep(TYPE, "do_unstick");
            if (await ShowUnstick(ct))
                tutorialService.MarkTutorialCompleted(TYPE);
        }
        finally
        {
            tutorialService.MarkTutorialStopped(TYPE);
        }
    }

    private async Task ShowMove(CancellationToken ct)
    {
        var held = rewardService.GetEntities(scene.Id).Value;
        // Of the icons still held, the one with the lowest FooterOrder is dragged: with orders 2,
        // 4 and 7 and none left of the first, it is 4.
        var icon = controller.GetIcons().Values
            .Where(each => held.GetValueOrDefault(each.Id) > 0)
            .MinBy(each => each.FooterOrder);
        if (icon is null || Spots.Find(each => each.Id == icon.Id) is not { } spot
            || uiContext.Get<IFreeFooterView>() is not { } tray)
            return;
        await Wait.Seconds(MoveDelay, ct);
        await ShowUntilTake(ct, (hand, gesture) =>
        {
            hand.Position = icon.Root.Position;
            return hand.CycleMove(icon.Root, spot.Target.Root, reveal => tray.Reveal(icon, reveal), gesture);
        });
    }

    /// <summary>Answers false when no sticker is left in the scene to press on.</summary>
    private async Task<bool> ShowUnstick(CancellationToken ct)
    {
        await Wait.Seconds(UnstickDelay, ct);
        // Looked up after the delay, since the player can lift a sticker meanwhile.
        if (Spots.Find(spot => spot.Done)?.Entity is not { } sticker)
            return false;
        await ShowUntilTake(ct, async (hand, gesture) =>
        {
            hand.LockOn(sticker.Root, sticker.Center - sticker.Root.Point);
            await hand.CycleUnstick(new Vector3(sticker.Center, 0), Presses, gesture);
            hand.Unlock();
        });
        return true;
    }

    private async Task ShowUntilTake(CancellationToken ct, Func<ITutorialHandView, CancellationToken, Task> perform)
    {
        using var hand = uiContext.Create<ITutorialHandView>()!;
        using var gesture = CancellationTokenSource.CreateLinkedTokenSource(ct);
        controller.OnTake += Stop;
        try
        {
            // A take cancels only the linked token, so perform has to return rather than throw for
            // the hand to leave afterwards.
            await perform(hand, gesture.Token);
        }
        finally
        {
            controller.OnTake -= Stop;
        }
        // Takes ct because gesture may already be cancelled, and Leave throws on a cancelled
        // token.
        await hand.Leave(ct);
        // Without this, a session cancelled while the hand hides could let ShowUnstick answer true
        // and complete the tutorial.
        ct.ThrowIfCancellationRequested();

        void Stop(IEntity entity, MoveTypes moveType) => gesture.Cancel();
    }

    private async Task WaitForPlacement(CancellationToken ct)
    {
        var placed = new Completion();
        controller.OnPlaced += Complete;
        try
        {
            await placed.OrCancel(ct);
        }
        finally
        {
            controller.OnPlaced -= Complete;
        }

        void Complete(IEntity entity, MoveTypes moveType) => placed.TryComplete();
    }
}
