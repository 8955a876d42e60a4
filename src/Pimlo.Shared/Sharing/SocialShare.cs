using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Shares the picture of a level.</summary>
public interface ISocialShare
{
    /// <summary>Saves the picture and offers it. A cancelled wait answers Unknown.</summary>
    Task<ShareOutcome> ShareLevel(Texture image, CancellationToken ct);
}

/// <inheritdoc cref="ISocialShare"/>
public sealed class SocialShare(ISocialShareConfig config) : ISocialShare
{
    private const string FileName = "MySharedLevel.png";

    public async Task<ShareOutcome> ShareLevel(Texture image, CancellationToken ct)
    {
        var path = await Save(image);
        var (data, answer) = (config.Android, new Completion<ShareOutcome>());
        using var registration = ct.Register(() => answer.TryComplete(ShareOutcome.Unknown));
        Host.Current.Device.Share(new ShareOffer(path, data.Subject, data.Title, data.Text, data.URL), (outcome, app) =>
        {
            Log.Native.Debug($"Share result: {outcome}, selected app: {app}");
            answer.TryComplete(outcome);
        });
        return await answer;
    }

    private static async Task<string> Save(Texture image)
    {
        var (path, png) = (Path.Combine(Host.Current.Data.Cache, FileName), image.ToPng());
        await Background.Run(() => File.WriteAllBytes(path, png));
        Log.Native.Info($"Capture saved at: {path}");
        return path;
    }
}
