namespace Package.PoolSystem;

public enum FactoryTypes
{
    /// <summary>Objects are made without injection.</summary>
    Component,

    /// <summary>Objects are injected from the current scene's container.</summary>
    Di,
}

/// <summary>Describes one pool.</summary>
public sealed class PoolObjectData
{
    /// <summary>The type of component that callers ask for.</summary>
    public required Type Type { get; init; }

    public required Template Template { get; init; }
    public string Id { get; init; } = "";

    /// <summary>How many objects are made with the pool.</summary>
    public int Count { get; init; }

    public FactoryTypes FactoryTypes { get; init; }

    /// <summary>The <see cref="IPoolBehavior"/> component that each object is given.</summary>
    public Type Behavior { get; init; } = typeof(PoolBehavior);
}

public interface IPoolConfigProvider
{
    IReadOnlyList<PoolObjectData> ObjectConfigs { get; }

    PoolObjectData? Get<T>(string id) => Get(typeof(T), id);

    PoolObjectData? Get(Type type, string id) =>
        ObjectConfigs.FirstOrDefault(data => data.Type == type && data.Id == id);
}

public sealed class PoolSystemConfig : Asset, IPoolConfigProvider
{
    public IReadOnlyList<PoolObjectData> ObjectConfigs { get; init; } = [];
}

public sealed class PoolConfigProvider(PoolSystemConfig[] configs) : IPoolConfigProvider
{
    public IReadOnlyList<PoolObjectData> ObjectConfigs { get; } =
        [.. configs.SelectMany(config => config.ObjectConfigs)];
}
