/*
 * Runs one reward screen from picking a group to collecting it. Both public requests differ in how
 * they pick and then share one private method, which loads the stickers, creates the screen and
 * follows the free or the paid flow. The screen stays in _view after the request, so that Close
 * can hide and dispose it.
 */
using Package.Logging;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Gives or offers the next group of stickers on one screen. Follow each request with a close.</summary>
public sealed class EntityRewardScreenController<T>(
    IRewardedProvider rewardedProvider,
    IUIManager uiManager,
    ITicketService ticketService,
    IEntityRewardService rewardService) : AdsTicketPopupController(ticketService, rewardedProvider)
    where T : class, IEntityRewardScreen
{
    private const string Place = GameConst.AdsPlacement.META_PREMIUM_STICKERS;

    private IEntityRewardScreen? _view;

    /// <summary>Answers the group that was shown; null when there is none, or when anything failed.</summary>
    /// <param name="type">Chooses the group.</param>
    /// <param name="visual">Chooses the buttons and the wrapping.</param>
    public Task<RewardResult?> Request(EntityRewardTypes type, EntityRewardTypes visual, CancellationToken ct) =>
        Request(() => rewardService.GetReward(type), visual, ct);

    /// <summary>The same for the groups of one scene.</summary>
    public Task<RewardResult?> Request(
        EntityRewardTypes type, EntityRewardTypes visual, string levelId, CancellationToken ct) =>
        Request(() => rewardService.GetExtraReward(type, levelId), visual, ct);

    public Task Close(CancellationToken ct) => _view?.Close(ct) ?? Task.CompletedTask;

    /// <summary>
    /// The choice comes as a delegate so that it runs inside the try, where a failure is logged and
    /// answered with null like any other.
    /// </summary>
    private async Task<RewardResult?> Request(Func<RewardResult> pick, EntityRewardTypes visual, CancellationToken ct)
    {
        try
        {
            if (pick() is not { HasReward: true } rewards)
                return null;

            // Loaded before the screen is created, so a failed load leaves no new screen behind.
            var stickers = await rewardService.GetViews(rewards, ct);
            _view = uiManager.Create<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");
            _view.Setup(visual, stickers, rewards.LevelId);
            // The flow follows the group's own grade, not the visual one: Default is given without
            // asking, the other grades ask first.
            await (rewards.Type == EntityRewardTypes.Default
                ? HandleDefault(_view, rewards, ct)
                : HandlePremium(_view, rewards, ct));
            // Also reached after a skip, so a group in the answer does not mean that it was taken.
            return rewards;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception error)
        {
            Log.Game.Error("Error while Reward Screen: {0}", error);
            return null;
        }
    }

    private async Task HandleDefault(IEntityRewardScreen view, RewardResult rewards, CancellationToken ct)
    {
        // Accepted before anything is shown, so a cancelled animation does not cost the player the
        // stickers.
        rewardService.AcceptReward(rewards);
        await view.Show(ct);
        await view.ShowReward(ct);
        await view.AwaitCollect(ct);
    }

    private async Task HandlePremium(IEntityRewardScreen view, RewardResult rewards, CancellationToken ct)
    {
        await view.Show(ct);
        var answer = await AwaitInput(view, ExitTypes.Continue, ExitTypes.Exit, Place, ct, rewards.LevelId);
        if (answer != ExitTypes.Continue)
        {
            // The group stays on offer, and a premium one then also joins its scene's extra
            // offers.
            rewardService.SkipReward(rewards);
            return;
        }

        rewardService.AcceptReward(rewards);
        await view.ShowReward(ct);
        await view.AwaitCollect(ct);
    }
}
