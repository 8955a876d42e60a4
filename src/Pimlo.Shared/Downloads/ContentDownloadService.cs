using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Brings a level's content, and that of its linked levels, onto the device. It never throws.</summary>
public interface IContentDownloadService
{
    /// <summary>Downloads what is missing, if anything is.</summary>
    Task<DownloadResult> Download(LevelMeta meta, CancellationToken ct);

    /// <summary>Finds how much is missing.</summary>
    Task<DownloadResult> NeedDownload(LevelMeta meta, CancellationToken ct);

    /// <summary>Downloads without a size check first.</summary>
    Task<DownloadResult> DownloadAhead(LevelMeta meta, CancellationToken ct);
}

/// <summary>Shares one running download among all who ask for a level that it covers.</summary>
public sealed class ContentDownloadService(ILevelMetaProvider metaProvider) : IContentDownloadService
{
    private readonly Dictionary<LevelMeta, DownloadHandler> _states = [];

    private static ContentDelivery Delivery => Host.Current.Delivery;

    public Task<DownloadResult> Download(LevelMeta meta, CancellationToken ct) => Share(meta, async () =>
    {
        var missing = await NeedDownload(meta, ct);
        return missing.NeedDownload ? await Fetch(meta, "Start Download: ", ct) : missing;
    }, ct);

    public Task<DownloadResult> NeedDownload(LevelMeta meta, CancellationToken ct) => Attempt(async () =>
    {
        long size = 0;
        foreach (var key in ToKeys(meta))
            size += await Finish(Delivery.GetDownloadSize(key), ct);
        return DownloadResult.Done() with { Size = size };
    }, $"Check download Failed: {meta.Key}");

    public Task<DownloadResult> DownloadAhead(LevelMeta meta, CancellationToken ct) =>
        Share(meta, () => Fetch(meta, "Try Download: ", ct), ct);

    private static async Task<DownloadResult> Attempt(Func<Task<DownloadResult>> work, string failureLine)
    {
        try
        {
            return await work();
        }
        catch (OperationCanceledException)
        {
            return DownloadResult.AsCancelled();
        }
        catch (Exception exception)
        {
            Log.AssetDelivery.Info(failureLine);
            Log.AssetDelivery.Fatal(exception);
            return DownloadResult.WithException(exception);
        }
    }

    private static async Task<T> Finish<T>(DeliveryOperation<T> operation, CancellationToken ct)
    {
        using (operation)
        {
            await Wait.Until(() => operation.IsDone, ct);
            return operation.Status == DeliveryStatus.Succeeded
                ? operation.Result!
                : throw new ContentDownloadException(operation.Failure);
        }
    }

    private static bool IsValid(AssetKey reference)
    {
        var isValid = Delivery.IsValid(reference);
        if (!isValid)
            Log.AssetDelivery.Error("Key {0} is not valid", reference);
        return isValid;
    }

    private async Task<DownloadResult> Share(LevelMeta meta, Func<Task<DownloadResult>> download, CancellationToken ct)
    {
        if (_states.TryGetValue(meta, out var running))
            return await running.Await(ct);

        // A linked level that another download already covers stays with that one.
        var handler = new DownloadHandler();
        var covered = GetRecursive(meta).Where(level => _states.TryAdd(level, handler)).ToList();
        var outcome = await download();

        // Removed first, because a waiter resumes inline and may ask again at once.
        covered.ForEach(level => _states.Remove(level));
        handler.SetResult(outcome);
        return outcome;
    }

    private Task<DownloadResult> Fetch(LevelMeta meta, string startLine, CancellationToken ct) => Attempt(async () =>
    {
        Log.AssetDelivery.Info(startLine + meta.Key);
        var downloaded = await Finish(Delivery.Download(ToKeys(meta)), ct);

        // A pack that gave way to what ships has failed, and said why, though the level can be played as it ships.
        var status = downloaded.FellBack.Count == 0 ? DeliveryStatus.Succeeded : DeliveryStatus.Failed;
        Log.AssetDelivery.Info("Downloaded with status {0}: {1}", status, meta.Key);
        return DownloadResult.Done();
    }, $"Download Failed: {meta.Key}");

    private List<LevelMeta> GetRecursive(LevelMeta meta) =>
        [meta, .. meta.Links.Select(link => metaProvider.Get(link.Id)).OfType<LevelMeta>()];

    private List<string> ToKeys(LevelMeta meta)
    {
        foreach (var link in meta.Links.Where(link => metaProvider.Get(link.Id) is null))
            Log.AssetDelivery.Error($"Meta link {link.Id} can't be found");

        return
        [
            .. GetRecursive(meta)
                .SelectMany<LevelMeta, AssetKey>(level => [level.Scene.Reference, level.Entities.Reference])
                .Where(IsValid)
                .Select(reference => reference.Key),
        ];
    }
}
