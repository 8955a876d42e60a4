/*
 * Turns a product id into credited rewards, with analytics, a sound and a confirmation popup
 * around the credit. TryPurchase does the whole grant, while TryPurchaseAnimated calls it with
 * notify off and then animates the same rewards towards their counters. An id that the shop config
 * does not know ends both with null before anything is tracked or credited.
 */
using Orvane;
using Package.Currency;
using Package.Logging;
using Package.SoundSystem;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Grants the shop's offers, for which it takes no payment. An unknown product answers null.</summary>
public interface IPurchaseService
{
    event Action? OnPurchased;

    ShopData? GetData(string productId);

    /// <summary>Grants an offer, and then flies its rewards from an object to their counters.</summary>
    Task<PurchaseData?> TryPurchaseAnimated(string productId, SceneObject from, CancellationToken ct);

    /// <summary>Credits an offer at once, and ends when the player has dismissed the confirmation.</summary>
    Task<PurchaseData?> TryPurchase(string productId, CancellationToken ct, bool notify = true);
}

/// <inheritdoc cref="IPurchaseService"/>
public sealed class PurchaseService(
    IOrvConfig config,
    IUIContext uiContext,
    ISoundService soundService,
    IAccrueService accrueService,
    IAnalyticsService analytics) : IPurchaseService
{
    public event Action? OnPurchased;

    public ShopData? GetData(string productId) => config.Shop.GetData(productId);

    public async Task<PurchaseData?> TryPurchaseAnimated(string productId, SceneObject from, CancellationToken ct)
    {
        // The popup has been dismissed by the time this returns, so the flight starts on an
        // uncovered screen; the balance itself was credited before that.
        var purchase = await TryPurchase(productId, ct, notify: false);
        if (purchase is not null)
            await Fly(purchase.Data, from, ct);
        return purchase;
    }

    public async Task<PurchaseData?> TryPurchase(string productId, CancellationToken ct, bool notify = true)
    {
        if (GetData(productId) is not { } offer)
        {
            Log.Shop.Error("Can't find product {0}", productId);
            return null;
        }

        analytics.TrackPurchase(new StoreProduct(offer.ProductId, offer.Price));
        // Handlers run before the loop below credits the rewards, so a balance read in one of them
        // does not include this offer yet.
        OnPurchased?.Invoke();
        // Crediting comes before the popup is awaited, so a cancellation while the popup is open
        // cannot hold the rewards back.
        foreach (var (currency, value) in offer.Rewards)
            accrueService.Accrue(currency, value, GameConst.CurrencyPlaces.SHOP, notify: notify);

        soundService.PlaySound(SoundType.Purchase);
        await uiContext.CreateWithController<PopupController, IPurchaseDonePopup>().Request(ct);
        return new PurchaseData(offer);
    }

    private Task Fly(ShopData offer, SceneObject from, CancellationToken ct)
    {
        // The ticket bar is only looked up and may be absent, whereas the container is created on
        // demand. The flights run side by side, and the task ends with the last of them.
        var bar = uiContext.Get<ITicketBarView>();
        var counters = uiContext.GetOrCreate<IResourceContainer>()!;
        return Wait.All(offer.Rewards.Select(reward =>
            accrueService.Animate(from, CounterOf(reward.CurrencyType), reward.CurrencyType, reward.Value, ct)));

        // Tickets go to the bar when there is one; otherwise they land on the container's counter
        // like other currencies.
        ICountableView CounterOf(CurrencyType currency) =>
            currency == CurrencyType.Tickets && bar is not null ? bar : counters.GetCountable(currency);
    }
}
