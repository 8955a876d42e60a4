using Package.Core;
using Package.Logging;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>How the content of coming levels is fetched ahead.</summary>
public sealed class DownloadLevelConfig : Asset
{
    /// <summary>The index in the level list of the first level to fetch.</summary>
    public int FromLevel { get; set; }

    /// <summary>The seconds of rest after each attempt.</summary>
    public float DownloadTick { get; set; }
}

/// <summary>Fetches the coming levels in the background, once enough have been won. It outlives the sessions.</summary>
public sealed class DownloadLevelHook(
    DownloadLevelConfig config,
    ILevelContainer levels,
    ILevelStateService levelState,
    IContentDownloadService downloads,
    IOrvConfig orvConfig) : APIHookBase
{
    private bool _isRunning;
    private bool _isCompleted;

    private bool IsDue =>
        !_isRunning && !_isCompleted && levelState.GetCompletedCount() >= orvConfig.Game.PreloadFromLevel;

    public override Task OnSessionEnded(GameResult session, CancellationToken ct)
    {
        if (session is { Payload.Type: GameTypes.Default, Result: ResultTypes.Success } && IsDue)
            RunCycle().Forget();
        return Task.CompletedTask;
    }

    private async Task RunCycle()
    {
        _isRunning = true;
        try
        {
            await PreloadAll();
            _isCompleted = true;
        }
        catch (Exception exception)
        {
            Log.AssetDelivery.Fatal(exception);
        }

        _isRunning = false;
    }

    private async Task PreloadAll()
    {
        Log.AssetDelivery.Info("Start preload levels cycle");
        var list = levels.GetCached();
        var index = config.FromLevel;
        while (index < list.Count)
        {
            if (await Preload(list[Math.Max(index, 0)], index + 1))
                index++;
            await Wait.Seconds(config.DownloadTick);
        }
    }

    private async Task<bool> Preload(LevelMeta level, int number)
    {
        await Wait.Until(NetworkConnection.CheckReachable);
        Log.AssetDelivery.Info("Try to preload level {0}, {1}", number, level.Key);
        return (await downloads.DownloadAhead(level, CancellationToken.None)).Status == DeliveryStatus.Succeeded;
    }
}
