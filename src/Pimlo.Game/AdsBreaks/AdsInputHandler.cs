using Package.ViewSystem;
using Pimlo.Core;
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
    private float _startTime;
    private float _placeTime;

    private bool IsOccupied => Host.Current.Input.Touches.Count > 0
        || boosterManager.IsActive || input.IsMoving
            || tutorials.IsTutorialActive();

    private bool HasRested => Now - _startTime > _config.StartDelay && Now - _placeTime > _config.PlaceDelay;
    private bool HasMuchLeft => scene.Level.Stage is { IsPremium: false } && scene.Level.Remaining > _config.MinIcons;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        _startTime = Now;
        return base.OnSessionStarted(payload, ct);
    }

    public override Task OnPlaceModel(IEntity entity, CancellationToken ct)
    {
        _placeTime = Now;
        return Task.CompletedTask;
    }

    protected override void OnShow() { }

    protected override bool IsAdsReady() => adsService.IsInterstitialAvailable(GameConst.AdsPlacement.ADS_BREAK);

    // An advert that was ready may be gone by now: the player can have bought days without them meanwhile.
    protected override bool WaitForActivate() =>
        !IsOccupied && HasRested && HasMuchLeft && !shopProvider.IsShown && IsAdsReady();
}
