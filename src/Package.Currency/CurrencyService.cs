using Package.Logging;

namespace Package.Currency;

public enum CurrencyType
{
    None,
    Stars,

    /// <summary>Collected scene objects.</summary>
    Models,

    Tickets,

    /// <summary>Days without adverts.</summary>
    NoAds,
}

/// <summary>
/// The keeper of one currency. A change names the place where it happened, may carry a payload that the keeper
/// needs, and says whether it is announced at once.
/// </summary>
public interface ICurrencyHolder
{
    CurrencyType Type { get; }
    int Amount { get; }

    void Add(int amount, string place, object? args, bool notify);

    void Set(int amount, string place, object? args, bool notify);

    void Remove(int amount, string place, object? args, bool notify);

    /// <summary>Announces the current amount.</summary>
    void Notify();
}

/// <summary>Reads and changes every currency through its holder.</summary>
public interface ICurrencyService
{
    int Get(CurrencyType currency);

    void Add(CurrencyType currency, int amount, string place, object? args = null, bool notify = true);

    void Set(CurrencyType currency, int amount, string place, object? args = null, bool notify = true);

    void Remove(CurrencyType currency, int amount, string place, object? args = null, bool notify = true);

    void Notify(CurrencyType currency);
}

public sealed class CurrencyService(IEnumerable<ICurrencyHolder> holders) : ICurrencyService
{
    private readonly Dictionary<CurrencyType, ICurrencyHolder> _holders = holders.ToDictionary(holder => holder.Type);

    public int Get(CurrencyType currency) => Holder(currency)?.Amount ?? 0;

    public void Add(CurrencyType currency, int amount, string place, object? args = null, bool notify = true) =>
        Holder(currency)?.Add(amount, place, args, notify);

    public void Set(CurrencyType currency, int amount, string place, object? args = null, bool notify = true) =>
        Holder(currency)?.Set(amount, place, args, notify);

    public void Remove(CurrencyType currency, int amount, string place, object? args = null, bool notify = true) =>
        Holder(currency)?.Remove(amount, place, args, notify);

    public void Notify(CurrencyType currency) => _holders.GetValueOrDefault(currency)?.Notify();

    private ICurrencyHolder? Holder(CurrencyType currency)
    {
        if (!_holders.TryGetValue(currency, out var holder))
            Log.Game.Error("Can't find holder for currency: {0}", currency);
        return holder;
    }
}
