namespace Pimlo.Debug;

/// <summary>One tab of the debug menu.</summary>
public sealed class DebugTabPresenterBase : Component
{
    [Authored] private Button _button = null!;
    [Authored] private Label _tabName = null!;
    [Authored] private Graphic _sourceImage = null!;
    [Authored] private Color _onColor;
    [Authored] private Color _offColor;

    public event Action<DebugTabPresenterBase>? OnClick;

    /// <summary>The position of the tab's page in the menu.</summary>
    public int Index { get; set; }

    public void SetupText(string text) => Owner.Name = _tabName.Text = text;

    public void SetSelect(bool selected) => _sourceImage.Color = selected ? _onColor : _offColor;

    protected override void Created() => _button.Clicked += () => OnClick?.Invoke(this);
}
