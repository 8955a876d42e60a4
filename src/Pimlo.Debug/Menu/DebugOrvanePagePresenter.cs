/*
 * Connects buttons to the ads service and to the SDK's own debug menu; the page keeps no state and
 * needs no refresh.
 */
using Orvane;
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The page that tries out the publisher's SDK.</summary>
public sealed class DebugOrvanePagePresenter : DebugPagePresenterBase
{
    [Authored] private Button _showBannerButton = null!;
    [Authored] private Button _hideBannerButton = null!;
    [Authored] private Button _openOrvaneButton = null!;
    [Authored] private Button _showRateUsButton = null!;
    [Authored] private Button _showCustomRateButton = null!;
    [Inject] private IAdsService _adsService = null!;

    protected override void Created()
    {
        _showBannerButton.Clicked += () => _adsService.TurnBanner(true);
        _hideBannerButton.Clicked += () => _adsService.TurnBanner(false);
        // Instance is read here, when the handler is attached, and not at the click, so it must
        // exist by the time Created runs.
        _openOrvaneButton.Clicked += OrvaneUI.Instance.ShowDebugMenu;
        _showRateUsButton.Clicked += _adsService.ShowRateUs;
        _showCustomRateButton.Clicked += () => _adsService.ShowCustomRate(0);
    }
}
