namespace Pimlo.Debug;

/// <summary>Shows one of some options, and folds out a list to pick another from.</summary>
public sealed class Dropdown : Component
{
    [Authored] private DebugDropdownElement _fold = null!;
    [Authored] private Label _caption = null!;
    [Authored] private SceneObject _list = null!;
    [Authored] private Template _optionTemplate = null!;
    private IReadOnlyList<string> _options = [];

    /// <summary>Raised with the option's index when the player picks one.</summary>
    public event Action<int>? Picked;

    /// <summary>The index of the option shown.</summary>
    public int Value
    {
        get;
        set => (field, _caption.Text) = (value, _options[value]);
    }

    /// <summary>Replaces the options, and shows the first.</summary>
    public void SetOptions(IReadOnlyList<string> options)
    {
        _options = options;
        _list.Children.ToList().ForEach(row => row.DestroyNow());
        foreach (var (index, option) in options.Index())
        {
            var row = _optionTemplate.Instantiate(_list);
            row.Name = row.FindAll<Label>()[0].Text = option;
            row.Get<Button>().Clicked += () => Pick(index);
        }

        Value = 0;
    }

    private void Pick(int index)
    {
        Value = index;
        _fold.Show(false);
        Picked?.Invoke(index);
    }
}
