/*
 * Presents a premium stage as a pack whose tearing, particles, sounds and vibration are set off by
 * animation events. Show prepares the buttons and the pack before the inherited Show runs. An
 * accepted offer leaves through NiceClose, which waits for the ticket, plays its own hide
 * animation and disposes the view; the inherited Close serves the other answers.
 */
using Package.Core;
using Package.Vibration;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The offer of a premium stage: a pack that tears open.</summary>
public interface IPremiumPlayView : IAdsPopup<ExitTypes>
{
    /// <param name="isFree">The player was given the ticket for it, and cannot decline.</param>
    Task Show(bool isFree, CancellationToken ct);

    /// <summary>Closes an offer that was taken, and disposes it whatever happens.</summary>
    Task NiceClose(CancellationToken ct);
}

/// <inheritdoc cref="IPremiumPlayView"/>
public sealed class PremiumPlayView : PaidOfferPopup, IPremiumPlayView
{
    private const string NiceHideTrigger = "NiceHide";

    [Authored] private float _niceHideTime = 0.33f;
    [Authored] private ClipData _start = null!;
    [Authored] private ClipData _pop = null!;
    [Authored] private PackViewConfig _packViewConfig = null!;
    [Authored] private PackWorldView _packWorld = null!;
    [Authored] private Particles _particle = null!;
    [Authored] private Button _freePlay = null!;
    [Authored] private Button _play = null!;
    [Authored] private Button _exit = null!;
    [Inject] private IVibrate _vibrate = null!;

    /// <summary>
    /// A free offer still uses the play button, so the gifted ticket is spent by the ordinary
    /// payment; only the exit is hidden.
    /// </summary>
    public Task Show(bool isFree, CancellationToken ct)
    {
        (_freePlay.Owner.Active, _play.Owner.Active, _exit.Owner.Active) = (false, true, !isFree);
        _packWorld.Setup(_packViewConfig);
        return Show(ct);
    }

    public async Task NiceClose(CancellationToken ct)
    {
        try
        {
            OnHide();
            // After a Continue paid with a ticket this waits for TICKET_DELAY, and otherwise it
            // ends at once. If the wait is cut short, the animation is skipped, but the finally
            // block still disposes the view.
            if (!await InputDelay(LastResult, ct).Quietly())
                return;

            Animator.Trigger(NiceHideTrigger);
            // The wait is what lets the animation be seen, because disposal follows directly. The
            // time should therefore match the length of the animation.
            await Wait.TrySeconds(_niceHideTime, ct);
        }
        finally
        {
            Dispose();
        }
    }

    /// <summary>
    /// Both hide triggers are checked, since either may end the popup, depending on the answer.
    /// </summary>
    public override IEnumerable<ContentException> FindMistakes() => Animator.Lacks(HideTrigger, NiceHideTrigger);

    // The operations that the animations call.
    public void Haptic() => _vibrate.VibrateLight();

    public void PlayTear() => _packWorld.Play();

    public void PlayParticle() => _particle.Play();

    public void StopParticle() => _particle.Stop();

    public void PlayStartSound() => Play(_start);

    public void PlayPopSound() => Play(_pop);

    protected override void OnShow()
    {
        _freePlay.Clicked += () => SetResult(ExitTypes.Continue);
        _play.Clicked += () => SetResult(ExitTypes.Continue);
        _exit.Clicked += () => SetResult(ExitTypes.Exit);
        // The base plays the opening sound, which would be lost without this call.
        base.OnShow();
    }
}
