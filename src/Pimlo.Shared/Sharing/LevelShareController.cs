using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>
/// Photographs the level, shows it on a card, and shares a picture of that card. When the system cannot show the
/// picture, the player is told where it was saved.
/// </summary>
public sealed class LevelShareController(
    ICaptureCamera captureCamera, ILevelShareView view, ISocialShare share, IUIManager uiManager)
{
    public async Task Request(GamePayload payload, CancellationToken ct)
    {
        var picture = captureCamera.Capture();
        var icon = new Sprite(payload.Level.Key, picture.PixelSize, picture);
        await view.Show(payload, icon, ct);
        var outcome = await share.ShareLevel(view.Share(), ct);
        await view.Close(ct);
        if (outcome == ShareOutcome.NotShared)
        {
            await uiManager.CreateWithController<NoticeController, INoticePopup>()
                .Request("notice/picture/title", "notice/picture/text", share.PicturePath, ct);
        }
    }
}
