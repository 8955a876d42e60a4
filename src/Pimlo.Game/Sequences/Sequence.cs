/*
 * Walks the level list once, with the position kept in the storage and the levels in memory.
 * Initialize must run first, since until then the list is empty and IsEnd is true from index 0.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The main branch: the level list once, in its authored order.</summary>
public sealed class Sequence(ISequenceStorage storage, ILevelContainer container) : ISequence
{
    private List<LevelMeta> _levels = [];

    public event Action<int>? OnUpdate;

    public int Count => _levels.Count;
    public bool IsEnd => Index >= Count;

    public int Index
    {
        get => storage.Index;
        set
        {
            // The limit is Count, not the last index, because Count itself means finished: with 10
            // levels, setting 12 stores 10.
            var index = Math.Min(value, Count);
            storage.SetLevel(index);
            OnUpdate?.Invoke(index);
        }
    }

    public void Initialize() => _levels = container.Get();

    public LevelMeta Get() => Get(Index);

    /// <summary>
    /// A finished branch still answers with its last level.
    /// </summary>
    public LevelMeta Get(int index) => _levels[Math.Clamp(index, 0, Count - 1)];

    public bool Has(string id) => IndexOf(id) >= 0;

    public int IndexOf(string id) => _levels.IndexOfKey(id);

    public void Remove(IEnumerable<string> ids) => _levels.RemoveByKey(ids);
}
