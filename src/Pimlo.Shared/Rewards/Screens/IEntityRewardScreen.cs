using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Unwraps a group of stickers. Paying answers Continue; skipping and closing answer Exit.</summary>
public interface IEntityRewardScreen : IAdsPopup<ExitTypes>
{
    /// <summary>The stickers on the screen, in the group's order.</summary>
    IReadOnlyList<IEntityRewardView> Rewards { get; }

    /// <param name="type">Chooses the buttons and the wrapping.</param>
    void Setup(EntityRewardTypes type, IReadOnlyList<EntityRewardViewData> rewards, string levelId);

    /// <summary>Opens the wrapping, and waits until the stickers are out.</summary>
    Task ShowReward(CancellationToken ct);

    Task AwaitCollect(CancellationToken ct);
}

/// <summary>Offers a pack of stickers for a ticket or an advert.</summary>
public interface IEntityPremiumRewardScreen : IEntityRewardScreen
{
    /// <summary>Shows how many of the scene's packs are left.</summary>
    void SetAvailable(int currant, int max);

    /// <summary>Hides the screen, but leaves it and its stickers alive.</summary>
    Task SoftClose(CancellationToken ct);
}

/// <summary>Offers a pack inside a decor scene.</summary>
public interface IExtraEntityRewardScreen : IEntityPremiumRewardScreen;
