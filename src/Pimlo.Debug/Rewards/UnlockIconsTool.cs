/*
 * Offers two ways to take one scene's stickers. The grade buttons accept every remaining reward of
 * their grades and pass the result to StickerDelivery, while the next button goes through the
 * reward screens of MetaRewardsAction. Initialize must supply the scene id first, since each
 * reward query uses it.
 */
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>Gives the stickers of one decor scene: a whole grade at once, or the next group with its screens.</summary>
public sealed class UnlockIconsTool : Component
{
    private static readonly EntityRewardTypes[] FreeGrades = [EntityRewardTypes.Default];
    private static readonly EntityRewardTypes[] PaidGrades =
        [EntityRewardTypes.Premium, EntityRewardTypes.ExtraPremium];

    [Authored] private Label _text = null!;
    [Authored] private Button _baseButton = null!;
    [Authored] private Button _premiumButton = null!;
    [Authored] private Button _nextReward = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private IEntityRewardService _rewardService = null!;
    private string _levelId = "";

    public void Initialize(MetaSceneConfig config)
    {
        _text.Text = _levelId = config.Id;
        _baseButton.Clicked += () => GetRewards(FreeGrades);
        _premiumButton.Clicked += () => GetRewards(PaidGrades);
        _nextReward.Clicked += () => _container.Instantiate<MetaRewardsAction>().DoComplexRewards(_levelId).Forget();
        UpdateButtons();
    }

    protected override void Activated()
    {
        // Rewards may have been taken through the screens since the last update, so the buttons
        // are checked again, but not before Initialize has set the id.
        if (_levelId is not "")
            UpdateButtons();
    }

    private bool HasReward(EntityRewardTypes grade) => _rewardService.HasReward(_levelId, grade);

    private void UpdateButtons()
    {
        _baseButton.Owner.Active = FreeGrades.Any(HasReward);
        _premiumButton.Owner.Active = PaidGrades.Any(HasReward);
    }

    private void GetRewards(EntityRewardTypes[] grades)
    {
        if (grades.Any(HasReward))
        {
            // Accepting comes first, because the delivery collects what has been given so far.
            Array.ForEach(grades, AcceptAll);
            _container.Instantiate<StickerDelivery>().Deliver(Lifetime).Forget();
        }

        UpdateButtons();
    }

    private void AcceptAll(EntityRewardTypes grade)
    {
        // Ends only once accepting has used up the grade: with three rewards left it runs three
        // times, and with none it never calls GetReward.
        while (HasReward(grade))
            _rewardService.AcceptReward(_rewardService.GetReward(_levelId, grade));
    }
}
