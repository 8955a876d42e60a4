using Package.Core;
using Package.SoundSystem;
using Package.Vibration;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A button that shows what it costs: a ticket while the player has one, and an advert otherwise.</summary>
public sealed class AdsButton : ButtonBase
{
    private const string UseTrigger = "Use";

    /// <summary>How long the last ticket is still shown after it was spent.</summary>
    private const float FarewellTime = 1;

    [Authored] private SceneObject _ticketsRoot = null!;
    [Authored] private SceneObject _adsRoot = null!;
    [Authored] private Animator _animator = null!;
    [Inject] private ISoundService _soundService = null!;
    [Inject] private ITicketService _ticket = null!;
    [Inject] private IVibrate _vibrate = null!;

    private readonly LatestRun _run = new();
    private bool _ticketUse;

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(UseTrigger);

    public void UpdateState()
    {
        _ticketUse = _ticket.Any;
        (_ticketsRoot.Active, _adsRoot.Active) = (_ticketUse, !_ticketUse);
    }

    public void UpdateState(ResourceTransaction transaction) => Follow(transaction, _run.Begin(Lifetime)).Forget();

    public void UseAnimation() => _animator.Trigger(UseTrigger);

    /// <summary>Called by the animation of a spent ticket.</summary>
    public void PlayHaptic()
    {
        _soundService.PlaySound(SoundType.Pop);
        _vibrate.VibrateLight();
    }

    protected override void Started()
    {
        _ticket.OnUpdated += UpdateState;
        UpdateState();
    }

    protected override void OnViewDestroyed() => _ticket?.OnUpdated -= UpdateState;

    private async Task Follow(ResourceTransaction transaction, CancellationToken ct)
    {
        if (transaction.Delta < 0)
            UseAnimation();
        if (_ticketUse && _ticket.Zero)
            await Wait.Seconds(FarewellTime, ct);
        UpdateState();
    }
}
