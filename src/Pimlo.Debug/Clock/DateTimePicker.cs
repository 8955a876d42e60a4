/*
 * Shows a time in six NumberPickers and turns a change to one of them into a whole new time.
 * DateTimeTool calls UpdateTime on each update and passes OnPick to the clock, so an accepted
 * change comes back through the next UpdateTime. A refused one raises nothing, and the old number
 * returns the same way.
 */
namespace Pimlo.Debug;

/// <summary>A moment as six numbers. A change that gives no valid moment is refused.</summary>
public sealed class DateTimePicker : Component
{
    [Authored] private NumberPicker _years = null!;
    [Authored] private NumberPicker _month = null!;
    [Authored] private NumberPicker _days = null!;
    [Authored] private NumberPicker _hours = null!;
    [Authored] private NumberPicker _minutes = null!;
    [Authored] private NumberPicker _seconds = null!;
    private DateTime _dateTime;
    /// <summary>
    /// True while a number has the focus, so that the running clock does not overwrite what is
    /// being typed.
    /// </summary>
    private bool _locked;

    public event Action<DateTime>? OnPick;

    /// <summary>
    /// The order must match that of Numbers, since one index serves both.
    /// </summary>
    private NumberPicker[] All => [_years, _month, _days, _hours, _minutes, _seconds];

    private int[] Numbers =>
        [_dateTime.Year, _dateTime.Month, _dateTime.Day, _dateTime.Hour, _dateTime.Minute, _dateTime.Second];

    /// <summary>Takes the time, and shows it unless a number is being typed.</summary>
    public void UpdateTime(DateTime time)
    {
        // Stored even while locked, so that a typed number is combined with the current values of
        // the other five.
        _dateTime = time;
        if (_locked)
            return;

        foreach (var (picker, number) in All.Zip(Numbers))
            picker.Setup(number);
    }

    protected override void Created()
    {
        foreach (var (index, picker) in All.Index())
        {
            picker.OnPick += value => Replace(index, value);
            picker.OnStartEdit += () => _locked = true;
            picker.OnStopEdit += () => _locked = false;
        }
    }

    private void Replace(int index, int value)
    {
        // Each read of Numbers builds a new array, so a refused change leaves the stored time
        // untouched.
        var numbers = Numbers;
        numbers[index] = value;
        // The ranges are tested first because DaysInMonth throws for a month such as 13. Nothing
        // carries over: stepping 31 January to month 2 is refused, and so is a 60th second.
        if (numbers is [>= 1 and <= 9999, >= 1 and <= 12, >= 1, >= 0 and < 24, >= 0 and < 60, >= 0 and < 60]
            && numbers[2] <= DateTime.DaysInMonth(numbers[0], numbers[1]))
            OnPick?.Invoke(new DateTime(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5]));
    }
}
