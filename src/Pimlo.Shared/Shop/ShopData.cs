namespace Pimlo.Shared;

/// <summary>One offer of the shop.</summary>
public sealed record ShopData
{
    public string ProductId { get; init; } = "";
    public float Price { get; init; }
    public List<RewardData> Rewards { get; init; } = [];
}

/// <summary>An offer that was granted.</summary>
public sealed record PurchaseData(ShopData Data);
