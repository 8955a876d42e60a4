using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>The answer of a gallery's card or popup.</summary>
public enum GalleryResults
{
    None,
    Play,
    Close,
    Preview,
}

/// <summary>Fills the gallery, and answers a click on a card by its level's state.</summary>
public sealed class GalleryController(
    IGalleryView view,
    IUIContext uiContext,
    IAdsService adsService,
    ILevelStateService levelService,
    IAnalyticsService analyticsService)
{
    private CancellationToken _ct;
    private ScreenTypes _screen;

    /// <summary>Raised with Play or Preview.</summary>
    public event Action<IGalleryCell, GalleryResults>? OnPlay;

    private ILevelStateService MainLevels => levelService.UseKey(GameConst.Saves.MAIN);

    public void Request(UIArgs args, CancellationToken ct)
    {
        (_ct, _screen) = (ct, args.Screen);
        view.OnClick += OnClick;
        view.OnDispose += OnDispose;
        uiContext.OnSwitching += OnSwitching;
        view.Setup(MainLevels.GetData());
        levelService.Follow(() => view.Refresh(MainLevels.GetData()), view.Root.Lifetime).Forget();
    }

    private void OnSwitching(ScreenTypes screen)
    {
        if (screen == _screen)
            view.OnShown();
    }

    private void OnClick(IGalleryCell cell) => Open(cell).Forget();

    private void OnDispose(IUIView disposed)
    {
        view.OnClick -= OnClick;
        view.OnDispose -= OnDispose;
        uiContext.OnSwitching -= OnSwitching;
    }

    private async Task Open(IGalleryCell cell)
    {
        var answer = cell.Data.State switch
        {
            LevelStates.InProgress or LevelStates.InPremiumProgress => GalleryResults.Play,
            LevelStates.BaseCompleted or LevelStates.PremiumCompleted => await OfferReplay(cell.Data),
            LevelStates.Locked => await OfferUnlock(cell.Data),
            _ => GalleryResults.None,
        };
        if (answer is GalleryResults.Play or GalleryResults.Preview)
            OnPlay?.Invoke(cell, answer);
    }

    private async Task<GalleryResults> OfferReplay(LevelData level)
    {
        var popup = uiContext.CreateWithController<GalleryRetryController, IGalleryRetryPopup>();
        var answer = await popup.Request(level, _ct);
        if (answer == GalleryResults.Play)
        {
            MainLevels.Restart(level.Index);
            analyticsService.ReplayLevel(level.Index, level.Meta.Key);
        }
        else if (answer == GalleryResults.Preview)
        {
            await adsService.ShowInterstitial(GameConst.AdsPlacement.PREVIEW, _ct);
        }

        return answer;
    }

    private async Task<GalleryResults> OfferUnlock(LevelData level)
    {
        var popup = uiContext.CreateWithController<GalleryUnlockController, IGalleryUnlockPopup>();
        var answer = await popup.Request(level, _ct);
        if (answer == GalleryResults.Play)
            MainLevels.MarkOpened(level.Index);
        return answer;
    }
}
