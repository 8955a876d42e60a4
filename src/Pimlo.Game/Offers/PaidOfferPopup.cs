/*
 * Gives paid offers their shared sound, advert status and ticket delay. PreInput records whether a
 * ticket is at hand, and InputDelay uses that record to hold a Continue back; subclasses wire
 * their buttons in OnShow and call the base for the sound.
 */
using Package.Core;
using Package.SoundSystem;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>An offer to play on. Paid with a ticket, it lingers so that the ticket is seen to go.</summary>
public abstract class PaidOfferPopup : BasePopup<ExitTypes>, IAdsPopup<ExitTypes>
{
    [Authored] private AdStatusView _adStatus = null!;
    [Inject] private ITicketService _ticket = null!;
    [Inject] private ISoundService _soundService = null!;

    private bool _tickedUsed;

    protected virtual bool IsPaid => true;

    public void OnRewardRequested(string place) => _adStatus.OnRewardRequested(place);

    protected override void OnShow() => _soundService.PlaySound(SoundType.Positive);

    protected override Task PreInput(ExitTypes result, CancellationToken ct)
    {
        // Kept in a field because spending the last ticket would make Any false by the time
        // InputDelay decides.
        _tickedUsed = IsPaid && _ticket.Any;
        return Task.CompletedTask;
    }

    protected override Task InputDelay(ExitTypes result, CancellationToken ct) =>
        result == ExitTypes.Continue && _tickedUsed
            ? Wait.Seconds(GameConst.Animations.TICKET_DELAY, ct)
            : Task.CompletedTask;

    protected void Play(ClipData sound) => _soundService.PlaySound(sound.Clip, sound.Volume);
}
