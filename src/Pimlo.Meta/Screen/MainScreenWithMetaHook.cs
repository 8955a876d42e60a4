/*
 * Fills the home screen when MetaEnabled is set; MainScreenHook tests the opposite, so just one of
 * the two is active. MetaScreen first runs the static and centre builds, then OnAdditionalUI,
 * which needs the free-play button made by the centre build as the target for flying stickers.
 * Clicks on the two play buttons leave as picks through JustPlay.
 */
using Package.Currency;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Builds the main screen, and flies the stickers won since the last visit to its free-play button.</summary>
public sealed class MainScreenWithMetaHook(
    IOrvConfig orvConfig,
    IUIContext uiContext,
    IMetaScreenEvent screenEvents,
    IAccrueService accrueService,
    IEntityRewardService rewardService) : ScreenHookBase(uiContext, screenEvents)
{
    private const float FlightInterval = 0.25f;

    public override bool IsActive() => orvConfig.Meta.MetaEnabled;

    public override Task OnBuildStaticUI(UIArgs args, CancellationToken ct)
    {
        AddSettings(args, ct);
        UI.CreateWithController<TicketBarController, ITicketBarView>(args.Hidden()).Setup(args, ct);
        UI.CreateController<NoAdsBundleButtonController>().Setup(args.Hidden(), ct);
        return Task.CompletedTask;
    }

    public override Task OnBuildCenterUI(UIArgs args, CancellationToken ct)
    {
        var hidden = args.Hidden();
        UI.CreateWithController<MainPlayButtonController, IPlayButton>(hidden)
            .Setup(MetaResultTypes.Play, ct).OnClick += JustPlay;
        UI.CreateWithController<PlayButtonController, IFreePlayButton>(hidden)
            .Setup(MetaResultTypes.FreeGame, ct).OnClick += JustPlay;
        UI.CreateWithController<OpenShopButtonController, IOpenShopButton>(hidden).Setup(ct);
        UI.CreateWithController<NavigateButtonController, IGoGalleryButton>(hidden).Setup(ScreenTypes.Right1, ct);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Reads the pending stickers with clear: false, so they stay pending if the button or the
    /// container is missing. The container is created only once the button is found. MetaScreen
    /// waits for the loading here, but not for the flights, which Collect runs on its own.
    /// </summary>
    public override async Task OnAdditionalUI(CancellationToken ct)
    {
        var stickers = await rewardService.GetTempEntitiesView(ct, clear: false);
        if (UI.Get<IFreePlayButton>(UIArgs.AtScreen(ScreenTypes.Center)) is { } button
            && UI.Create<IResourceContainer>() is { } container)
        {
            Collect(stickers, container, button, ct).Forget();
        }
    }

    private async Task Collect(
        List<EntityRewardViewData> stickers, IResourceContainer container, ICountableView button, CancellationToken ct)
    {
        var from = container.GetPoint(CurrencyType.Models);

        // A flight credits its sticker as it starts. With no wait in between, each is either pending or collected.
        rewardService.GetTempEntities(clear: true);
        // The spread calls Fly for each sticker before the await begins, so all flights are
        // requested in the same pass that cleared the pending list. The container is disposed
        // after the wait, and then each sticker's level is notified.
        await Wait.All([.. stickers.Select(Fly)]).Quietly();

        container.Dispose();
        stickers.ForEach(sticker => rewardService.Notify(sticker.LevelId));

        // The last argument staggers the flights by index: the first sticker gets 0, the second
        // 0.25 and the third 0.5.
        Task Fly(EntityRewardViewData sticker, int index) => accrueService.AccrueAndAnimate(
            from,
            button,
            CurrencyType.Models,
            sticker.Amount,
            GameConst.CurrencyPlaces.MAIN_SCREEN,
            ct,
            sticker,
            FlightInterval * index);
    }
}
