namespace Pimlo.Shared;

/// <summary>One running download, for whoever else wants its outcome.</summary>
internal sealed class DownloadHandler
{
    private readonly Completion<DownloadResult> _outcome = new();

    public void SetResult(DownloadResult result) => _outcome.TryComplete(result);

    /// <summary>Cancelling ends this wait alone, and leaves the download running.</summary>
    public async Task<DownloadResult> Await(CancellationToken ct)
    {
        var cancelled = new Completion<DownloadResult>();
        using var registration = ct.Register(() => cancelled.TryComplete(DownloadResult.AsCancelled()));
        return await Wait.First(_outcome.Task, cancelled.Task);
    }
}
