namespace Pimlo.Debug;

/// <summary>A number that can be typed, or stepped up and down without bounds.</summary>
public sealed class DebugAddItemButton : Component
{
    [Authored] private int _step = 1;
    [Authored] private Button _add = null!;
    [Authored] private Button _remove = null!;
    [Authored] private TextField _input = null!;
    [Authored] private Label _addText = null!;
    [Authored] private Label _removeText = null!;

    /// <summary>Raised when the player changes the number, not when <see cref="Value"/> is set.</summary>
    public event Action<int>? OnChanged;

    public int Value
    {
        get;
        set => (field, _input.Text) = (value, $"{value}");
    }

    protected override void Created()
    {
        (_addText.Text, _removeText.Text) = ($"+{_step}", $"-{_step}");
        _add.Clicked += () => Change(Value + _step);
        _remove.Clicked += () => Change(Value - _step);
        _input.OnNumber(Change);
    }

    private void Change(int value)
    {
        Value = value;
        OnChanged?.Invoke(value);
    }
}
