/*
 * Listens to the button only between activation and deactivation, so switching the object off and
 * on again doesn't stack handlers and a click pulls the animator's trigger once.
 */
namespace Pimlo.Shared;

/// <summary>Rattles a lock when the button on its object is clicked.</summary>
public sealed class LockedButtonAnimation : Component
{
    private const string LockTrigger = "Lock";

    [Authored] private Animator _animator = null!;
    [Authored] private Button _button = null!;

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(LockTrigger);

    protected override void Activated() => _button.Clicked += Rattle;

    protected override void Deactivated() => _button.Clicked -= Rattle;

    private void Rattle() => _animator.Trigger(LockTrigger);
}
