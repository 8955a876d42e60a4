/*
 * Narrows the general currency services to tickets. Changes go out through the currency service,
 * while the amount is read from the resources storage, so no copy of the balance is kept here. The
 * storage's update event comes back through Forward, which passes on only ticket transactions as
 * OnUpdated.
 */
using Package.Currency;

namespace Pimlo.Shared;

/// <summary>The wallet of tickets, each of which stands in for one rewarded advert.</summary>
public interface ITicketService
{
    /// <summary>Raised when a change of the amount is announced.</summary>
    event Action<ResourceTransaction>? OnUpdated;

    bool Zero { get; }
    bool Any { get; }
    int Amount { get; }

    void Add(int amount, string place, object? args = null, bool notify = true);

    void Set(int amount, string place, object? args = null, bool notify = true);

    void Remove(int amount, string place, object? args = null, bool notify = true);
}

/// <inheritdoc cref="ITicketService"/>
public sealed class TicketService : ITicketService
{
    private const CurrencyType TYPE = CurrencyType.Tickets;

    private readonly ICurrencyService _currencyService;
    private readonly IResourcesStorage _resourcesStorage;

    public TicketService(ICurrencyService currencyService, IResourcesStorage resourcesStorage)
    {
        (_currencyService, _resourcesStorage) = (currencyService, resourcesStorage);
        // Listening to the storage, and not raising the event from Add, Set and Remove, means that
        // a ticket change made by another route is announced as well.
        resourcesStorage.OnUpdated += Forward;
    }

    public event Action<ResourceTransaction>? OnUpdated;

    /// <summary>
    /// Zero and Any are not strict opposites: an amount of 3 gives false and true, 0 gives true and
    /// false, and a negative amount would give false for both.
    /// </summary>
    public bool Zero => Amount == 0;
    public bool Any => Amount > 0;
    public int Amount => _resourcesStorage.Get(TYPE);

    /// <summary>
    /// Nothing is raised here; the notify flag is only handed on, and OnUpdated follows if the
    /// storage announces the change.
    /// </summary>
    public void Add(int amount, string place, object? args = null, bool notify = true) =>
        _currencyService.Add(TYPE, amount, place, args, notify);

    public void Set(int amount, string place, object? args = null, bool notify = true) =>
        _currencyService.Set(TYPE, amount, place, args, notify);

    public void Remove(int amount, string place, object? args = null, bool notify = true) =>
        _currencyService.Remove(TYPE, amount, place, args, notify);

    private void Forward(ResourceTransaction transaction)
    {
        // The storage reports other currencies through the same event, and without this test their
        // new values would be shown as ticket counts.
        if (transaction.Currency == TYPE)
            OnUpdated?.Invoke(transaction);
    }
}
