/*
 * Offers the next scene through either a paid or a free button, both of which answer Continue,
 * while skip answers Exit. The three-argument Show stores the price and the title and then calls
 * the inherited Show; PaidOfferPopup later reads the price through IsPaid.
 */
using Package.Core;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The offer of a level's next linked scene.</summary>
public interface INextScenePopup : IAdsPopup<ExitTypes>
{
    /// <param name="meta">The level, whose name is the title.</param>
    Task Show(LevelMeta meta, bool isFree, CancellationToken ct);
}

/// <inheritdoc cref="INextScenePopup"/>
public sealed class NextScenePopup : PaidOfferPopup, INextScenePopup
{
    [Authored] private Label _title = null!;
    [Authored] private Button _continue = null!;
    [Authored] private Button _free = null!;
    [Authored] private Button _skip = null!;
    [Inject] private ILocalization _localization = null!;

    private bool _isFree;

    /// <summary>
    /// For a free scene this keeps a ticket that the player happens to hold from causing the ticket
    /// delay.
    /// </summary>
    protected override bool IsPaid => !_isFree;

    public Task Show(LevelMeta meta, bool isFree, CancellationToken ct)
    {
        // Set before the popup is shown, so that IsPaid is right by the time input is handled.
        _isFree = isFree;
        _title.Text = _localization.GetText(meta.Name);
        (_continue.Owner.Active, _free.Owner.Active) = (!isFree, isFree);
        return Show(ct);
    }

    protected override void OnShow()
    {
        _continue.Clicked += () => SetResult(ExitTypes.Continue);
        _free.Clicked += () => SetResult(ExitTypes.Continue);
        _skip.Clicked += () => SetResult(ExitTypes.Exit);
        base.OnShow();
    }
}
