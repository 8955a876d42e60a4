/*
 * Ties a button's existence to the no-ads state. Setup must come first: it stores the arguments
 * and token, subscribes, and creates the button if no period runs. Later changes remove or
 * recreate it, and a click requests the offer popup.
 */
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Keeps the no-ads button on a screen for as long as no period runs, and opens the offer from it.</summary>
public sealed class NoAdsBundleButtonController(IUIManager uiManager, INoAdsService noAdsService) : IDisposable
{
    private UIArgs _args;
    private CancellationToken _ct;
    private INoAdsBundleButton? _view;

    public NoAdsBundleButtonController Setup(UIArgs args, CancellationToken ct)
    {
        (_args, _ct) = (args, ct);
        noAdsService.OnChanged += OnAdsChanged;
        // Follows the subscription because a token that is already cancelled runs Dispose at once.
        ct.Register(Dispose);
        if (!noAdsService.Active)
            Create(args);
        return this;
    }

    public NoAdsBundleButtonController SetRight()
    {
        _view?.SetRight();
        return this;
    }

    /// <summary>
    /// Ends only the subscription; the button is left alone.
    /// </summary>
    public void Dispose() => noAdsService.OnChanged -= OnAdsChanged;

    /// <summary>
    /// Notify can repeat an unchanged state, so the null check prevents a second button.
    /// </summary>
    private void OnAdsChanged(bool active)
    {
        if (active)
        {
            _view?.Dispose();
            _view = null;
        }
        else if (_view is null)
        {
            Create(_args.Hidden());
            uiManager.GetHandler<INoAdsBundleButton>(_args).Show(ShowTypes.Local, _ct).Forget();
        }
    }

    private void Create(UIArgs args)
    {
        _view = uiManager.Create<INoAdsBundleButton>(args);
        _view?.OnClick += OnClick;
    }

    private void OnClick() => uiManager.CreateController<NoAdsBundlePopupController>().Request(_ct).Forget();
}
