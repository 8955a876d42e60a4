namespace Pimlo.Engine;

/// <summary>Reports clicks on its object's area, and sinks its face while it is pressed.</summary>
public class Button : Component, IPointerDown, IPointerUp, IClick, IUpdate
{
    private const float SinkTime = 0.06f;

    [Authored] private SceneObject? _face;
    [Authored] private float _sink = 10;
    private bool _isPressed;
    private float _depth;

    public event Action? Clicked;

    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>Makes no click sound: its owner plays one of its own.</summary>
    [Authored] public bool Silent { get; set; }

    /// <summary>It closes what it stands on, or goes back, and so the back key presses it while a tap could.</summary>
    [Authored] public bool Back { get; set; }

    /// <summary>Interactable, as are all the canvas groups above it.</summary>
    public bool IsUsable => Interactable && CanvasGroup.Allows(Owner);

    void IPointerDown.PointerDown(PointerEvent pointer) => _isPressed = IsUsable;

    void IPointerUp.PointerUp(PointerEvent pointer) => _isPressed = false;

    void IClick.Click(PointerEvent pointer) => Press();

    void IUpdate.Update()
    {
        var step = _sink * Host.Time.UnscaledDelta / SinkTime;
        SinkTo(Math.Clamp(_isPressed ? _sink : 0, _depth - step, _depth + step));
    }

    /// <summary>Answers as a click would, while it is usable.</summary>
    public void Press()
    {
        if (IsUsable)
            Answer();
    }

    protected virtual void Answer()
    {
        Host.Shared<ButtonAnswers>().Raise(this);
        Clicked?.Invoke();
    }

    protected override void Deactivated()
    {
        _isPressed = false;
        SinkTo(0);
    }

    private void SinkTo(float depth)
    {
        _face?.LocalPoint += new Vector2(0, _depth - depth);
        _depth = depth;
    }
}

/// <summary>The answers of every button on a host, for what follows them all, such as their sound.</summary>
public sealed class ButtonAnswers
{
    public event Action<Button>? Answered;

    internal void Raise(Button button) => Answered?.Invoke(button);
}
