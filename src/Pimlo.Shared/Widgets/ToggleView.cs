using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A switch that a click flips.</summary>
public sealed class ToggleView : UIView
{
    private const string On = "On";
    private const string Off = "Off";

    [Authored] private Animator _animator = null!;
    [Authored] private Button _button = null!;

    public event Action<bool>? OnState;

    /// <summary>Setting it raises <see cref="OnState"/>, but leaves the look as it is.</summary>
    public bool State
    {
        get;
        set
        {
            field = value;
            OnState?.Invoke(value);
        }
    }

    /// <summary>Sets the state, and shows it at once.</summary>
    public void SetInitial(bool state)
    {
        State = state;
        ForceAnimate();
    }

    /// <summary>Shows the state at once.</summary>
    public void ForceAnimate()
    {
        Animate();
        _animator.Trigger(State ? On : Off);
        _animator.NormalizedTime = 1;
    }

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(On, Off);

    protected override void Created() => _button.Clicked += ChangeState;

    private void ChangeState()
    {
        State = !State;
        Animate();
    }

    private void Animate() => _animator.SetBool(On, State);
}
