namespace Pimlo.Debug;

/// <summary>A button that reports the text typed beside it, if there is any.</summary>
public sealed class DebugInputButton : Component
{
    [Authored] private Button _button = null!;
    [Authored] private TextField _inputField = null!;

    public event Action<string>? OnClick;

    protected override void Created() => _button.Clicked += OnClickEvent;

    private void OnClickEvent()
    {
        if (_inputField.Text is not "")
            OnClick?.Invoke(_inputField.Text);
    }
}
