namespace Pimlo.Shared;

/// <summary>Photographs the level, shows it on a card, and shares a picture of that card.</summary>
public sealed class LevelShareController(ICaptureCamera captureCamera, ILevelShareView view, ISocialShare share)
{
    public async Task Request(GamePayload payload, CancellationToken ct)
    {
        var picture = captureCamera.Capture();
        var icon = new Sprite(payload.Level.Key, picture.PixelSize, picture);
        await view.Show(payload, icon, ct);
        await share.ShareLevel(view.Share(), ct);
        await view.Close(ct);
    }
}
