using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The gate before a level is built: fetches what is missing, and lets the player retry or leave.</summary>
public sealed class DownloadLevelController(IUIContext uiContext, IContentDownloadService service)
{
    /// <summary>Answers Continue when the content is ready, Exit when the player gave up, or Cancelled.</summary>
    public async Task<ExitTypes> Request(LevelMeta meta, CancellationToken ct)
    {
        var missing = await service.NeedDownload(meta, ct);
        var answer = missing is { Status: DeliveryStatus.Succeeded, NeedDownload: false }
            ? ExitTypes.Continue
            : ExitTypes.Retry;
        while (answer == ExitTypes.Retry && !ct.IsCancellationRequested)
            answer = await TryDownload(meta, ct) ? ExitTypes.Continue : await AskPlayer(ct);
        return ct.IsCancellationRequested ? ExitTypes.Cancelled : answer;
    }

    private async Task<bool> TryDownload(LevelMeta meta, CancellationToken ct) =>
        NetworkConnection.CheckReachable() && (await service.Download(meta, ct)).Status == DeliveryStatus.Succeeded;

    private async Task<ExitTypes> AskPlayer(CancellationToken ct) => ct.IsCancellationRequested
        ? ExitTypes.Cancelled
        : await uiContext.CreateWithController<PopupController<ExitTypes>, INoInternetPopup>().Request(ct);
}
