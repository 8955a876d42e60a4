using Package.Currency;

namespace Pimlo.Shared;

/// <summary>An amount of a currency that the player is given.</summary>
public sealed record RewardData(CurrencyType CurrencyType, int Value);

/// <summary>How far the player has come with a set of rewards.</summary>
public enum RewardStates
{
    None,
    Closed,
    Open,
    Taken,
}

/// <summary>One of a series of reward sets, and its state.</summary>
public sealed record RewardStateData(int Index, RewardStates State, List<RewardData> Rewards);
