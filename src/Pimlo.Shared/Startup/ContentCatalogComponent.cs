using Package.Core;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Brings the content up to date at start-up. After a failure the game goes on with what it has.</summary>
public sealed class ContentCatalogComponent : Component
{
    /// <summary>How long the catalogs may hold the loading screen, in seconds of the frame loop's unscaled time.</summary>
    private const float LongestCheck = 20;

    public async Task Initialize()
    {
        try
        {
            await Host.Delivery.Initialize();
            Log.AssetDelivery.Info("AssetDelivery initialization succeeded");
        }
        catch (Exception exception)
        {
            Log.AssetDelivery.Error("AssetDelivery initialization failed", exception);
        }
    }

    /// <summary>
    /// Takes up the server's catalogs that have changed, if the network is there. A server too slow to finish within
    /// <see cref="LongestCheck"/> is left behind, and the game starts on the content it has.
    /// </summary>
    public async Task CheckCatalogs()
    {
        using var patience = new CancellationTokenSource();
        var check = Check(patience.Token);
        var time = Host.Time;
        for (var waited = 0f; !check.IsCompleted && waited < LongestCheck; waited += time.UnscaledDelta)
            await Wait.Frame();
        if (check.IsCompleted)
        {
            await check;
            return;
        }

        var isUnpacking = Host.Delivery.IsUnpacking;
        patience.Cancel();
        check.Forget();
        Log.AssetDelivery.Warn(
            isUnpacking
                ? "The content server's packs have not been unpacked within {0} s, so the content that is here is used"
                : "The content server has not answered within {0} s, so the content that is here is used",
            LongestCheck);
    }

    // The start checks the network before any container is made, so the settings come as the host read them.
    private INetworkSettings NetworkSettings => Host.Settings as INetworkSettings
        ?? throw new InvalidOperationException(
            "The game's settings say nothing of the network (INetworkSettings), so the content cannot be checked.");

    private static async Task<T> Abandoned<T>(DeliveryOperation<T> operation, CancellationToken ct)
    {
        using (ct.Register(operation.Dispose))
            return await operation;
    }

    private async Task Check(CancellationToken ct)
    {
        if (!await NetworkConnection.CheckNetworkAvailable(NetworkSettings) || ct.IsCancellationRequested)
            return;

        try
        {
            await UpdateCatalogs(await Abandoned(Host.Delivery.CheckForUpdates(), ct), ct);
        }
        catch (DeliveryException refusal) when (refusal.IsUnkept && !ct.IsCancellationRequested)
        {
            // The disk, not the server, failed: the content that is here plays, and the next start tries again.
            Log.AssetDelivery.Warn(refusal.Message);
        }
        catch (Exception exception) when (!ct.IsCancellationRequested)
        {
            Log.AssetDelivery.Error(exception.Message);
        }
    }

    private async Task UpdateCatalogs(IReadOnlyList<Catalog> changed, CancellationToken ct)
    {
        if (changed.Count == 0)
        {
            Log.AssetDelivery.Info("Cached catalogs are used");
            return;
        }

        await Abandoned(Host.Delivery.Update(changed), ct);
        Log.AssetDelivery.Info("Load remote catalogs: {0}", changed.Count);
    }
}
