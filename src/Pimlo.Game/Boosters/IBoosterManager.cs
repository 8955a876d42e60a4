using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>One kind of help that a level offers.</summary>
public interface IBooster
{
    /// <summary>Raised after the booster has taken effect.</summary>
    event Action<IBooster>? OnUsed;

    /// <summary>Raised, with the placement, before the booster asks for a rewarded advert.</summary>
    event Action<IBooster, string>? OnAdsRequest;

    BoosterTypes Type { get; }
    bool CanActivate { get; }

    /// <summary>The booster's effect is running.</summary>
    bool IsBoosterActive { get; }

    /// <summary>The booster belongs in this kind of game at all.</summary>
    bool IsEnabled { get; }

    /// <summary>The next use costs neither a ticket nor an advert.</summary>
    bool IsFree { get; set; }

    /// <summary>The next use costs neither a ticket nor an advert: it is free, or shows again what it showed.</summary>
    bool CostsNothing { get; }

    /// <summary>The booster has no use left in this level.</summary>
    bool IsSpent { get; }

    /// <summary>One use, with its payment.</summary>
    Task Execute(CancellationToken ct);
}

/// <summary>The boosters of one level session.</summary>
public interface IBoosterManager
{
    event Action<IBooster>? OnUsed;

    /// <summary>Raised, with the placement, before any booster asks for a rewarded advert.</summary>
    event Action<IBooster, string>? OnRequested;

    /// <summary>Some booster's effect is running.</summary>
    bool IsActive { get; }

    IBooster? Get(BoosterTypes booster);

    /// <summary>Uses a booster if it can be used now, and otherwise ends at once.</summary>
    Task Activate(BoosterTypes type, CancellationToken ct);

    void SetFree(BoosterTypes booster, bool isFree);
}
