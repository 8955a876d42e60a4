namespace Pimlo.Engine;

/// <summary>A button that flips between on and off, sliding a knob and fading in its "on" look.</summary>
public sealed class Toggle : Button, ILateUpdate
{
    private const float Speed = 18;

    [Authored] private LayoutRect? _knob;

    /// <summary>How far to either side of its anchor the knob rests.</summary>
    [Authored] private float _travel;

    [Authored] private IFadeable? _onLook;
    private float _shown;

    /// <summary>Raised when the player flips the toggle, not when <see cref="IsOn"/> is set.</summary>
    public event Action<bool>? Flipped;

    [Authored] public bool IsOn { get; set; }

    void ILateUpdate.LateUpdate() =>
        Show(float.Lerp(_shown, IsOn ? 1 : 0, Maths.Clamp01(Speed * Host.Time.UnscaledDelta)));

    protected override void Answer()
    {
        IsOn = !IsOn;
        Flipped?.Invoke(IsOn);
        base.Answer();
    }

    protected override void Started() => Show(IsOn ? 1 : 0);

    private void Show(float on)
    {
        _shown = on;
        _knob?.At = new Vector2(float.Lerp(-_travel, _travel, on), _knob.At.Y);
        _onLook?.Alpha = on;
    }
}
