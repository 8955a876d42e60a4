using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The advert breaks of a level.</summary>
public sealed class AdsInputHandler(
    IUIContext uiContext,
    ISceneHandler scene,
    IAdsService adsService,
    ITutorialService tutorials,
    IShopProvider shopProvider,
    IBoosterManager boosterManager,
    IInputBase input,
    IOrvConfig orvConfig) : AdsInputHandlerBase(uiContext)
{
    private readonly RemoteAdsBreakConfig _config = orvConfig.AdsBreak;

    private bool IsOccupied => Host.Current.Input.Touches.Count > 0
        || boosterManager.IsActive
        || input.IsMoving
        || tutorials.IsTutorialActive();

    private bool HasMuchLeft => scene.Level.Stage is { IsPremium: false } && scene.Level.Remaining > _config.MinIcons;

    protected override void OnShow() { }

    protected override bool IsUndisturbed() => base.IsUndisturbed() && !boosterManager.IsActive && !input.IsMoving;

    protected override bool IsAdsReady() => adsService.IsInterstitialAvailable(GameConst.AdsPlacement.ADS_BREAK);

    // An advert that was ready may be gone by now: the player can have bought days without them meanwhile.
    protected override bool WaitForActivate() =>
        !IsOccupied && HasRested(_config) && HasMuchLeft && !shopProvider.IsShown && IsAdsReady();
}
