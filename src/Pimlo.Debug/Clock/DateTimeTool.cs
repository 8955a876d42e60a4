using Package.Core;

namespace Pimlo.Debug;

/// <summary>Shows the game's clock, and moves it.</summary>
public sealed class DateTimeTool : DebugToolBase<DateTimeAction>, IUpdate
{
    [Authored] private DateTimePicker _dateTimePicker = null!;
    [Authored] private Button _reset = null!;

    public void Update() => _dateTimePicker.UpdateTime(NetworkTime.GetLocal());

    protected override void OnAwake()
    {
        _dateTimePicker.OnPick += NetworkTime.SetLocal;
        _reset.Clicked += NetworkTime.ResetTime;
    }
}

/// <summary>The clock needs no services.</summary>
public sealed class DateTimeAction : IDebugAction;
