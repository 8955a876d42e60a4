/*
 * Pairs animator triggers with authored waits, so the code's timing follows _showTime and
 * _hideTime and not the animator's state. PlayShow fires a trigger and waits, while WaitUntilShown
 * only waits, for popups that appear by themselves. AutoPopup chains show and hide.
 */
namespace Package.ViewSystem;

/// <summary>What all popups share: an animator, and the times that it is given to show and to hide.</summary>
public abstract class AnimatedPopup : UIView
{
    [Authored] private float _showTime = 0.33f;
    [Authored] private float _hideTime = 0.33f;

    [Authored] protected Animator Animator { get; private set; } = null!;

    protected virtual string ShowTrigger => "Show";
    protected virtual string HideTrigger => "Hide";

    /// <summary>
    /// Checks only the hide trigger, since a BasePopup&lt;T&gt; fires none to show.
    /// </summary>
    public override IEnumerable<ContentException> FindMistakes() => Animator.Lacks(HideTrigger);

    private protected Task<bool> WaitUntilShown(CancellationToken ct) => Wait.TrySeconds(_showTime, ct);

    private protected Task<bool> PlayShow(CancellationToken ct)
    {
        Animator.Trigger(ShowTrigger);
        return WaitUntilShown(ct);
    }

    protected Task<bool> PlayHide(CancellationToken ct)
    {
        Animator.Trigger(HideTrigger);
        return Wait.TrySeconds(_hideTime, ct);
    }
}

public abstract class AutoPopup : AnimatedPopup, IAutoPopup
{
    public async Task Show(CancellationToken ct)
    {
        // If the show wait answers false, the hide trigger is not fired.
        if (await PlayShow(ct))
            await PlayHide(ct);
    }
}
