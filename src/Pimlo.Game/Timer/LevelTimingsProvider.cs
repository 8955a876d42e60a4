using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The play time of each level, from the set that the remote configuration names.</summary>
public interface ILevelTimingsProvider
{
    /// <summary>Prepares the lookup, and answers the provider itself.</summary>
    ILevelTimingsProvider Initialize(IOrvConfig config);

    TimeSpan Get(string id);
}

/// <inheritdoc cref="ILevelTimingsProvider"/>
public sealed class LevelTimingsProvider : Asset, ILevelTimingsProvider
{
    [Authored] private List<Pair> _pairs = [];
    [Authored] private LevelTimingsConfig _default = null!;

    private readonly Dictionary<string, TimeSpan> _map = [];
    private IOrvConfig _orvConfig = null!;

    public ILevelTimingsProvider Initialize(IOrvConfig config)
    {
        _orvConfig = config;
        foreach (var (key, set) in _pairs)
            set.Timings.ForEach(timing => _map.TryAdd($"{key}_{timing.Id}", TimeSpan.FromSeconds(timing.Timing)));
        return this;
    }

    public TimeSpan Get(string id) =>
        _map.TryGetValue($"{_orvConfig.Timer.Config}_{id}", out var time) ? time : _default.Get(id);

    private sealed record Pair(string Key, LevelTimingsConfig Config);
}
