namespace Pimlo.Shared;

/// <summary>The cells of the level map.</summary>
public interface ILevelDataProvider
{
    /// <summary>The index of the current main level.</summary>
    int GlobalIndex { get; }

    LevelCellData Get(int index);
}

/// <summary>Where a level stands to the current one.</summary>
public enum ChainLevelStates
{
    Locked,
    Currant,
    Completed,
}

/// <summary>The cell of a global level number.</summary>
public sealed record LevelCellData(int Index, LevelMeta Meta, LevelIconModel Icon, ChainLevelStates State);
