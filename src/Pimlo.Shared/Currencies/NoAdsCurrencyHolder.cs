/*
 * Passes currency calls on to the no-ads service and keeps no balance itself; Set and Remove only
 * log an error and leave the period as it was.
 */
using Package.Currency;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Treats the no-ads period as a currency of whole days.</summary>
public sealed class NoAdsCurrencyHolder(INoAdsService noAdsService) : ICurrencyHolder
{
    public CurrencyType Type => CurrencyType.NoAds;
    /// <summary>
    /// Part days are dropped: 1 day 23 hours reads as 1, and 5 hours as 0.
    /// </summary>
    public int Amount => noAdsService.Remaining.Days;

    public void Add(int amount, string place, object? args, bool notify) => noAdsService.Activate(amount);

    public void Set(int amount, string place, object? args, bool notify) =>
        Log.Game.Error("Method Set for no Ads not supported");

    public void Remove(int amount, string place, object? args, bool notify) =>
        Log.Game.Error("Method Remove for no Ads not supported");

    public void Notify() => noAdsService.Notify();
}
