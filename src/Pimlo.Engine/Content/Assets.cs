namespace Pimlo.Engine;

/// <summary>Loads the content by key: a file's path without its extension.</summary>
public sealed class Assets
{
    private static readonly string[] Extensions = [".yaml", ".svg", ".png"];

    private readonly ContentFiles _files;
    private readonly Dictionary<string, Asset> _loaded = [];
    private readonly Dictionary<string, int> _holders = [];

    internal Assets(string folder, ContentTypes types)
    {
        _files = new ContentFiles(folder);
        Types = types;
    }

    /// <summary>The key of every asset, in order.</summary>
    public IEnumerable<string> Keys => _files.All()
        .Where(file => Extensions.Contains(Path.GetExtension(file)))
        .Select(file => Path.ChangeExtension(file, null))
        .Where(key => key != ContentFiles.ConstantsKey)
        .Distinct();

    internal ContentTypes Types { get; }

    /// <summary>The keys of the files that a content server holds ready.</summary>
    internal HashSet<string> Promised { get; set; } = [];

    /// <summary>
    /// Hears of a mistake in the content, and answers whether the pack that brought it is set aside, so that what
    /// failed may be tried again on what is left.
    /// </summary>
    internal Func<ContentException, bool>? SetAside { get; set; }

    /// <summary>The content folder that the build puts beside the executable.</summary>
    public static string FindShippedFolder() => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Lays a folder over the content; what is loaded from now on prefers its files.</summary>
    public void Mount(string folder)
    {
        _files.Mount(folder);
        _loaded.Clear();
    }

    /// <summary>The full path of a content file, or null when there is none.</summary>
    public string? Locate(string file) => _files.Locate(file);

    public bool Exists(string key) => Extensions.Any(extension => Locate(FileKey(key) + extension) is not null);

    /// <summary>Loads an asset, or answers the one already loaded.</summary>
    public T Load<T>(string key) where T : class => (T)(object)Load(key, typeof(T), new SourceLine(key, 0));

    /// <summary>Loads an asset that may be absent.</summary>
    public T? Find<T>(string key) where T : class => Exists(key) ? Load<T>(key) : null;

    /// <summary>Reads and prepares an asset off the main thread, and holds it until <see cref="Release"/>.</summary>
    public async Task<T> LoadAsync<T>(string key) where T : class
    {
        try
        {
            await Background.Run(() => _files.Read(FileKey(key)));
        }
        catch (ContentException mistake) when (SetAside?.Invoke(mistake) is true)
        {
            return await LoadAsync<T>(key);
        }

        var asset = Load(key, typeof(T), new SourceLine(key, 0));
        await asset.Prepare();
        _holders[key] = _holders.GetValueOrDefault(key) + 1;
        return (T)(object)asset;
    }

    /// <summary>Forgets an asset once its last holder lets go. Whoever still refers to it can go on using it.</summary>
    public void Release(string key)
    {
        if (_holders.TryGetValue(key, out var holders) && (_holders[key] = Math.Max(holders - 1, 0)) == 0)
            _loaded.Remove(key);
    }

    internal Asset Load(string key, Type type, SourceLine wantedAt)
    {
        try
        {
            if (!_loaded.TryGetValue(key, out var asset))
            {
                asset = Read(key, wantedAt) ?? throw new ContentException(wantedAt, $"no asset '{key}'");
                _loaded[key] = asset;
            }

            return Checked(asset);
        }
        catch (ContentException mistake) when (SetAside?.Invoke(mistake) is true)
        {
            return Load(key, type, wantedAt);
        }

        Asset Checked(Asset asset) => type.IsInstanceOfType(asset)
            ? asset
            : throw new ContentException(wantedAt, $"'{key}' is a {asset.GetType().Name}, not a {type.Name}");
    }

    /// <summary>The content as it would be with more folders laid over it, to try them before mounting.</summary>
    internal Assets With(IEnumerable<string> folders)
    {
        var trial = new Assets(_files.Folders[^1], Types) { Promised = Promised };
        foreach (var folder in _files.Folders.Reverse().Skip(1).Concat(folders))
            trial._files.Mount(folder);
        return trial;
    }

    internal void Unmount(string folder)
    {
        _files.Unmount(folder);
        _loaded.Clear();
    }

    internal bool IsKnown(string key) => Exists(key) || Promised.Contains(FileKey(key));

    internal static string FileKey(string key) => key.Split('#')[0];

    private Asset? Read(string key, SourceLine wantedAt)
    {
        if (key.Split('#') is [var origin, var name])
            return Load(origin, typeof(Asset), wantedAt).Derived(name);
        if (_files.Read(key) is not { } map)
            return (Locate($"{key}.svg") ?? Locate($"{key}.png")) is { } path ? SpriteFile.Load(key, path) : null;

        return map["type"] is { } type
            ? ReadTyped(key, type, map)
            : new FileTemplate(this, map) { Key = key, Source = map.At };
    }

    private Asset ReadTyped(string key, ContentNode typeName, ContentMap map)
    {
        var binder = new Binder(this);
        var asset = (Asset)Binder.Make(binder.NamedType(typeName, typeof(Asset)), map.At);
        asset.Key = key;

        // Listed before it is filled, so that assets may refer to each other.
        _loaded[key] = asset;
        try
        {
            binder.Fill(asset, map.Without("type"));
            return asset;
        }
        catch
        {
            _loaded.Remove(key);
            throw;
        }
    }
}
