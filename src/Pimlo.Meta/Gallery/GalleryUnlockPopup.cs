using Package.Core;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Offers to open a locked level for a ticket or an advert.</summary>
public interface IGalleryUnlockPopup : IGalleryPopup;

/// <inheritdoc cref="IGalleryUnlockPopup"/>
public sealed class GalleryUnlockPopup : GalleryPopupBase, IGalleryUnlockPopup
{
    [Authored] private AdStatusView _adStatus = null!;
    [Inject] private ITicketService _ticket = null!;

    private bool _tickedUsed;

    public override void OnRewardRequested(string place) => _adStatus.OnRewardRequested(place);

    protected override Task PreInput(GalleryResults result, CancellationToken ct)
    {
        _tickedUsed = _ticket.Any;
        return Task.CompletedTask;
    }

    // Long enough to see the ticket being spent.
    protected override Task InputDelay(GalleryResults result, CancellationToken ct) =>
        result == GalleryResults.Play && _tickedUsed
            ? Wait.Seconds(GameConst.Animations.TICKET_DELAY, ct)
            : Task.CompletedTask;
}

/// <summary>Runs the unlock popup, and takes the payment.</summary>
public sealed class GalleryUnlockController(
    IUIManager uiManager, IRewardedProvider rewardedProvider, IGalleryPopup view, ITicketService ticketService)
    : AdsTicketPopupController(ticketService, rewardedProvider)
{
    /// <summary>Answers Play once the level is paid for, and otherwise Close.</summary>
    public async Task<GalleryResults> Request(LevelData level, CancellationToken ct)
    {
        // The ticket bar comes in where the back button stands, which the popup makes useless meanwhile.
        using var bar = new ShowAndOverrideUIScope<ITicketBarView>(uiManager, ct);
        using var back = new HideUIScope<IGoBackButton>(uiManager, UIArgs.AtScreen(ScreenTypes.Right1), ct);
        await view.Show(level, ct);
        var answer = await AwaitInput(
            view, GalleryResults.Play, GalleryResults.Close, GameConst.AdsPlacement.UNLOCK_SCENE, ct, level.Meta.Key);
        await view.Close(ct);
        return answer;
    }
}
