namespace Pimlo.Engine;

/// <summary>
/// Lays the packs of a content server over the shipped content. Without a server it does nothing, and everything
/// has the download size 0.
/// </summary>
public sealed class ContentDelivery
{
    private readonly Assets _assets;
    private readonly PackCache _cache;
    private readonly ContentServer? _server;
    private readonly List<string> _mounted = [];
    private List<Pack> _missing = [];
    private Catalog _catalog = new([]);

    internal ContentDelivery(Host host)
    {
        _assets = host.Assets;
        _cache = new PackCache(Path.Combine(host.Data.Cache, "packs"), host.Options.ContentFolder);
        _server = host.Settings.Catalog is { } catalog ? new ContentServer(catalog) : null;
    }

    /// <summary>How many operations have not been disposed yet.</summary>
    public int OpenOperations { get; internal set; }

    /// <summary>Takes up the catalog and packs that earlier runs cached, and yields that catalog.</summary>
    public DeliveryOperation<Catalog> Initialize() => Start(async _ =>
    {
        if (_server is not null)
            await Use(await Background.Run(OpenCache));
        return _catalog;
    });

    /// <summary>Yields the server's catalog if it differs from the one in use, and otherwise none.</summary>
    public DeliveryOperation<IReadOnlyList<Catalog>> CheckForUpdates() => Start<IReadOnlyList<Catalog>>(async ct =>
    {
        if (_server is null)
            return [];

        var offered = await Background.Run(() => _server.FetchCatalog(ct));
        return offered.ToJson().SequenceEqual(_catalog.ToJson()) ? [] : [offered];
    });

    /// <summary>Changes to each catalog once the packs that come along with it are here, and yields the last.</summary>
    public DeliveryOperation<Catalog> Update(IEnumerable<Catalog> catalogs) => Start(async ct =>
    {
        foreach (var catalog in catalogs)
        {
            await Background.Run(() => Cache(catalog, ct));

            // Abandoned at the last moment, the catalog waits in the cache for the next start.
            ct.ThrowIfCancellationRequested();
            await Use(catalog);
        }

        return _catalog;
    });

    /// <summary>Whether a key names an asset, be it here or on the server.</summary>
    public bool IsValid(AssetKey? key) => key is not null && _assets.IsKnown(key.Key);

    /// <summary>Yields the bytes that an asset still needs from the server.</summary>
    public DeliveryOperation<long> GetDownloadSize(string key) =>
        Start(async _ => await Task.FromResult(MissingFor(key).Sum(pack => pack.Size)));

    /// <summary>Fetches what the assets still need, and yields how many bytes that was.</summary>
    public DeliveryOperation<long> Download(params IEnumerable<string> keys) => Start(async ct =>
    {
        var packs = keys.SelectMany(MissingFor).Distinct().ToList();
        foreach (var pack in packs)
        {
            await Background.Run(() => Cache(pack, ct));
            if (_missing.Remove(pack))
                Mount(pack);
        }

        return packs.Sum(pack => pack.Size);
    });

    /// <summary>Loads and holds an asset, fetching it first if no version of it is here.</summary>
    public async Task<T> Load<T>(string key) where T : class
    {
        if (!_assets.Exists(key))
            await Download(key);
        return await _assets.LoadAsync<T>(key);
    }

    private DeliveryOperation<T> Start<T>(Func<CancellationToken, Task<T>> work) => new(this, work);

    private IEnumerable<Pack> MissingFor(string key) => _assets.IsKnown(key)
        ? _missing.Where(pack => pack.Keys().Contains(Assets.FileKey(key)))
        : throw new DeliveryException($"There is no asset '{key}'.");

    private Catalog OpenCache()
    {
        var catalog = _cache.ReadCatalog();
        _cache.KeepOnly(catalog);

        // With a pack gone from the cache the rest may not fit the shipped content: the next update fetches it again.
        return catalog.Packs.All(pack => pack.OnDemand || _cache.Holds(pack) || _cache.Ships(pack)) ? catalog : new([]);
    }

    private async Task Cache(Catalog catalog, CancellationToken ct)
    {
        foreach (var pack in catalog.Packs.Where(pack => !pack.OnDemand && !_cache.Ships(pack)))
            await Cache(pack, ct);
        ct.ThrowIfCancellationRequested();
        _cache.Store(catalog);
    }

    private async Task Cache(Pack pack, CancellationToken ct)
    {
        if (!_cache.Holds(pack))
            _cache.Store(pack, await _server!.Fetch(pack, ct));
    }

    private async Task Use(Catalog catalog)
    {
        var held = await Background.Run(() => catalog.Packs.Where(pack => !_cache.Ships(pack)).ToLookup(_cache.Holds));
        _mounted.ForEach(_assets.Unmount);
        _mounted.Clear();
        foreach (var pack in held[true])
            Mount(pack);

        (_catalog, _missing) = (catalog, [.. held[false]]);
        _assets.Promised = [.. _missing.SelectMany(pack => pack.Keys())];
    }

    private void Mount(Pack pack)
    {
        _mounted.Add(_cache.FolderOf(pack));
        _assets.Mount(_mounted[^1]);
    }
}
