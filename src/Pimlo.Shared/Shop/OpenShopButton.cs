using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The home screen's way into the shop.</summary>
public interface IOpenShopButton : IButtonView;

/// <inheritdoc cref="IOpenShopButton"/>
public sealed class OpenShopButton : ButtonBase, IOpenShopButton;

/// <summary>Opens the shop when its button is pressed.</summary>
public sealed class OpenShopButtonController(IButtonView button, IShopProvider shopProvider)
{
    public void Setup(CancellationToken ct)
    {
        button.OnClick += Open;
        button.OnDispose += _ => button.OnClick -= Open;

        void Open() => shopProvider.Request(ct).Forget();
    }
}
