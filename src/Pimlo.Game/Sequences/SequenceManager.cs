/*
 * Joins the main branch and the endless one into a single run of level numbers. Numbers below the
 * main count belong to the main branch, and the rest, less that count, to the endless one.
 * Initialize must load both branches before any number can be mapped.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ISequenceManager"/>
public sealed class SequenceManager(
    ISequenceStorage mainStorage, IInfSequenceStorage infStorage, ILevelContainer levels) : ISequenceManager
{
    private readonly Sequence _main = new(mainStorage, levels);
    private readonly InfinitySequence _infinity = new(infStorage, levels);

    public event Action<int>? OnUpdated;

    /// <summary>
    /// Adds up the progress of both branches, while InfinityGlobalIndex counts the main branch as
    /// if it were finished.
    /// </summary>
    public int GlobalIndex => _main.Index + _infinity.Index;
    public int InfinityGlobalIndex => _main.Count + _infinity.Index;
    public ISequence Actual => _main.IsEnd ? _infinity : _main;

    public int MainIndex
    {
        get => _main.Index;
        set => _main.Index = value;
    }

    public void Initialize()
    {
        _main.Initialize();
        _infinity.Initialize();
        _main.OnUpdate += _ => OnUpdated?.Invoke(GlobalIndex);
    }

    public ISequence GetBranch(int index) => index < _main.Count ? _main : _infinity;

    public ISequence GetBranch(SequenceTypes type) => type == SequenceTypes.Infinity ? _infinity : _main;

    public LevelMeta GetLevel(int global) =>
        global < _main.Count ? _main.Get(global) : _infinity.Get(global - _main.Count);

    public void Select(int level)
    {
        // The main index goes first because its setter caps the value, and the next line gives the
        // remainder to the endless branch. With 10 main levels, 12 becomes 10 and 2, and 4 becomes
        // 4 and 0.
        _main.Index = level;
        _infinity.Index = Math.Max(level - _main.Index, 0);
    }
}
