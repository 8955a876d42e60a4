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

    /// <summary>
    /// The main branch's levels, read in a scope that gives the service back as it was: the gallery follows every
    /// change, also in the frames after a level has started, and that level writes its marks in a scope of its own.
    /// </summary>
    private List<LevelData> MainLevels => InMain(levels => levels.GetData());

    public void Request(UIArgs args, CancellationToken ct)
    {
        (_ct, _screen) = (ct, args.Screen);
        view.OnClick += OnClick;
        view.OnDispose += OnDispose;
        uiContext.OnSwitching += OnSwitching;
        view.Setup(MainLevels);
        levelService.Follow(() => view.Refresh(MainLevels), view.Root.Lifetime).Forget();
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
            InMain(levels => levels.Restart(level.Index));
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
            InMain(levels => levels.MarkOpened(level.Index));

        return answer;
    }

    private T InMain<T>(Func<ILevelStateService, T> use)
    {
        using var scope = levelService.UseKeyScope(GameConst.Saves.MAIN);
        return use(levelService);
    }

    private void InMain(Action<ILevelStateService> change) => InMain(levels =>
    {
        change(levels);
        return true;
    });
}
