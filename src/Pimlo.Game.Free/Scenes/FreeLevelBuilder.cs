/*
 * Turns the entity rows of a scene into one stage with one group of targets, and into a map from
 * each spot's key to its target. Build must run first, since Get and Return only hand out what it
 * left. A row that throws is logged and passed over, so the rest of the scene is still built.
 */
using Package.Logging;
using Pimlo.Core;
using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>Makes every authored object a spot without a marker, all in one group of one stage.</summary>
public sealed class FreeLevelBuilder : ILevelBuilder
{
    private Dictionary<ModelGuid, TargetModel> _targetMap = [];
    private LevelModel _result = new([]);

    public ILevelBuilder Build(LevelBuilderArgs args)
    {
        // Starts from a new map, so one handed out by an earlier Get keeps its contents.
        _targetMap = [];
        var group = new GroupModel([]);
        foreach (var row in args.TargetObjects.Where(row => row.Type == SceneEntityType.Entity))
        {
            try
            {
                AddTarget(row.Entity!, group);
            }
            catch (Exception exception)
            {
                Log.Game.Error("Error while building {0} data on scene {1}: {2}", row.Entity, args.Id, exception);
            }
        }
        _result = new LevelModel([new StageModel(0, [group], isPremium: false)]);
        return this;
    }

    public ILevelBuilder Get(out Dictionary<ModelGuid, TargetModel> map)
    {
        map = _targetMap;
        return this;
    }

    public LevelModel Return() => _result;

    private void AddTarget(IEntity authored, GroupModel group)
    {
        var spot = new FreeTargetModel();
        spot.Initialize(authored, default);
        var target = new TargetModel(spot, authored) { Active = true };
        group.Targets.Add(target);
        _targetMap.Add(spot.Pk, target);
        authored.Root.Active = false;
    }
}
