using Package.Currency;

namespace Pimlo.Shared;

/// <summary>One offer of the shop.</summary>
public sealed record ShopData
{
    public string ProductId { get; init; } = "";
    public float Price { get; init; }
    public List<RewardData> Rewards { get; init; } = [];
}

/// <summary>An amount of a currency that the player is given.</summary>
public sealed record RewardData(CurrencyType CurrencyType, int Value);
