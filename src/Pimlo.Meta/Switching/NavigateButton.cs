using Package.ViewSystem;

namespace Pimlo.Meta;

/// <summary>A button that leads to another of the home screen's screens.</summary>
public interface INavigateButton : IButtonView;

/// <summary>The way back from the gallery.</summary>
public interface IGoBackButton : IButtonView;

/// <summary>The way to the gallery.</summary>
public interface IGoGalleryButton : IButtonView;

/// <inheritdoc cref="INavigateButton"/>
public sealed class NavigateButton : ButtonBase, INavigateButton, IGoBackButton, IGoGalleryButton;

/// <summary>Slides to a screen when its button is clicked.</summary>
public sealed class NavigateButtonController(IButtonView view, IUIManager uiManager)
{
    public void Setup(ScreenTypes screen, CancellationToken ct)
    {
        view.OnClick += CallClick;
        view.OnDispose += _ => view.OnClick -= CallClick;

        void CallClick() => uiManager.Switch(screen, ct).Forget();
    }
}
