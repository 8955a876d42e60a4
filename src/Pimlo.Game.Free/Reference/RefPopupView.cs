using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>A decor scene's finished picture, which a click closes.</summary>
public interface IRefPopupView : IPopupBase
{
    void SetIcon(Sprite sprite);
}

/// <inheritdoc cref="IRefPopupView"/>
public sealed class RefPopupView : BasePopup, IRefPopupView
{
    [Authored] private Image _image = null!;
    [Authored] private Button _button = null!;

    public void SetIcon(Sprite sprite) => _image.Sprite = sprite;

    protected override void OnShow() => _button.Clicked += SetResult;

    protected override void OnHide() => _button.Clicked -= SetResult;
}

/// <summary>Shows a scene's full picture until the player closes it.</summary>
public sealed class RefPopupController(IRefPopupView view) : PopupController(view)
{
    public Task Request(LevelIconModel icon, CancellationToken ct)
    {
        view.SetIcon(icon.FullSprite);
        return Request(ct);
    }
}
