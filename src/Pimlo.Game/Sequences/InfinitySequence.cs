using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The endless branch: cycle after cycle of all but the first levels, each shuffled by its number.</summary>
public sealed class InfinitySequence(ISequenceStorage storage, ILevelContainer container) : ISequence
{
    /// <summary>How many leading levels of the list never come back.</summary>
    public const int MIN_LEVEL = 3;

    private const int MAGIC_NUMBER = 23;

    private List<LevelMeta> _systemLevels = [];
    private List<LevelMeta> _levels = [];
    private int _prevGroupIndex;

    public event Action<int>? OnUpdate;

    public int Count => _systemLevels.Count - MIN_LEVEL;
    public bool IsEnd => Index >= Count;

    /// <summary>The number of the current cycle.</summary>
    public int GroupIndex => Count > 0 ? Index / Count : 0;

    public int Index
    {
        get => storage.Index;
        set
        {
            storage.SetLevel(value);
            OnUpdate?.Invoke(value);
        }
    }

    private int Seed => GroupIndex * MAGIC_NUMBER + MAGIC_NUMBER;

    public void Initialize()
    {
        _systemLevels = container.Get();
        GenerateSequence();
    }

    public LevelMeta Get() => Get(Index);

    /// <summary>The order changes, to that of the current cycle, only when another cycle is asked for.</summary>
    public LevelMeta Get(int index)
    {
        if (_prevGroupIndex != index / Count)
            GenerateSequence();
        return _levels[index % Count];
    }

    public bool Has(string id) => IndexOf(id) >= 0;

    public int IndexOf(string id) => _levels.IndexOfKey(id);

    public void Remove(IEnumerable<string> ids)
    {
        if (_systemLevels.RemoveByKey(ids))
            GenerateSequence();
    }

    private void GenerateSequence()
    {
        _levels = SequenceGenerator.Generate(_systemLevels.Skip(MIN_LEVEL), Seed);
        _prevGroupIndex = GroupIndex;
    }

    private static class SequenceGenerator
    {
        // Saves rely on the order. A seeded Random is Knuth's subtractive generator, and a test pins its results.
        public static List<LevelMeta> Generate(IEnumerable<LevelMeta> levels, int seed)
        {
            var (pool, random) = (levels.ToList(), new Random(seed));
            List<LevelMeta> order = [];
            while (pool.Count > 0)
            {
                order.Add(pool[random.Next(pool.Count)]);
                pool.Remove(order[^1]);
            }

            return order;
        }
    }
}
