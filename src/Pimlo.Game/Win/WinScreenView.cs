/*
 * Fills the win popup and gives its two buttons different outcomes: Continue sets the popup's
 * result, while Share raises an event and sets none, so the player can share and still choose to
 * go on.
 */
using Package.Core;
using Package.SoundSystem;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Celebrates a won level round its finished room, and answers Continue.</summary>
public interface IWinScreenView : IPopupBase<ExitTypes>
{
    event Action? OnShare;

    Task Show(GamePayload payload, CancellationToken ct);
}

/// <inheritdoc cref="IWinScreenView"/>
public sealed class WinScreenView : BasePopup<ExitTypes>, IWinScreenView
{
    [Authored] private Label _title = null!;
    [Authored] private Button _continue = null!;
    [Authored] private Button _share = null!;
    [Inject] private ISoundService _soundService = null!;
    [Inject] private ILocalization _localization = null!;

    public event Action? OnShare;

    public Task Show(GamePayload payload, CancellationToken ct)
    {
        // Set before the base Show, so that the popup does not come up with an old name.
        _title.Text = _localization.GetText(payload.Level.Name);
        return Show(ct);
    }

    protected override void OnShow()
    {
        _continue.Clicked += Continue;
        _share.Clicked += Share;
        _soundService.PlaySound(SoundType.Positive);
    }

    /// <summary>
    /// Undoes the subscriptions of OnShow; without this a view shown again would answer one click
    /// twice.
    /// </summary>
    protected override void OnHide()
    {
        _continue.Clicked -= Continue;
        _share.Clicked -= Share;
    }

    private void Continue() => SetResult(ExitTypes.Continue);

    private void Share() => OnShare?.Invoke();
}
