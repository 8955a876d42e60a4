/*
 * Forwards each call to the resources storage under this holder's Type and keeps no count itself,
 * so Amount is read afresh each time. The args payload is ignored, while place and notify are
 * passed on.
 */
using Package.Currency;

namespace Pimlo.Shared;

/// <summary>Keeps the tickets in the saved currencies.</summary>
public sealed class TicketsCurrencyHolder(IResourcesStorage storage) : ICurrencyHolder
{
    public CurrencyType Type => CurrencyType.Tickets;
    public int Amount => storage.Get(Type);

    public void Add(int amount, string place, object? args, bool notify) => storage.Add(Type, amount, place, notify);

    public void Set(int amount, string place, object? args, bool notify) => storage.Set(Type, amount, place, notify);

    public void Remove(int amount, string place, object? args, bool notify) =>
        storage.Remove(Type, amount, place, notify);

    public void Notify() => storage.Notify(Type);
}
