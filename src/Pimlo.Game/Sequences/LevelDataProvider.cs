/*
 * Builds the data of one level cell, with its state taken from the distance to the main index.
 * With a main index of 5, level 4 is Completed, 5 is Currant and 6 is Locked.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ILevelDataProvider"/>
public sealed class LevelDataProvider(ISequenceManager sequence, ILevelIconProvider provider) : ILevelDataProvider
{
    public int GlobalIndex => sequence.MainIndex;

    public LevelCellData Get(int index)
    {
        var meta = sequence.GetLevel(index);
        return new LevelCellData(index, meta, provider.Get(meta.Key), (index - sequence.MainIndex) switch
        {
            0 => ChainLevelStates.Currant,
            > 0 => ChainLevelStates.Locked,
            < 0 => ChainLevelStates.Completed,
        });
    }
}
