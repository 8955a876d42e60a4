/*
 * Sells a premium stage through a popup, after a one-time ticket gift on the configured level.
 * Request runs the gift first, since its outcome decides whether the offer can be declined, and
 * then shows the view, awaits payment and closes the view in a way that fits the answer.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Offers a level's premium stage. On one level a free ticket comes first, and pays for it.</summary>
public sealed class PremiumPlayController(
    IRewardedProvider rewardedProvider,
    IUIContext uiContext,
    IOrvConfig orvConfig,
    ITicketService ticketService,
    ITutorialService tutorials) : AdsTicketPopupController(ticketService, rewardedProvider)
{
    private const string Place = GameConst.AdsPlacement.PREMIUM_STICKERS;

    /// <summary>Answers Continue once the stage is paid for.</summary>
    public async Task<ExitTypes> Request(GamePayload payload, CancellationToken ct)
    {
        var isFree = await TryTicketTutorial(payload, ct);
        // A cancellation during the gift ends here with None, before any offer is created.
        if (ct.IsCancellationRequested)
            return ExitTypes.None;

        using var view = uiContext.Create<IPremiumPlayView>()!;
        await view.Show(isFree, ct);

        // Disposed before the view, as usings unwind in reverse, and only after the closing below
        // has finished.
        using var raisedBar = new ShowAndOverrideUIScope<ITicketBarView>(uiContext, ct);
        var answer = await AwaitInput(view, ExitTypes.Continue, ExitTypes.Exit, Place, ct, payload.Level.Key);
        // NiceClose disposes the view itself and the using does so again, so the view's Dispose
        // has to bear a second call.
        await (answer == ExitTypes.Continue ? view.NiceClose(ct) : view.Close(ct));
        return answer;
    }

    private async Task<bool> TryTicketTutorial(GamePayload payload, CancellationToken ct)
    {
        // The configured level counts from one and LocalIndex from zero: a setting of 5 matches
        // LocalIndex 4.
        if (tutorials.IsTutorialShown(TutorialTypes.Ticket)
            || orvConfig.Ftue.TicketTutorialLevel != payload.LocalIndex + 1)
            return false;

        tutorials.MarkTutorialStarted(TutorialTypes.Ticket);
        await uiContext.CreateWithController<FreeTicketPopupController, IFreeTicketPopup>().Request(ct);
        tutorials.MarkTutorialCompleted(TutorialTypes.Ticket);
        return true;
    }
}
