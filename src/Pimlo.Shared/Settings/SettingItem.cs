/*
 * Keeps its own copy of one switch's value and mirrors it in the animator. Setup gives the
 * starting value and begins listening; each click then flips the copy, plays the change and raises
 * OnClick.
 */
namespace Pimlo.Shared;

/// <summary>One switch of the unfolding settings panel.</summary>
public sealed class SettingItem : Component
{
    private const string ActiveBool = "Active";
    private const string ExecuteTrigger = "Execute";

    [Authored] private Animator _animator = null!;
    [Authored] private Button _button = null!;
    private bool _value;

    /// <summary>Raised when a click has flipped the switch.</summary>
    public event Action? OnClick;

    public void Setup(bool value)
    {
        _value = value;
        _animator.SetBool(ActiveBool, value);
        _animator.Enabled = true;
        _button.Clicked += CallClick;
    }

    public void Toggle()
    {
        _value = !_value;
        _animator.SetBool(ActiveBool, _value);
        _animator.Trigger(ExecuteTrigger);
    }

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(ActiveBool, ExecuteTrigger);

    private void CallClick()
    {
        // The flip comes first, so listeners run when the item already shows its new state.
        // OnClick carries no value.
        Toggle();
        OnClick?.Invoke();
    }
}
