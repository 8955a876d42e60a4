using System.Globalization;

namespace Pimlo.Engine;

/// <summary>
/// One line that the player types. A click selects all of it, so that typing replaces it; Enter submits it, and
/// Escape or a press elsewhere leaves it.
/// </summary>
public sealed class TextField : Component, IClick, IUpdate
{
    private const int MaxLength = 32;

    /// <summary>Shown while the field is empty and not in use.</summary>
    [Authored] private SceneObject? _hint;

    public event Action<string>? Submitted;
    public event Action? Focused;
    public event Action? Left;

    [Authored] public Label Label { get; private set; } = null!;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public bool HasFocus => Host.Keyboard.Focus == this;

    internal bool IsAllSelected { get; private set; }

    void IClick.Click(PointerEvent pointer)
    {
        if (!CanvasGroup.Allows(Owner))
            return;

        IsAllSelected = !HasFocus;
        if (HasFocus)
            return;

        Host.Keyboard.Focus?.Leave();
        Host.Keyboard.Focus = this;
        Focused?.Invoke();
    }

    void IUpdate.Update()
    {
        if (HasFocus && Host.Input.Touches.Any(IsPressElsewhere))
            Leave();
        _hint?.Active = !HasFocus && Text is "";
    }

    internal void Type(string text)
    {
        var longer = IsAllSelected ? text : Text + text;
        if (longer.Length <= MaxLength)
            Edit(longer);
    }

    internal void Press(KeyboardKey key)
    {
        if (key == KeyboardKey.Backspace && Text is not "")
            Edit(IsAllSelected ? "" : Text[..StringInfo.ParseCombiningCharacters(Text)[^1]]);
        if (key == KeyboardKey.Enter)
            Submitted?.Invoke(Text);
        if (key is KeyboardKey.Enter or KeyboardKey.Escape)
            Leave();
    }

    protected override void Deactivated() => Leave();

    private bool IsPressElsewhere(Touch touch) =>
        touch.Phase == TouchPhase.Began && Host.Input.HitTest(touch.Position) != Owner;

    private void Edit(string text) => (Text, IsAllSelected) = (text, false);

    private void Leave()
    {
        if (!HasFocus)
            return;

        Host.Keyboard.Focus = null;
        Left?.Invoke();
    }
}

/// <summary>Shows where typing goes in a field. It needs the area of the field's label.</summary>
public sealed class Caret : Graphic
{
    private const float Width = 4;
    private const float SelectionAlpha = 0.25f;

    [Authored] private TextField _field = null!;

    private enum Look
    {
        Hidden,
        Selection,
        Line,
    }

    /// <summary>It blinks, so it changes with the time, but only twice a second.</summary>
    protected internal override int? Appearance =>
        HashCode.Combine(Shown, _field.Label.TextSize, _field.Label.Align);

    private Look Shown => !_field.HasFocus ? Look.Hidden
        : _field.IsAllSelected && _field.Text is not "" ? Look.Selection
        : Host.Time.UnscaledElapsed % 1 < 0.6f ? Look.Line
        : Look.Hidden;

    public override void Draw(Painter painter)
    {
        var size = _field.Label.TextSize;
        var corner = Owner.Area.Min + (Owner.Area.Size - size) * _field.Label.Align.Middle;
        if (Shown == Look.Selection)
            Fill(corner, size, new Color(Color, SelectionAlpha));
        else if (Shown == Look.Line)
            Fill(corner + new Vector2(size.X, 0), size with { X = Width }, Color);

        void Fill(Vector2 from, Vector2 extent, Color color) =>
            painter.Canvas.DrawRect(Painter.ToRect(new Box(from, from + extent)), painter.Fill(color));
    }
}
