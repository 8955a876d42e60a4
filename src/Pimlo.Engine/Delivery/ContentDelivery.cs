namespace Pimlo.Engine;

/// <summary>What a download brought: the bytes it fetched, and the failures for which what ships was kept.</summary>
public sealed record Downloaded(long Bytes, IReadOnlyList<DeliveryException> FellBack);

/// <summary>
/// Lays the packs of a content server over the shipped content. Without a server it does nothing, and everything
/// has the download size 0.
/// </summary>
public sealed class ContentDelivery
{
    /// <summary>
    /// How long a download may wait, in all, on the packs that would replace what the game ships with: a level that
    /// ships then plays as it ships, whatever the pace of the server.
    /// </summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(20);

    private readonly Assets _assets;
    private readonly HostLog _log;
    private readonly Device _device;
    private readonly TimeProvider _clock;
    private readonly PackCache _cache;
    private readonly ContentServer? _server;
    private readonly List<string> _mounted = [];
    private List<Pack> _missing = [];
    private Catalog _catalog = new([]);

    internal ContentDelivery(Host host)
    {
        (_assets, _log, _device, _clock) = (host.Assets, host.Log, host.Device, host.Options.Clock);
        _assets.SetAside = SetAside;
        _cache = new PackCache(Path.Combine(host.Data.Cache, "packs"), host.Options.ContentFolder);
        _server = host.Settings.Catalog is { } catalog ? new ContentServer(catalog, host.Options.Clock) : null;
    }

    /// <summary>How many operations have not been disposed yet.</summary>
    public int OpenOperations { get; internal set; }

    /// <summary>Whether a pack has come whole and is still being laid into the cache.</summary>
    public bool IsUnpacking => _cache.IsUnpacking();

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
            var packs = catalog.Packs.Where(pack => !pack.OnDemand && !_cache.Ships(pack)).ToList();
            await Background.Run(() => Cache(packs, ct));
            Try([.. catalog.Packs.Where(pack => !_cache.Ships(pack) && _cache.Holds(pack))]);
            await Background.Run(() => _cache.Store(catalog));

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

