/*
 * Run injects this object into the map as its level data, and only then initializes the map and
 * animates it from index 1 to index 2.
 */
using Package.Core;
using Pimlo.Game;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>Fills a previewed level map with the catalogue, over and over, and steps to its third level.</summary>
public sealed class LevelMapPreview(IReadOnlyList<LevelMeta> levels, ILevelIconProvider icons) : ILevelDataProvider
{
    public int GlobalIndex => 2;

    public static void Run(Host host, LevelMapView map)
    {
        var levels = new LevelMapPreview(
            host.Assets.Load<GlobalLevelContainer>("sequence/catalogue").Levels,
            host.Assets.Load<LevelsIconConfig>("sequence/icons").Initialize());
        var container = new DiContainer();
        container.InstallModel(levels);
        container.Inject(map);
        map.Initialize();
        map.AnimateMove(levels.GlobalIndex - 1, levels.GlobalIndex, map.Lifetime);
    }

    public LevelCellData Get(int index)
    {
        // Wraps round: with 40 levels, index 41 shows level 1.
        var level = levels[index % levels.Count];
        // Sign gives +1 for indices 0 and 1, 0 for index 2 and -1 from 3 on, so the state is an
        // offset from Currant in the enum's order.
        var state = ChainLevelStates.Currant + Math.Sign(GlobalIndex - index);
        return new LevelCellData(index, level, icons.Get(level.Key), state);
    }
}
