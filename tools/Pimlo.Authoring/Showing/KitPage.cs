/*
 * Serves as both installer and controller of the kit's page. InstallBindings registers the
 * screens, the purse and the currency service, and the page itself as an initializable; Initialize
 * then connects the buttons, and needs the injected fields to be filled by that time. The ask
 * button opens a KitPopup, whose answer decides whether tickets are accrued to the KitCounter. The
 * purse keeps the balance in memory only, so it starts at zero with each page.
 */
using Package.Core;
using Package.Currency;
using Package.ViewSystem;

namespace Pimlo.Authoring;

/// <summary>
/// The page of the interface kit: it slides its screens, asks in a popup, and flies tickets to a counter.
/// </summary>
public sealed class KitPage : Installer, IInitializable
{
    private const int Gift = 5;

    [Authored] private UIScreenHandler _screens = null!;
    [Authored] private Template _popup = null!;
    [Authored] private Button _ask = null!;
    [Authored] private Button _next = null!;
    [Authored] private Button _back = null!;
    [Authored] private Toggle _toggle = null!;
    [Authored] private Gauge _bar = null!;
    [Authored] private KitCounter _counter = null!;

    [Inject] private UIManager _ui = null!;
    [Inject] private IAccrueService _accrue = null!;

    public void Initialize()
    {
        _ui.SetCurrant();
        // The handlers can't await, so each task is let go with the page's Lifetime as its token.
        _ask.Clicked += () => OfferGift(Lifetime).Forget();
        _next.Clicked += () => _ui.Switch(ScreenTypes.Right1, Lifetime).Forget();
        _back.Clicked += () => _ui.Switch(ScreenTypes.Center, Lifetime).Forget();
        _toggle.Flipped += FillBar;
    }

    /// <summary>Asks whether the player wants the gift, and flies it to the counter if so.</summary>
    public async Task OfferGift(CancellationToken ct)
    {
        var popup = _ui.Create<KitPopup>(_popup, ViewRootType.Popups);
        if (await new PopupController<bool>(popup).Request(ct))
            await _accrue.AccrueAndAnimate(_ask.Owner, _counter, CurrencyType.Tickets, Gift, "preview", ct);
    }

    protected override void InstallBindings()
    {
        Container.InstallUI(_screens);
        Container.InstallService<Purse>();
        Container.InstallService<CurrencyService>();
        // Nothing here calls Initialize: the page is bound under that interface for the container
        // to do it.
        Container.BindInstance(this, typeof(IInitializable));
    }

    private void FillBar(bool full)
    {
        // The fill starts from where the bar stands, and the running tween is killed first, so
        // that two of them never set the bar at once. Flipped off when the bar has reached 0.6, it
        // goes from 0.6 down to 0.25.
        var start = _bar.Fill;
        Tween.Kill(_bar);
        Tween.Value(_bar, 0.5f, t => _bar.Fill = float.Lerp(start, full ? 1 : 0.25f, t));
    }

    private sealed class Purse : ICurrencyHolder
    {
        public CurrencyType Type => CurrencyType.Tickets;
        public int Amount { get; private set; }

        public void Add(int amount, string place, object? args, bool notify) => Amount += amount;

        public void Set(int amount, string place, object? args, bool notify) => Amount = amount;

        public void Remove(int amount, string place, object? args, bool notify) => Amount -= amount;

        public void Notify() { }
    }
}

public sealed class KitPopup : BasePopup<bool>
{
    [Authored] private Button _accept = null!;
    [Authored] private Button _close = null!;

    protected override void OnShow()
    {
        // The answer given here is what the popup's request yields: true leads to the gift, false
        // to nothing.
        _accept.Clicked += () => SetResult(true);
        _close.Clicked += () => SetResult(false);
    }
}

public sealed class KitCounter : CountableView
{
    [Authored] private SceneObject _icon = null!;
    [Authored] private Label _label = null!;

    public override SceneObject Icon => _icon;

    public override int Count
    {
        get;
        // The assignment inside the string stores the count and yields it, so the label and the
        // count change together.
        set => _label.Text = $"{field = value}";
    }

    public override Task PlayAdd(CancellationToken ct) =>
        Tween.Punch(Owner, 0.2f, 0.4f, 3).Until(ct, complete: true).Task;
}