    /// <summary>
    /// Fetches what the assets still need, and yields how many bytes that was. A pack that cannot be had, or not
    /// within <see cref="LongestWait"/> of the start, leaves the assets that are here as they are, and fails the
    /// download only if an asset has no version here.
    /// </summary>
    public DeliveryOperation<Downloaded> Download(params IEnumerable<string> keys) => Start(async ct =>
    {
        var start = _clock.GetTimestamp();
        var wanted = keys.ToList();
        var packs = wanted.SelectMany(MissingFor).Distinct().ToList();
        var fetched = 0L;
        var fellBack = new List<DeliveryException>();
        foreach (var pack in packs)
        {
            var ships = wanted.Where(pack.Holds).All(_assets.Exists);
            try
            {
                if (!_device.IsReachable)
                    throw new DeliveryException($"The pack '{pack.Name}' cannot be fetched without a network.");

                await Fetch(pack, ships ? start : null, ct);
                TryHeld(pack);
                if (_missing.Remove(pack))
                    Mount(pack);
                fetched += pack.Size;
            }
            catch (DeliveryException failure) when (wanted.Where(pack.Holds).All(_assets.Exists))
            {
                var line = $"What ships with the game is used: {failure.Message}";
                if (failure.IsRefused)
                    _log.Error(line);
                else
                    _log.Warning(line);
                fellBack.Add(failure);
            }
        }

        return new Downloaded(fetched, fellBack);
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
        ? _missing.Where(pack => pack.Holds(key))
        : throw new DeliveryException($"There is no asset '{key}'.");

    private Catalog OpenCache()
    {
        var catalog = _cache.ReadCatalog();
        _cache.KeepOnly(catalog);

        // With a pack gone from the cache the rest may not fit the shipped content: the next update fetches it again.
        return catalog.Packs.All(pack => pack.OnDemand || _cache.Holds(pack) || _cache.Ships(pack)) ? catalog : new([]);
    }

    private async Task Cache(List<Pack> packs, CancellationToken ct)
    {
        foreach (var pack in packs)
            await Cache(pack, ct);
        ct.ThrowIfCancellationRequested();
    }

    private void TryHeld(Pack pack)
    {
        try
        {
            Try([pack]);
        }
        catch (DeliveryException)
        {
            _cache.Remove(pack);
            throw;
        }
    }

    /// <summary>Loads every file of the packs, laid over the content as it is, and refuses them if one fails.</summary>
    private void Try(IReadOnlyList<Pack> packs)
    {
        var trial = _assets.With(packs.Select(_cache.FolderOf));
        foreach (var pack in packs)
        {
            foreach (var key in pack.Keys().Where(key => key != ContentFiles.ConstantsKey))
            {
                try
                {
                    if (trial.Locate($"{key}.yaml") is not null && trial.Load<Asset>(key) is Template template)
                        template.Build();
                }
                catch (ContentException mistake)
                {
                    throw new DeliveryException($"The pack '{pack.Name}' does not load: {mistake.Message}")
                    {
                        IsDamage = true,
                        IsRefused = mistake.IsOverLimit,
                    };
                }
                catch (Exception refusal) when (DataFolder.IsRefusal(refusal))
                {
                    throw PackCache.Unkept(pack, refusal);
                }
            }
        }
    }

    /// <summary>Stops using the pack that brought a mistake, if one did, and deletes it from the cache.</summary>
    private bool SetAside(ContentException mistake)
    {
        var file = _assets.Locate(mistake.At.File) ?? _assets.Locate($"{mistake.At.File}.yaml");
        var folder = _mounted.Find(folder => file?.StartsWith(folder + Path.DirectorySeparatorChar) is true);
        if (folder is null || _catalog.Packs.FirstOrDefault(pack => _cache.FolderOf(pack) == folder) is not { } pack)
            return false;

        _log.Error($"The pack '{pack.Name}' does not load, so what ships with the game is used: {mistake.Message}");
        _assets.Unmount(folder);
        _mounted.Remove(folder);
        _cache.Remove(pack);
        if (pack.OnDemand)
        {
            _missing.Add(pack);
            Promise();
        }

        return true;
    }

    private async Task Cache(Pack pack, CancellationToken ct)
    {
        if (!_cache.Holds(pack))
            await _cache.Store(pack, archive => _server!.Fetch(pack, archive, ct));
    }

    /// <summary>
    /// Fetches a pack into the cache off the main thread. With a start, it gives up on the pack once
    /// <see cref="LongestWait"/> has passed since then, and abandons the fetch, which a later download starts again.
    /// </summary>
    private Task Fetch(Pack pack, long? start, CancellationToken ct) =>
        start is { } since ? FetchWithin(pack, since, ct) : Background.Run(() => Cache(pack, ct));

    private async Task FetchWithin(Pack pack, long since, CancellationToken ct)
    {
        var patience = CancellationTokenSource.CreateLinkedTokenSource(ct);
        var fetch = _clock.GetElapsedTime(since) < LongestWait
            ? Background.Run(() => Cache(pack, patience.Token))
            : null;
        while (fetch is { IsCompleted: false } && _clock.GetElapsedTime(since) < LongestWait)
            await Wait.Frame(ct);
        if (fetch is { IsCompleted: true })
        {
            patience.Dispose();
            await fetch;
            return;
        }

        // The fetch sees the cancellation on its own thread, and its end is of no more interest.
        var isUnpacking = _cache.IsUnpacking(pack);
        patience.Cancel();
        throw new DeliveryException(isUnpacking
            ? $"The pack '{pack.Name}' has not been unpacked within {LongestWait.TotalSeconds:0} s."
            : $"The pack '{pack.Name}' has not come within {LongestWait.TotalSeconds:0} s.");
    }

    private async Task Use(Catalog catalog)
    {
        var held = await Background.Run(() => catalog.Packs.Where(pack => !_cache.Ships(pack)).ToLookup(_cache.Holds));
        _mounted.ForEach(_assets.Unmount);
        _mounted.Clear();
        foreach (var pack in held[true])
            Mount(pack);

        (_catalog, _missing) = (catalog, [.. held[false]]);
        Promise();
    }

    // The files that the packs still missing will bring, which the content may name before they arrive.
    private void Promise() => _assets.Promised = [.. _missing.SelectMany(pack => pack.Keys())];

    private void Mount(Pack pack)
    {
        _mounted.Add(_cache.FolderOf(pack));
        _assets.Mount(_mounted[^1]);
    }
}
