using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A card with a level's picture and name.</summary>
public interface ILevelShareView : IPopupBase
{
    Task Show(GamePayload payload, Sprite icon, CancellationToken ct);

    /// <summary>A picture of the card, on a background that the screen never shows.</summary>
    Texture Share();
}

/// <inheritdoc cref="ILevelShareView"/>
public sealed class LevelShareView : BasePopup, ILevelShareView
{
    [Authored] private Image _image = null!;
    [Authored] private Label _title = null!;
    [Authored] private UICapture _uiCapture = null!;
    [Authored] private LayoutRect _target = null!;
    [Authored] private SceneObject _background = null!;
    [Inject] private ILocalization _localization = null!;

    public Task Show(GamePayload payload, Sprite icon, CancellationToken ct)
    {
        _title.Text = _localization.GetText(payload.Level.Name);
        _image.Sprite = icon;
        return Show(ct);
    }

    public Texture Share()
    {
        _background.Active = true;
        var card = _uiCapture.CaptureUI(_target);
        _background.Active = false;
        return card;
    }

    protected override void OnShow() => _background.Active = false;
}
