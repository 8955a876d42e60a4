/*
 * Shows a group of stickers in its wrapping, takes the player's answer and plays the unwrapping.
 * Setup comes first, as it picks the buttons and creates the sticker views; then the screen is
 * shown, asked for an answer if the pack is paid, unwrapped by ShowReward and held by
 * AwaitCollect. Close ends by disposing the screen, while SoftClose keeps it so that the stickers
 * can still be used. The grade from Setup and the ticket state from PreInput decide whether
 * ShowReward pauses first.
 */
using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The free, the premium and the extra reward screen, which differ only in their templates.</summary>
public sealed partial class EntityRewardScreen : BasePopup<ExitTypes>, IExtraEntityRewardScreen
{
    private const string PremiumLook = "IsPremium";

    /// <summary>
    /// Comes from the template and goes to the animator in OnShow; the type given to Setup does not
    /// change it.
    /// </summary>
    [Authored] private bool _isPremium;

    /// <summary>The trigger that opens the wrapping.</summary>
    [Authored] private string _rewardKey = "";

    /// <summary>How many seconds the opening is waited for.</summary>
    [Authored] private float _rewardLenght;

    [Authored] private PackWorldView _packView = null!;
    [Authored] private SceneObject _availableRoot = null!;
    [Authored] private Label _availableText = null!;
    [Authored] private RewardContainer _container = null!;
    [Authored] private Button _collectButton = null!;
    [Authored] private Button _adsButton = null!;
    [Authored] private Button _skipButton = null!;
    [Authored] private Button _closeButton = null!;
    [Authored] private SceneObject _premiumPack = null!;
    [Authored] private SceneObject _defaultPack = null!;
    [Authored] private AdStatusView? _adStatus;
    [Inject] private IMetaGameDataProvider _metaProvider = null!;
    [Inject] private ITicketService _ticket = null!;
    [Inject] private IUIManager _uiManager = null!;
    [Inject] private ILocalization _localization = null!;

    /// <summary>
    /// Setup appends here and nothing empties it, so call Setup once for each screen. The order
    /// matches the data given.
    /// </summary>
    private readonly List<IEntityRewardView> _rewards = [];
    private EntityRewardTypes _type;

    /// <summary>The player had a ticket when answering.</summary>
    private bool _tickedUsed;

    public IReadOnlyList<IEntityRewardView> Rewards => _rewards;

    public void Setup(EntityRewardTypes type, IReadOnlyList<EntityRewardViewData> rewards, string levelId)
    {
        _type = type;
        // Default shows none of the three buttons below, Premium shows pay and skip, and
        // ExtraPremium shows pay and close.
        var isPaid = type != EntityRewardTypes.Default;
        (_adsButton.Owner.Active, _premiumPack.Active, _defaultPack.Active) = (isPaid, isPaid, !isPaid);
        _skipButton.Owner.Active = type == EntityRewardTypes.Premium;
        _closeButton.Owner.Active = type == EntityRewardTypes.ExtraPremium;
        if (isPaid && _metaProvider.Get(levelId)?.Pack is { } pack)
            _packView.Setup(pack);

        _container.Prepare();
        // Checked before any sticker is created, so a count without a layout fails with an empty
        // Rewards.
        var points = _container.GetPoints(rewards.Count)
            ?? throw new ContentException(Source, $"no layout holds {rewards.Count} stickers");
        foreach (var (data, point) in rewards.Zip(points))
            AddSticker(data, point);
    }

    public void SetAvailable(int currant, int max)
    {
        _availableRoot.Active = true;
        _availableText.Text = $"{_localization.GetText(GameConst.Localization.AVAILABLE)} {currant}/{max}";
    }

    public void OnRewardRequested(string place) => _adStatus?.OnRewardRequested(place);

    public async Task ShowReward(CancellationToken ct)
    {
        // The pay button first shows the ticket being spent.
        if (LastResult == ExitTypes.Continue && _tickedUsed && _type != EntityRewardTypes.Default)
            await Wait.Seconds(GameConst.Animations.TICKET_DELAY, ct);

        // The end of the animation is not observed: the wait is a fixed authored time, so change
        // it together with the clip.
        Animator.Trigger(_rewardKey);
        await Wait.TrySeconds(_rewardLenght, ct);
    }

    public Task AwaitCollect(CancellationToken ct)
    {
        // Clicks count from this call on, and TryComplete lets further clicks pass without effect.
        // SwitchButtons, called by an animation, brings the button up.
        var collected = new Completion();
        _collectButton.Clicked += () => collected.TryComplete();
        return collected.OrCancel(ct);
    }

    public Task SoftClose(CancellationToken ct)
    {
        OnHide();
        return PlayHide(ct);
    }

    public override async Task Close(CancellationToken ct)
    {
        // The screen and its icons hide at the same time, and disposal waits for both because they
        // still use these objects.
        await Wait.All(SoftClose(ct), _container.AnimateHide(Rewards.Count, ct));
        Dispose();
    }

    public override IEnumerable<ContentException> FindMistakes() =>
        Animator.Lacks(PremiumLook, ShowTrigger, _rewardKey, HideTrigger);

    protected override void OnShow()
    {
        _adsButton.Clicked += () => SetResult(ExitTypes.Continue);
        _skipButton.Clicked += () => SetResult(ExitTypes.Exit);
        _closeButton.Clicked += () => SetResult(ExitTypes.Exit);
        // Set before the trigger, so that the show transition already sees the right look.
        Animator.SetBool(PremiumLook, _isPremium);
        Animator.Trigger(ShowTrigger);
    }

    protected override Task PreInput(ExitTypes result, CancellationToken ct)
    {
        // Noted now because ShowReward runs after the answer, when the number of tickets may have
        // changed.
        _tickedUsed = _ticket.Any;
        return Task.CompletedTask;
    }

    private void AddSticker(EntityRewardViewData data, SceneObject point)
    {
        var view = _uiManager.Instantiate<IEntityRewardView>()!;
        // Parented first, so that the scale and position set next are relative to the point and
        // put the sticker right on it.
        view.Root.SetParent(point);
        (view.Root.Scale, view.Root.LocalPosition) = (Vector2.One, Vector3.Zero);
        view.Setup(data);
        _rewards.Add(view);
    }
}
