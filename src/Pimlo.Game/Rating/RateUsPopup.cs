/*
 * Runs a star rating dialog that answers true on submission and false on dismissal. A click on a
 * star goes to SelectStars, which stores the count, enables submission and starts Sweep to repaint
 * the row. The caller reads Stars separately once the answer is in.
 */
using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>Asks for a number of stars. Its answer is whether they were submitted.</summary>
public interface IRateUsPopup : IPopupBase<bool>
{
    /// <summary>The number of stars chosen; 0 before the first choice.</summary>
    int Stars { get; }
}

/// <inheritdoc cref="IRateUsPopup"/>
public sealed class RateUsPopup : BasePopup<bool>, IRateUsPopup
{
    /// <summary>
    /// List order must match the index authored in the stars: clicks report that index, while Sweep
    /// goes by list position.
    /// </summary>
    [Authored] private List<RateUsStar> _stars = [];
    [Authored] private Button _close = null!;
    [Authored] private Button _submit = null!;
    [Authored] private Image _submitImage = null!;
    [Authored] private Sprite _activeSprite = null!;
    [Authored] private float _starDelay = 0.06f;

    private readonly LatestRun _sweep = new();
    private CancellationToken _ct;

    public int Stars { get; private set; }

    public override Task Show(CancellationToken ct)
    {
        // Kept because star clicks, which start the animations later, bring no token of their own.
        _ct = ct;
        return base.Show(ct);
    }

    protected override void OnShow()
    {
        _close.Clicked += Dismiss;
        _submit.Clicked += Submit;
        _stars.ForEach(star => star.OnClick += SelectStars);
    }

    protected override void OnHide()
    {
        _close.Clicked -= Dismiss;
        _submit.Clicked -= Submit;
        _stars.ForEach(star => star.OnClick -= SelectStars);
    }

    private void Dismiss() => SetResult(false);

    private void Submit()
    {
        // Without a choice the click is ignored and the popup stays open.
        if (Stars > 0)
            SetResult(true);
    }

    private void SelectStars(int index)
    {
        (_submitImage.Sprite, _submit.Interactable) = (_activeSprite, true);
        // Must be read before Stars changes. Going from 2 stars to 4 gives 2, so only positions 2
        // and 3 are punched; going from 4 to 2, or choosing 4 again, gives 0 and punches all the
        // chosen ones.
        var previous = index < Stars ? 0 : Stars;
        Stars = index + 1;
        Sweep(previous, _sweep.Begin(_ct, Lifetime)).Forget();
    }

    /// <summary>Lights the chosen stars one by one, and punches those from an index on.</summary>
    private async Task Sweep(int punchFrom, CancellationToken ct)
    {
        foreach (var (index, star) in _stars.Index())
        {
            star.SetState(index < Stars);
            if (index >= Stars)
                continue;

            // The punch takes the popup's token, not the sweep's, so cancelling the sweep's token
            // alone does not cut it short.
            if (index >= punchFrom)
                star.PlayScale(index, _ct).Forget();
            await Wait.Seconds(_starDelay, ct);
        }
    }
}
