namespace Pimlo.Debug;

/// <summary>A toggle that folds a section in and out.</summary>
public sealed class DebugDropdownElement : Component
{
    [Authored] private SceneObject? _uiRoot;
    [Authored] private SceneObject _hiddebleObject = null!;
    [Authored] private Toggle _openToggle = null!;
    [Authored] private Graphic _toggleImage = null!;
    [Authored] private Color _openColor;
    [Authored] private Color _closeColor;

    /// <summary>Folds the section out or in.</summary>
    public void Show(bool isOpen)
    {
        _hiddebleObject.Active = _openToggle.IsOn = isOpen;
        _toggleImage.Color = isOpen ? _openColor : _closeColor;
        if (_uiRoot is not null)
            Layout.Refresh(_uiRoot);
    }

    protected override void Created() => _openToggle.Flipped += Show;
}
