/*
 * Shows up to two reward screens in a row after a win. ShowRewardScreen requests the ordinary
 * stickers and closes that screen, then passes the level id of the reward to OfferPack, which
 * requests the premium ones under a raised ticket bar.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Gives the stickers of a won level, and then offers a pack of more for the same scene.</summary>
public sealed class MetaRewardsHook(IOrvConfig orvConfig, IUIManager uiManager)
    : MetaRewardHookBase(orvConfig, uiManager)
{
    private bool IsPackDue =>
        OrvConfig.Meta.PremiumPopupEnabled && Payload.GlobalIndex + 1 >= OrvConfig.Meta.MetaPremiumRewardsMinLevel;

    protected override async Task ShowRewardScreen(ExitTypes exit, CancellationToken ct)
    {
        var screen = UiManager.CreateController<EntityRewardScreenController<IEntityRewardScreen>>();
        var reward = await screen.Request(EntityRewardTypes.Default, EntityRewardTypes.Default, ct);
        await screen.Close(ct);
        // No reward means no level id to offer a pack for. Cancellation is checked as well, so
        // that no second screen opens in a session that is ending.
        if (reward is not null && IsPackDue && !ct.IsCancellationRequested)
            await OfferPack(reward.LevelId, ct);
    }

    private async Task OfferPack(string levelId, CancellationToken ct)
    {
        // Lasts until the method returns, so the bar stays raised while the screen closes.
        using var raisedBar = new ShowAndOverrideUIScope<ITicketBarView>(UiManager, ct);
        var screen = UiManager.CreateController<EntityRewardScreenController<IEntityPremiumRewardScreen>>();
        await screen.Request(EntityRewardTypes.ExtraPremium, EntityRewardTypes.Premium, levelId, ct);
        await screen.Close(ct);
    }
}
