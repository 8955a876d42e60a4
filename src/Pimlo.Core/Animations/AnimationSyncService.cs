namespace Pimlo.Core;

/// <summary>An animation that others of the same id may keep in step with.</summary>
public interface IAnimationSync
{
    string Id { get; }
    float Time { get; }
    float Speed { get; }
}

/// <summary>The leading animation of each id in one session. The first to come stays the leader.</summary>
public interface IAnimationSyncService
{
    /// <summary>Whether the source's id has a leader.</summary>
    bool Contains(IAnimationSync source);

    void Add(IAnimationSync source);

    void Remove(IAnimationSync source);

    /// <summary>The time of an id's leader, or 0 without one.</summary>
    float Request(string id);
}

public sealed class AnimationSyncService : IAnimationSyncService
{
    private readonly Dictionary<string, IAnimationSync> _sources = [];

    public bool Contains(IAnimationSync source) => _sources.ContainsKey(source.Id);

    public void Add(IAnimationSync source) => _sources.TryAdd(source.Id, source);

    public void Remove(IAnimationSync source)
    {
        if (_sources.GetValueOrDefault(source.Id) == source)
            _sources.Remove(source.Id);
    }

    public float Request(string id) => _sources.GetValueOrDefault(id)?.Time ?? 0;
}
