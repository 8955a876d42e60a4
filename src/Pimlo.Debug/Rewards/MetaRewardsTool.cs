using Package.Currency;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The button that plays the next sticker reward.</summary>
public sealed class MetaRewardsTool : DebugToolBase<MetaRewardsAction>
{
    [Authored] private Button _button = null!;

    protected override void OnAwake() => _button.Clicked += DebugAction.Invoke;
}

/// <summary>Plays the reward screens that follow a won level, and hands out what they gave.</summary>
public sealed class MetaRewardsAction(
    IUIContext uiContext,
    IOrvConfig orvConfig,
    ISequenceManager sequenceManager,
    IEntityRewardService rewardService,
    IAccrueService accrueService,
    IEntitiesStorage storage,
    IFreeGameService freeGame,
    IInGameDebugService debugService) : IDebugAction
{
    private const EntityRewardTypes Free = EntityRewardTypes.Default;

    public bool IsVisible => rewardService.HasReward(Free);

    private bool OffersPremium => orvConfig.Meta.PremiumPopupEnabled
        && sequenceManager.GetBranch(SequenceTypes.Main).Index + 1 >= orvConfig.Meta.MetaPremiumRewardsMinLevel;

    public void Invoke() => DoComplexRewards().Forget();

    /// <summary>Plays the screens with the menu out of their way, so that they can be collected at once.</summary>
    /// <param name="levelId">The decor scene to give a group of; null for whichever is next.</param>
    public Task DoComplexRewards(string? levelId = null) => debugService.Aside(() => PlayScreens(levelId));

    private async Task PlayScreens(string? levelId)
    {
        var screen = uiContext.CreateController<EntityRewardScreenController<IEntityRewardScreen>>();
        var result = await (levelId is null
            ? screen.Request(Free, Free, CancellationToken.None)
            : screen.Request(Free, Free, levelId, CancellationToken.None));
        await screen.Close(CancellationToken.None);
        if (result is null)
            return;

        // After a level the home screen collects what its screens gave. Here no screen would: the stickers go where
        // the player is, or they would wait unseen until the next won level.
        try
        {
            if (OffersPremium)
                await OfferPremium(result.LevelId);
        }
        finally
        {
            await new StickerDelivery(uiContext, accrueService, rewardService, storage, freeGame)
                .Deliver(CancellationToken.None);
        }
    }

    private async Task OfferPremium(string levelId)
    {
        var screen = uiContext.CreateController<EntityRewardScreenController<IEntityPremiumRewardScreen>>();
        await screen.Request(
            EntityRewardTypes.ExtraPremium, EntityRewardTypes.Premium, levelId, CancellationToken.None);
        await screen.Close(CancellationToken.None);
    }
}
