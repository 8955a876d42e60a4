using Package.Core;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Brings the content up to date at start-up. After a failure the game goes on with what it has.</summary>
public sealed class ContentCatalogComponent : Component
{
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

    /// <summary>Takes up the server's catalogs that have changed, if the network is there.</summary>
    public async Task CheckCatalogs()
    {
        if (!await NetworkConnection.CheckNetworkAvailable())
            return;

        try
        {
            await UpdateCatalogs(await Host.Delivery.CheckForUpdates());
        }
        catch (Exception exception)
        {
            Log.AssetDelivery.Error(exception.Message);
        }
    }

    private async Task UpdateCatalogs(IReadOnlyList<Catalog> changed)
    {
        if (changed.Count == 0)
        {
            Log.AssetDelivery.Info("Cached catalogs are used");
            return;
        }

        await Host.Delivery.Update(changed);
        Log.AssetDelivery.Info("Load remote catalogs: {0}", changed.Count);
    }
}
