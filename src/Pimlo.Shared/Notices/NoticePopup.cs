using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Tells the player what the game could not show them, and waits until they have read it.</summary>
public interface INoticePopup : IPopupBase
{
    void Say(string title, string text);
}

/// <inheritdoc cref="INoticePopup"/>
public sealed class NoticePopup : BasePopup, INoticePopup
{
    [Authored] private Label _title = null!;
    [Authored] private Label _text = null!;
    [Authored] private Button _button = null!;

    public void Say(string title, string text) => (_title.Text, _text.Text) = (title, text);

    protected override void OnShow() => _button.Clicked += SetResult;

    protected override void OnHide() => _button.Clicked -= SetResult;
}

/// <summary>Shows a notice above every other popup, until the player presses its button.</summary>
public sealed class NoticeController(INoticePopup view, ILocalization localization)
{
    /// <param name="titleKey">The text key of the notice's title.</param>
    /// <param name="textKey">The text key of what it says, with the detail in place of {0}.</param>
    public async Task Request(string titleKey, string textKey, string detail, CancellationToken ct)
    {
        view.Say(localization.GetText(titleKey), localization.GetText(textKey, detail));
        view.Override(PopupController.Order);
        await view.ShowAndAwait(ct);
        await view.Close(ct);
    }

    /// <summary>How an address reads to a player: a file by its path, anything else whole.</summary>
    public static string Readable(Uri address) => address.IsFile ? address.LocalPath : address.AbsoluteUri;
}
