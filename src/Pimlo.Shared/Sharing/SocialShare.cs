/*
 * Turns a texture into a PNG file in the cache folder, then offers that file through the device's
 * share function. ShareLevel waits for whichever comes first, the device's answer or cancellation.
 * A picture that could not be saved is never offered.
 */
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Shares the picture of a level.</summary>
public interface ISocialShare
{
    /// <summary>Where the picture is saved.</summary>
    string PicturePath { get; }

    /// <summary>Saves the picture and offers it. A cancelled wait, or a picture not saved, answers Unknown.</summary>
    Task<ShareOutcome> ShareLevel(Texture image, CancellationToken ct);
}

/// <inheritdoc cref="ISocialShare"/>
public sealed class SocialShare(ISocialShareConfig config, ILocalization localization) : ISocialShare
{
    private const string FileName = "MySharedLevel.png";

    public string PicturePath => Path.Combine(Host.Current.Data.Cache, FileName);

    public async Task<ShareOutcome> ShareLevel(Texture image, CancellationToken ct)
    {
        // A failed save answers Unknown and not NotShared, so a caller that reacts to NotShared by
        // showing PicturePath does not point to a file that was not written.
        if (await Save(image) is not { } path)
            return ShareOutcome.Unknown;

        var offer = OfferOf(path, config.Android);
        var answer = new Completion<ShareOutcome>();
        // Cancellation and the device's callback race to complete one answer. If cancellation wins
        // with Unknown, a later outcome is still logged, but its TryComplete changes nothing.
        using var registration = ct.Register(() => answer.TryComplete(ShareOutcome.Unknown));
        Host.Current.Device.Share(offer, (outcome, app) =>
        {
            Log.Native.Debug($"Share result: {outcome}, selected app: {app}");
            answer.TryComplete(outcome);
        });
        return await answer;
    }

    private async Task<string?> Save(Texture image)
    {
        // The PNG is encoded before the background work starts, so only the file write leaves the
        // calling context.
        var (path, png) = (PicturePath, image.ToPng());
        try
        {
            await Background.Run(() => DataFolder.Write(path, png));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Native.Error($"The picture cannot be saved: {exception.Message}");
            return null;
        }

        Log.Native.Info($"Capture saved at: {path}");
        return path;
    }

    private ShareOffer OfferOf(string path, SocialShareData data) => new(
        path,
        localization.GetText(data.Subject),
        localization.GetText(data.Title),
        localization.GetText(data.Text),
        data.URL);
}
