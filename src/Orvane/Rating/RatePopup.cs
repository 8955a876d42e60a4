/*
 * Lets the player pick a star or close the popup, and both ways end in the same closing steps. A
 * pick raises Rated before the popup starts to close; closing without one raises nothing.
 */
namespace Orvane;

/// <summary>A row of stars, of which the player picks one.</summary>
public sealed class RatePopup : Component
{
    private const float ThanksTime = 0.7f;
    private const float HideTime = 0.3f;

    [Authored] private Animator _animator = null!;
    [Authored] private CanvasGroup _group = null!;
    [Authored] private Button _close = null!;
    [Authored] private Button[] _stars = [];

    internal event Action<int>? Rated;

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks("Hide");

    protected override void Created()
    {
        _close.Clicked += () => Close(after: 0).Forget();
        // Indices start at 0 and ratings at 1, so the third star, at index 2, picks 3 and lights
        // the first three.
        foreach (var (index, star) in _stars.Index())
            star.Clicked += () => Pick(index + 1);
    }

    private void Pick(int count)
    {
        foreach (var star in _stars.Take(count))
        {
            star.Owner.Get<Image>().Color = Color.White;
            Tween.Punch(star.Owner, 0.25f, ThanksTime, swings: 3);
        }

        Rated?.Invoke(count);
        Close(ThanksTime).Forget();
    }

    private async Task Close(float after)
    {
        // Input is cut off before the first wait, so that no second pick can come while the popup
        // lingers.
        _group.Interactable = false;
        await Wait.Seconds(after, Lifetime);
        _animator.Trigger("Hide");
        await Wait.Seconds(HideTime, Lifetime);
        Owner.Destroy();
    }
}
