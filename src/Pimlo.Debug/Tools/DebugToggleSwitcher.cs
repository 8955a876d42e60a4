namespace Pimlo.Debug;

/// <summary>Shows one of two pictures for the state of a toggle.</summary>
public sealed class DebugToggleSwitcher : Component
{
    [Authored] private Image _sourceImage = null!;
    [Authored] private Sprite _turnOnSprite = null!;
    [Authored] private Sprite _turnOffSprite = null!;

    [Authored] public Toggle Toggle { get; private set; } = null!;

    /// <summary>Sets the toggle and its picture, telling nobody.</summary>
    public void Show(bool isOn) => (Toggle.IsOn, _sourceImage.Sprite) = (isOn, isOn ? _turnOnSprite : _turnOffSprite);

    protected override void Created()
    {
        Show(Toggle.IsOn);
        Toggle.Flipped += Show;
    }
}
