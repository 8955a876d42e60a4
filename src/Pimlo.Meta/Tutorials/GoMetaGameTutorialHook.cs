/*
 * Once the home screen is shown, waits two seconds, places a tapping hand on the free-play button
 * and keeps it there until the tapping ends. The tutorial is then marked completed, which makes
 * IsActive false from then on. A cancelled visit or a missing button leaves it unmarked, so it can
 * run on a later visit.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Points at the free-play button once the player owns a sticker.</summary>
public sealed class GoMetaGameTutorialHook(
    IAnalyticsService analytics,
    IOrvConfig orvConfig,
    IUIContext uiContext,
    ITutorialService tutorialService,
    IEntityRewardService rewardService) : MetaHookBase
{
    private const TutorialTypes TYPE = TutorialTypes.GoMetaGame;
    private const float StartDelay = 2;
    private const int HandOrder = 50;
    private const int Taps = 32;

    public override bool IsActive() =>
        orvConfig.Meta.MetaEnabled && !tutorialService.IsTutorialShown(TYPE) && rewardService.HasAnyEntity();

    public override Task OnUIShown(CancellationToken ct)
    {
        // Asked at this point because MetaScreen has already awaited OnAdditionalUI, where won
        // stickers start to be credited, and HasAnyEntity depends on them. Run is not awaited, so
        // the delay and the tapping hold up no caller.
        if (IsActive())
            Run(ct).Forget();
        return Task.CompletedTask;
    }

    private async Task Run(CancellationToken ct)
    {
        await Wait.Seconds(StartDelay, ct);
        if (uiContext.Get<IFreePlayButton>(UIArgs.AtScreen(ScreenTypes.Center)) is not { } button)
            return;

        using var hand = uiContext.Create<ITutorialHandView>()!;
        hand.LockOn(button.Root, Vector2.Zero);
        hand.Override(HandOrder);
        hand.FlipX();
        analytics.TutorialStep(GameConst.AnalyticsEvents.META_TUTORIAL, "start");
        await TapUntilClicked(hand, button, ct);
        hand.Unlock();
        // Only the visit's own token is tested: a click cancels just the linked source in
        // TapUntilClicked, so it passes this check and counts as completion.
        if (ct.IsCancellationRequested)
            return;

        analytics.TutorialCompleted(GameConst.AnalyticsEvents.META_TUTORIAL);
        tutorialService.MarkTutorialCompleted(TYPE);
        hand.ActiveSelf = true;
        await hand.Hide(ct);
    }

    private static async Task TapUntilClicked(ITutorialHandView hand, IButtonView button, CancellationToken ct)
    {
        // Linked so that the tapping stops on a click as well as at the end of the visit, while a
        // click leaves ct untouched.
        using var tapping = CancellationTokenSource.CreateLinkedTokenSource(ct);
        button.OnClick += tapping.Cancel;
        await hand.CycleTap(button.Root.Position, Taps, tapping.Token);
        // Removed before the source is disposed at the end of the method, since calling Cancel on
        // a disposed source throws.
        button.OnClick -= tapping.Cancel;
    }
}
