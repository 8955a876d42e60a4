/*
 * Reports typed and stepped numbers through OnPick without judging them. DateTimePicker decides
 * whether a number is valid and shows the outcome through Setup.
 */
namespace Pimlo.Debug;

/// <summary>One number of a date, to be typed or stepped.</summary>
public sealed class NumberPicker : Component
{
    [Authored] private TextField _input = null!;
    [Authored] private Button _add = null!;
    [Authored] private Button _remove = null!;
    private int _value;

    public event Action<int>? OnPick;
    public event Action? OnStartEdit;
    public event Action? OnStopEdit;

    /// <summary>Shows a number, telling nobody.</summary>
    public void Setup(int value) => (_value, _input.Text) = (value, $"{value}");

    public void Add(int value)
    {
        // Steps from the last number set up or stepped to, not from half-typed text: from 5,
        // Add(-1) reports 4. The text changes only at the next Setup, which also undoes a refused
        // step.
        _value += value;
        OnPick?.Invoke(_value);
    }

    protected override void Created()
    {
        _input.OnNumber(number => OnPick?.Invoke(number));
        _input.Focused += () => OnStartEdit?.Invoke();
        _input.Left += () => OnStopEdit?.Invoke();
        _add.Clicked += () => Add(1);
        _remove.Clicked += () => Add(-1);
    }
}
