using Package.Core;
using Package.ViewSystem;

namespace Package.Currency;

public interface IResourceFlyConfig
{
    SingleResourceConfig? Get(CurrencyType resourceType, string key);
}

public sealed class ResourceFlyConfig : Asset, IResourceFlyConfig
{
    [Authored] private Pair[] _pairs = [];

    public SingleResourceConfig? Get(CurrencyType resourceType, string key) =>
        Array.Find(_pairs, pair => pair.Type == resourceType && pair.ExtraKey == key)?.Data;

    public sealed class Pair
    {
        public CurrencyType Type { get; init; }
        public string ExtraKey { get; init; } = "";
        public required SingleResourceConfig Data { get; init; }
    }
}

/// <summary>One kind of fly. Its radii are in the units of the canvas.</summary>
public sealed class SingleResourceConfig : Asset
{
    [Authored] private Template[] _templates = null!;

    /// <summary>One of the item templates, at random.</summary>
    public Template Template => _templates[Host.Current.Random.Next(_templates.Length)];

    /// <summary>How much longer each item drifts than the one before.</summary>
    public float SpawnDelay { get; init; }

    public int CountPerItem { get; init; } = 1;
    public int MaxCount { get; init; } = 1;

    /// <summary>The exponent by which the count of items follows the amount.</summary>
    public float Reduce { get; init; } = 1;

    /// <summary>The scale-in: its value is the scatter's radius, its delay the longest random one.</summary>
    public AnimSettings SpawnSettings { get; init; }

    /// <summary>The outward drift: its value is the radius, its delay the longest random one.</summary>
    public AnimSettings PreFlySettings { get; init; }

    public AnimSettings FlySettings { get; init; }

    /// <summary>A curve over the flight; its value is the degrees turned where the curve is 1.</summary>
    public AnimSettings FlyRotateSettings { get; init; }

    public float FlyDelayMin { get; init; }
    public float FlyDelayMax { get; init; }

    /// <summary>The item's scale as a curve over the flight.</summary>
    public AnimSettings FlyScaleSettings { get; init; }

    public AnimSettings HideScaleSettings { get; init; }

    public int CountItems(int amount) =>
        (int)MathF.Ceiling(Math.Clamp(MathF.Pow((float)Math.Max(amount, 0) / CountPerItem, Reduce), 1, MaxCount));
}

public sealed class ResourceFlyInstaller : Installer
{
    [Authored] private ResourceFlyConfig _config = null!;

    protected override void InstallBindings()
    {
        Container.InstallModel(_config);
        Container.InstallService<AccrueService>();
        Container.InstallService<ResourceFlyService>();
    }
}
