namespace Pimlo.Shared;

/// <summary>The two ways through the level list.</summary>
public enum SequenceTypes
{
    Main,
    Infinity,
}

/// <summary>Maps global level numbers onto the main branch and, after it, the endless one.</summary>
public interface ISequenceManager
{
    /// <summary>Raised with <see cref="GlobalIndex"/> whenever the main index is set.</summary>
    event Action<int>? OnUpdated;

    /// <summary>The main index plus the endless index.</summary>
    int GlobalIndex { get; }

    int MainIndex { get; set; }

    /// <summary>The global number of the current endless level.</summary>
    int InfinityGlobalIndex { get; }

    /// <summary>The main branch until it has ended, then the endless one.</summary>
    ISequence Actual { get; }

    void Initialize();

    /// <summary>The branch in which a global level number lies.</summary>
    ISequence GetBranch(int index);

    ISequence GetBranch(SequenceTypes type);

    LevelMeta GetLevel(int global);

    /// <summary>Sets both indexes from one global level number.</summary>
    void Select(int level);
}

/// <summary>One branch: an order of levels and a saved position in it.</summary>
public interface ISequence
{
    /// <summary>Raised with the value given to <see cref="Index"/>.</summary>
    event Action<int>? OnUpdate;

    int Count { get; }
    int Index { get; set; }
    bool IsEnd { get; }

    void Initialize();

    /// <summary>The current level.</summary>
    LevelMeta Get();

    LevelMeta Get(int index);

    bool Has(string id);

    /// <summary>The position of the level with a key, or -1.</summary>
    int IndexOf(string id);

    /// <summary>Takes levels out of the branch, without adjusting its index.</summary>
    void Remove(IEnumerable<string> ids);
}

/// <summary>The level list that the remote configuration names.</summary>
public interface ILevelContainer
{
    /// <summary>Builds a new list, which the caller may change.</summary>
    List<LevelMeta> Get();

    /// <summary>The list that was built last.</summary>
    IReadOnlyList<LevelMeta> GetCached();
}
