using Package.Core;
using Package.SoundSystem;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The button of one booster: locked, or open with what its next use costs.</summary>
public interface IBoosterButton : IUIView
{
    /// <summary>Raised only while the button is open.</summary>
    event Action<IBoosterButton>? OnClick;

    BoosterTypes BoosterType { get; }

    /// <summary>The button is on the panel at all.</summary>
    bool IsEnabled { get; set; }

    /// <summary>Keeps the button as open or as locked as it is.</summary>
    bool OverrideActive { get; set; }

    /// <summary>Opens the button.</summary>
    void SetActive();

    /// <summary>Locks the button, and names the level at which it opens.</summary>
    void SetClosed(int level);

    void SetFree(bool free);

    /// <summary>Greys the open button and marks it as used up, or lifts that again.</summary>
    void SetSpent(bool spent);

    /// <summary>Opens the button with a flourish.</summary>
    void Unlock();

    /// <summary>Shows a loader while an advert is fetched.</summary>
    void RewardRequest(string place);
}

/// <inheritdoc cref="IBoosterButton"/>
public sealed class BoosterButton : UIView, IBoosterButton
{
    private const string ACTIVE_KEY = "Active";
    private const string UNLOCK_KEY = "Unlock";
    private const string LOCK_TAP_KEY = "LockTap";
    private const float DimmedAlpha = 0.5f;
    private const float SpentAlpha = 0.55f;
    private const float AddTime = 0.75f;

    [Authored] private BoosterTypes _boosterType;
    [Authored] private AnimSettings _interactableAnimation;
    [Authored] private Animator _animator = null!;
    [Authored] private Label _openLevel = null!;
    [Authored] private SceneObject _activeRoot = null!;
    [Authored] private SceneObject _closedRoot = null!;
    [Authored] private CanvasGroup _openCanvas = null!;
    [Authored] private SceneObject _spentIcon = null!;
    [Authored] private CanvasGroup _contentCanvas = null!;
    [Authored] private CanvasGroup _iconsCanvas = null!;
    [Authored] private SceneObject _activeIcon = null!;
    [Authored] private SceneObject _ticketIcon = null!;
    [Authored] private SceneObject _freeIcon = null!;
    [Authored] private AdStatusView _adStatus = null!;
    [Authored] private Button _button = null!;
    [Inject] private ILocalization _localization = null!;
    [Inject] private ISoundService _soundService = null!;
    [Inject] private ITicketService _ticketService = null!;

    private readonly LatestRun _fade = new();
    private readonly LatestRun _price = new();
    private readonly LatestRun _spend = new();
    private bool _free;
    private bool _active;
    private bool _spent;

    public event Action<IBoosterButton>? OnClick;

    public BoosterTypes BoosterType => _boosterType;
    public bool OverrideActive { get; set; }

    public bool IsEnabled
    {
        get => ActiveSelf;
        set => ActiveSelf = value;
    }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            if (value == base.Interactable)
                return;

            base.Interactable = value;
            ShowPrice();
            Fade(_contentCanvas, value ? 1 : DimmedAlpha, _fade.Begin(Lifetime));
        }
    }

    public void SetActive()
    {
        if (!OverrideActive)
            SetOpen(true);
    }

    public void SetClosed(int level)
    {
        if (OverrideActive)
            return;

        SetOpen(false);
        _openLevel.Text = _localization.GetText(GameConst.Localization.LVL, $"{level}");
    }

    public void SetFree(bool free)
    {
        _free = free;
        UpdateIcons();
        ShowPrice();
    }

    public void SetSpent(bool spent)
    {
        if (spent == _spent)
            return;

        (_spent, _spentIcon.Active) = (spent, spent);
        Fade(_openCanvas, spent ? SpentAlpha : 1, _spend.Begin(Lifetime));
    }

    // The animator plays whatever was asked of it last, so the flourish comes second.
    public void Unlock()
    {
        SetActive();
        _animator.Trigger(UNLOCK_KEY);
    }

    public void RewardRequest(string place) => _adStatus.OnRewardRequested(place);

    /// <summary>Waits as long as a gift takes to arrive.</summary>
    public Task PlayAdd(CancellationToken ct) => Wait.TrySeconds(AddTime, ct);

    public override IEnumerable<ContentException> FindMistakes() =>
        _animator.Lacks(ACTIVE_KEY, UNLOCK_KEY, LOCK_TAP_KEY);

    protected override void Activated() => _button.Clicked += Answer;

    protected override void Deactivated() => _button.Clicked -= Answer;

    protected override void Started()
    {
        _ticketService.OnUpdated += OnTickets;
        UpdateIcons();
    }

    protected override void OnViewDestroyed() => _ticketService?.OnUpdated -= OnTickets;

    private void SetOpen(bool isOpen)
    {
        (_active, _activeRoot.Active, _closedRoot.Active) = (isOpen, isOpen, !isOpen);
        _animator.SetBool(ACTIVE_KEY, isOpen);
    }

    private void Answer()
    {
        _soundService.PlaySound(_active ? SoundType.ClickButton : SoundType.LockTap);
        if (_active)
            OnClick?.Invoke(this);
        else
            _animator.Trigger(LOCK_TAP_KEY);
    }

    private void OnTickets(ResourceTransaction transaction) => UpdateIcons();

    // What a tap costs goes while the button takes none, but a free one is marked all the while that it is free.
    private void ShowPrice() => Fade(_iconsCanvas, base.Interactable || _free ? 1 : 0, _price.Begin(Lifetime));

    private void UpdateIcons()
    {
        _freeIcon.Active = _free;
        _ticketIcon.Active = !_free && _ticketService.Any;
        _activeIcon.Active = !_free && _ticketService.Zero;
    }

    private void Fade(CanvasGroup group, float alpha, CancellationToken ct) =>
        Tween.Fade(group, alpha, _interactableAnimation.Time).Eased(_interactableAnimation.Curve).Until(ct);
}
