/*
 * Provides what the gallery's popups share: the level's name and picture, and the buttons that
 * answer Play and Close.
 */
using Package.Core;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Asks the player about one level of the gallery.</summary>
public interface IGalleryPopup : IAdsPopup<GalleryResults>
{
    Task Show(LevelData level, CancellationToken ct);
}

/// <inheritdoc cref="IGalleryPopup"/>
public abstract class GalleryPopupBase : BasePopup<GalleryResults>, IGalleryPopup
{
    [Authored] private Image _scene = null!;
    [Authored] private Label _title = null!;
    [Authored] private Button _confirmButton = null!;
    [Authored] private Button _exitButton = null!;
    [Inject] private ILocalization _localization = null!;

    /// <summary>
    /// Fills in the level before the base Show, so the popup does not come up with another level's
    /// picture.
    /// </summary>
    public Task Show(LevelData level, CancellationToken ct)
    {
        _title.Text = _localization.GetText(level.Meta.Name);
        _scene.Sprite = level.Icon.Preview;
        return Show(ct);
    }

    /// <summary>
    /// Does nothing here; a popup that displays the state of an advert overrides it.
    /// </summary>
    public virtual void OnRewardRequested(string place) { }

    /// <summary>
    /// A popup with further buttons must call this base method, or confirm and exit give no answer.
    /// </summary>
    protected override void OnShow()
    {
        _confirmButton.Clicked += () => SetResult(GalleryResults.Play);
        _exitButton.Clicked += () => SetResult(GalleryResults.Close);
    }
}
