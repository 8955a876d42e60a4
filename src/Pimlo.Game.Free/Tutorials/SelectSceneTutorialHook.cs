/*
 * Points a tapping hand at the first holder's play button when a free-context session starts,
 * unless the tutorial was already shown or no entity is held. Run listens to the play buttons and
 * the home button, and one linked token cuts short both the delay and the tapping. Picking any
 * scene once the hand is due completes the tutorial, while a home click only ends the gesture.
 */
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Taps on the first scene's play button, on every visit until the player has picked a scene.</summary>
public sealed class SelectSceneTutorialHook(
    IFreeScenesContainer scenes,
    IUIManager uiManager,
    ICameraController camera,
    ISequenceManager sequences,
    ITutorialService tutorialService,
    IUIContext uiContext,
    ISceneHandler scene,
    IOrvConfig orvConfig,
    IEntityRewardService rewardService) : TutorialHookBase(camera, sequences, tutorialService, uiContext, scene)
{
    private const float StartDelay = 0.75f;
    private const int HandOrder = 50;
    private const int Taps = 32;

    public override TutorialTypes Type => TutorialTypes.SelectMetaGame;

    public override bool IsActive() => orvConfig.Meta.MetaEnabled;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        if (payload.Type == GameTypes.FreeContext && IsLocalActive())
            Run(ct).Forget();
        return Task.CompletedTask;
    }

    private bool IsLocalActive() => !Tutorial.IsTutorialShown(Type) && rewardService.HasAnyEntity();

    private async Task Run(CancellationToken ct)
    {
        // A quick player is inside a scene before the hand would come, and needs none.
        var buttons = scenes.Holders.Select(holder => holder.PlayButton).ToList();
        var (home, isPointing) = (uiManager.Get<IHomeButton>(), false);
        using var tapping = CancellationTokenSource.CreateLinkedTokenSource(ct);
        buttons.ForEach(button => button.OnClick += Pick);
        home?.OnClick += tapping.Cancel;
        try
        {
            // False when a click cancels the delay or there is no button, so buttons[0] is read
            // only if it exists.
            isPointing = await Wait.TrySeconds(StartDelay, tapping.Token) && buttons.Count > 0;
            if (isPointing)
                await Tap(buttons[0].Root, tapping.Token, ct);
        }
        finally
        {
            // Runs before tapping is disposed, so no later click reaches a disposed source.
            buttons.ForEach(button => button.OnClick -= Pick);
            home?.OnClick -= tapping.Cancel;
        }

        void Pick()
        {
            // A pick at 0.5 seconds finds isPointing still false and completes nothing; after a
            // first pick or a home click, the cancelled token keeps a second one from counting.
            if (isPointing && !tapping.IsCancellationRequested)
                MarkCompleted();
            tapping.Cancel();
        }
    }

    private async Task Tap(SceneObject target, CancellationToken tapping, CancellationToken ct)
    {
        using var hand = uiManager.Create<ITutorialHandView>()!;
        hand.Override(HandOrder);
        hand.LockOn(target, Vector2.Zero);
        TutorialStep("start");
        await hand.CycleTap(target.Position, Taps, tapping);
        await hand.Leave(ct);
    }
}
