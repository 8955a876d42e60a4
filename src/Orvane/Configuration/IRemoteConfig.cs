namespace Orvane;

/// <summary>The game's tuning: JSON texts and numbers by name, and the advert groups.</summary>
public interface IRemoteConfig
{
    IReadOnlyList<AdvertGroup> AdvertGroups { get; }

    /// <summary>The text of a name, or null when there is none.</summary>
    string? GetText(string name);

    /// <summary>The text that shipped with the game, whatever has replaced it since.</summary>
    string? GetDefaultText(string name);

    /// <summary>The number of a name, or 0 when there is none.</summary>
    double GetNumber(string name);
}

/// <summary>For how many seconds interstitials are held back after each kind of event.</summary>
public readonly record struct AdvertGroup(
    int SkipAfterFirstStart, int SkipAfterStart, int SkipAfterInter, int SkipAfterRewarded);
