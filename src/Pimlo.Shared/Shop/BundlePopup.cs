using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The answer of a popup of bundles: the product picked and where its bundle stands, or the way out.</summary>
public sealed record ShopPickResult(bool IsExit, string? Id = null, SceneObject? Root = null);

/// <summary>A popup in which the player picks among offers.</summary>
public interface IBundlePopup : IPopupBase<ShopPickResult>
{
    /// <summary>Fills every bundle again.</summary>
    void Refresh();
}

/// <inheritdoc cref="IBundlePopup"/>
public abstract class BundlePopup : BasePopup<ShopPickResult>, IBundlePopup
{
    [Authored] private BundleComponent[] _bundles = [];
    [Authored] private Button _closeButton = null!;

    public void Refresh()
    {
        foreach (var bundle in _bundles)
            bundle.Refresh();
    }

    protected override void OnShow()
    {
        _closeButton.Clicked += Exit;
        foreach (var bundle in _bundles)
        {
            bundle.Initialize(animated: false);
            bundle.OnClick += Pick;
        }
    }

    protected override void OnHide()
    {
        _closeButton.Clicked -= Exit;
        foreach (var bundle in _bundles)
            bundle.OnClick -= Pick;
    }

    private void Pick(BundleComponent bundle) => SetResult(new ShopPickResult(IsExit: false, bundle.Id, bundle.Root));

    private void Exit() => SetResult(new ShopPickResult(IsExit: true));
}
