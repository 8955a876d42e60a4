using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Offers an advert break while the player rests between stickers.</summary>
public sealed class FreeAdsInputHandler(
    IUIContext uiContext,
    ISceneHandler scene,
    IOperations operations,
    IOrvConfig orvConfig,
    IAdsService adsService,
    ITutorialService tutorialService,
    IFreeGameController controller,
    IShopProvider shopProvider) : AdsInputHandlerBase(uiContext)
{
    private readonly RemoteAdsBreakConfig _adsConfig = orvConfig.MetaAdsBreak;

    protected override void OnShow() { }

    protected override bool IsAdsReady() => adsService.IsInterstitialAvailable(GameConst.AdsPlacement.ADS_BREAK);

    protected override bool WaitForActivate() => operations.Zero()
        && Host.Current.Input.Touches is []
        && !controller.IsMoving
        && !tutorialService.IsTutorialActive()
        && HasRested(_adsConfig)
        && scene.Level.Stage is { IsPremium: false }
        && scene.Level.Remaining > _adsConfig.MinIcons
        && !shopProvider.IsShown;
}
