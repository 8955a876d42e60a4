using Package.Currency;

namespace Pimlo.Shared;

/// <summary>The amount of each currency that has one.</summary>
public sealed class ResourcesStorageData
{
    public Dictionary<CurrencyType, int> Data = [];
}

/// <summary>One change of one currency, and the place in the game where it was made.</summary>
public sealed record ResourceTransaction(CurrencyType Currency, int PrevValue, int NewValue, string Place)
{
    public int Delta => NewValue - PrevValue;
}

/// <summary>
/// The player's currencies. A change is saved at once, but may be announced later. No amount is read below 0, and
/// none goes past the largest that can be kept.
/// </summary>
public interface IResourcesStorage
{
    event Action<ResourceTransaction>? OnUpdated;

    Dictionary<CurrencyType, int> Resources { get; }

    int Get(CurrencyType currency);
    void Add(CurrencyType currency, int amount, string place, bool notify);
    void Set(CurrencyType currency, int amount, string place, bool notify);

    /// <summary>Lowers an amount to no less than 0; does nothing at all to a currency that has none.</summary>
    void Remove(CurrencyType currency, int value, string place, bool notify);

    void Clear(CurrencyType currency, string place, bool notify);

    /// <summary>Announces the changes of a currency that are still waiting, in their order.</summary>
    void Notify(CurrencyType currency);
}

/// <inheritdoc cref="IResourcesStorage"/>
public sealed class ResourcesStorage : StorageBase<ResourcesStorageData>, IResourcesStorage
{
    public event Action<ResourceTransaction>? OnUpdated;

    public override string Key => "currency_storage";
    public Dictionary<CurrencyType, int> Resources => Value.Data;

    /// <summary>The changes not yet announced.</summary>
    public List<ResourceTransaction> Transactions { get; } = [];

    // A negative amount from a save reads as 0, and its text stays as it is until the amount next changes.
    public int Get(CurrencyType currency) => Math.Max(Resources.GetValueOrDefault(currency), 0);

    public void Add(CurrencyType currency, int amount, string place, bool notify) =>
        Set(currency, (int)Math.Clamp((long)Get(currency) + amount, 0, int.MaxValue), place, notify);

    public void Set(CurrencyType currency, int amount, string place, bool notify)
    {
        var before = Get(currency);
        Resources[currency] = amount;
        Commit(new ResourceTransaction(currency, before, amount, place), notify);
    }

    public void Remove(CurrencyType currency, int value, string place, bool notify)
    {
        if (Resources.ContainsKey(currency))
            Set(currency, (int)Math.Clamp((long)Get(currency) - value, 0, int.MaxValue), place, notify);
    }

    public void Clear(CurrencyType currency, string place, bool notify)
    {
        var before = Get(currency);
        Resources.Remove(currency);
        Commit(new ResourceTransaction(currency, before, 0, place), notify);
    }

    public void Notify(CurrencyType currency)
    {
        // Each leaves the queue before it is announced, as a listener may make a change of its own.
        while (Transactions.Find(transaction => transaction.Currency == currency) is { } next)
        {
            Transactions.Remove(next);
            OnUpdated?.Invoke(next);
        }
    }

    private void Commit(ResourceTransaction transaction, bool notify)
    {
        Transactions.Add(transaction);
        Save();
        if (notify)
            Notify(transaction.Currency);
    }
}
