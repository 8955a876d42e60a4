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
        {
            var download = NetworkConnection.CheckReachable() ? await service.Download(meta, ct) : null;
            answer = download?.Status == DeliveryStatus.Succeeded ? ExitTypes.Continue : await AskPlayer(download, ct);
        }

        return ct.IsCancellationRequested ? ExitTypes.Cancelled : answer;
    }

    /// <summary>
    /// Asks whether to try again; the network is blamed unless the pack arrived damaged or the device could not keep
    /// it.
    /// </summary>
    private async Task<ExitTypes> AskPlayer(DownloadResult? download, CancellationToken ct)
    {
        if (ct.IsCancellationRequested)
            return ExitTypes.Cancelled;

        return download?.Exception?.InnerException switch
        {
            DeliveryException { IsDamage: true } => await Ask<IDamagedContentPopup>(ct),
            DeliveryException { IsUnkept: true } => await Ask<IUnkeptContentPopup>(ct),
            _ => await Ask<INoInternetPopup>(ct),
        };
    }

    private Task<ExitTypes> Ask<TPopup>(CancellationToken ct) where TPopup : class, IPopupBase<ExitTypes> =>
        uiContext.CreateWithController<PopupController<ExitTypes>, TPopup>().Request(ct);
}
