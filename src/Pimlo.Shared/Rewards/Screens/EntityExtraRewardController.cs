using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Offers one more pack of a decor scene's stickers. Its caller flies them out and disposes it.</summary>
public sealed class EntityExtraRewardController(
    IRewardedProvider rewardedProvider,
    IUIManager uiManager,
    ITicketService ticketService,
    IEntityRewardService rewardService) : AdsTicketPopupController(ticketService, rewardedProvider), IDisposable
{
    private const EntityRewardTypes Grade = EntityRewardTypes.ExtraPremium;
    private const string Place = GameConst.AdsPlacement.META_EXTRA_PREMIUM_STICKERS;

    private IEntityPremiumRewardScreen? _view;

    /// <summary>The stickers on the screen. They outlive <see cref="Close"/>.</summary>
    public IReadOnlyList<IEntityRewardView> Rewards => _view?.Rewards ?? [];

    /// <summary>Answers Continue when the pack was paid for and collected; its stickers are then pending.</summary>
    public async Task<ExitTypes> Request(string levelId, CancellationToken ct)
    {
        if (rewardService.GetExtraReward(Grade, levelId) is not { HasReward: true } rewards)
            return ExitTypes.Exit;

        var view = await Open(rewards, ct);
        var answer = await AwaitInput(view, ExitTypes.Continue, ExitTypes.Exit, Place, ct, levelId);
        if (answer != ExitTypes.Continue)
            return answer;

        // Saved at once, so that quitting before they are collected loses nothing.
        rewardService.AcceptReward(rewards);
        await view.ShowReward(ct);
        await view.AwaitCollect(ct);
        return ExitTypes.Continue;
    }

    /// <summary>Hides the screen, and leaves its stickers where they are.</summary>
    public Task Close(CancellationToken ct) => _view?.SoftClose(ct) ?? Task.CompletedTask;

    public void Dispose() => _view?.Dispose();

    private async Task<IEntityPremiumRewardScreen> Open(RewardResult rewards, CancellationToken ct)
    {
        var (left, total) = rewardService.AvailableRewards(rewards.LevelId, Grade);
        var stickers = await rewardService.GetViews(rewards, ct);
        _view = uiManager.Create<IExtraEntityRewardScreen>()
            ?? throw new InvalidOperationException($"There is no {nameof(IExtraEntityRewardScreen)}.");
        _view.Setup(Grade, stickers, rewards.LevelId);
        _view.SetAvailable(left, total);
        await _view.Show(ct);
        return _view;
    }
}
