namespace Pimlo.Shared;

/// <summary>An asset that is loaded when first wanted and kept until unloaded. Content gives its key.</summary>
public sealed class AsyncAsset<T>(AssetKey asset) where T : class
{
    public AssetKey Reference => asset;

    /// <summary>The asset, while it is loaded.</summary>
    public T? Value { get; private set; }

    public bool IsLoaded => Value is not null;

    public static AsyncAsset<T> Create(AssetKey reference) => new(reference);

    /// <summary>Yields the asset, loading it if need be. A load runs to its end whatever the token says.</summary>
    public Task<T> Load(CancellationToken ct) => Value is null ? ForceLoad(ct) : Task.FromResult(Value);

    /// <summary>Loads the asset even if it is loaded.</summary>
    public async Task<T> ForceLoad(CancellationToken ct)
    {
        var loaded = await Host.Current.Delivery.Load<T>(asset.Key);

        // Loads may overlap, and the handle holds the asset only once.
        Unload();
        return Value = loaded;
    }

    public void Unload()
    {
        if (IsLoaded)
            Host.Current.Assets.Release(asset.Key);
        Value = null;
    }
}

/// <summary>A configuration whose content is loaded later than the configuration itself.</summary>
public abstract class AsyncConfig<T> : Asset where T : class
{
    [Authored] private AsyncAsset<T> _asset = null!;

    public AsyncAsset<T> Asset => _asset;
}
