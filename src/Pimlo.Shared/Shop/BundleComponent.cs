/*
 * Fills one offer from the purchase service and reports clicks on its button with itself as the
 * argument. Initialize can run again through Refresh, so it rebuilds everything it shows.
 * Subclasses that follow something in Initialize release it in Unsubscribe, which also runs on
 * destruction.
 */
using Package.Core;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>One offer in a popup: its rewards and its button. It is left out when the offer does not exist.</summary>
public class BundleComponent : Component
{
    [Authored] private string _id = "";
    [Authored] private RewardItem[] _rewards = [];
    [Authored] private PurchaseButton _button = null!;
    [Inject] private IPurchaseService _service = null!;
    [Inject] private ILocalization _localization = null!;

    public event Action<BundleComponent>? OnClick;

    /// <summary>The offer's product id.</summary>
    public string Id => _id;

    public PurchaseButton Button => _button;
    public SceneObject Root => Owner;

    public virtual void Initialize(bool animated)
    {
        var offer = _service.GetData(_id);
        Owner.Active = offer is not null;
        // Every item is hidden first, so a reward missing from the current offer does not linger
        // from an earlier fill.
        foreach (var item in _rewards)
            item.SetActive(false);
        foreach (var reward in offer?.Rewards ?? [])
            Show(reward);
        _button.SetPrice(_localization.GetText("shop/free"));
    }

    /// <summary>Stops following whatever <see cref="Initialize"/> began to follow.</summary>
    public virtual void Unsubscribe() { }

    public void Refresh()
    {
        // Must come before Initialize, or a subclass would follow its source twice.
        Unsubscribe();
        Initialize(animated: true);
    }

    protected override void Created() => _button.OnClick += () => OnClick?.Invoke(this);

    protected override void Destroyed() => Unsubscribe();

    private void Show(RewardData reward)
    {
        // Takes the first item with the reward's currency; a reward without one is logged and
        // skipped, and the others still show.
        var item = Array.Find(_rewards, each => each.Currency == reward.CurrencyType);
        if (item is null)
            Log.Shop.Error("Can't find reward with currency {0} for product {1}", reward.CurrencyType, _id);
        item?.Setup(reward.Value);
        item?.SetActive(true);
    }
}
