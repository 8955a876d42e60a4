/*
 * Shows the ticket count as text and turns presses of its button into OnClick. It holds no wallet
 * logic: whoever owns the view sets Count and listens for the click.
 */
using System.Globalization;
using Package.Currency;

namespace Pimlo.Shared;

/// <summary>The counter of tickets, which opens the shop.</summary>
public interface ITicketBarView : ICountableView
{
    event Action? OnClick;
}

/// <inheritdoc cref="ITicketBarView"/>
public sealed class TicketBarView : CountableView, ITicketBarView
{
    private const string AddTrigger = "Add";

    [Authored] private Button _button = null!;
    [Authored] private SceneObject _icon = null!;
    [Authored] private Label _amount = null!;
    [Authored] private Animator _animator = null!;

    /// <summary>Shown only while the bar can be pressed.</summary>
    [Authored] private SceneObject[] _stateModels = [];

    public event Action? OnClick;

    public override SceneObject Icon => _icon;

    public override int Count
    {
        get;
        // The number is kept beside the text, so reading Count gives back the value last set and
        // does not parse the label.
        set => _amount.Text = (field = value).ToString(CultureInfo.InvariantCulture);
    }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            // The models follow the flag, so a bar that ignores presses also stops looking
            // pressable.
            foreach (var model in _stateModels)
                model.Active = value;
        }
    }

    /// <summary>
    /// Reports an animator without the trigger that PlayAdd fires, so the two must keep using the
    /// same constant.
    /// </summary>
    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(AddTrigger);

    /// <summary>
    /// Completes at once: the animation is only triggered, and a caller that awaits this does not
    /// wait for it to end.
    /// </summary>
    public override Task PlayAdd(CancellationToken ct)
    {
        _animator.Trigger(AddTrigger);
        return Task.CompletedTask;
    }

    /// <summary>
    /// OnClick is read at each press, so handlers added after the start are reached too, and a
    /// press without handlers does nothing.
    /// </summary>
    protected override void Started() => _button.Clicked += () => OnClick?.Invoke();
}
