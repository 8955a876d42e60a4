/*
 * Builds a LevelModel from authored rows, along with a map from each object's key to its target.
 * Build groups rows into stages and then into groups, and BuildTarget creates each target, hides
 * its object and fills the map; Get and Return hand over what the last Build stored.
 * SingleLevelBuilder changes only the footer and the split into stages.
 */
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <param name="Id">The scene's id.</param>
/// <param name="TargetObjects">The rows to build from, separators included.</param>
/// <param name="TargetsHolder">The parent of the markers.</param>
public sealed record LevelBuilderArgs(string Id, IReadOnlyList<SceneEntity> TargetObjects, SceneObject TargetsHolder);

/// <summary>Turns a scene's authored objects into hidden targets. Used as one chain: build, get, return.</summary>
public interface ILevelBuilder
{
    ILevelBuilder Build(LevelBuilderArgs args);

    ILevelBuilder Get(out Dictionary<ModelGuid, TargetModel> map);

    LevelModel Return();
}

/// <summary>Keeps the authored stages.</summary>
public class LevelBuilder(ITargetFactory targetFactory) : ILevelBuilder
{
    private Dictionary<ModelGuid, TargetModel> _targetMap = [];
    private LevelModel _result = new([]);

    protected virtual FooterTypes Footer => FooterTypes.WithStages;

    public ILevelBuilder Build(LevelBuilderArgs args)
    {
        // A new dictionary for each build, so a map handed out earlier by Get keeps its contents.
        _targetMap = [];
        // Nothing runs until the stages are spread into the list below, and only then is the map
        // filled. One premium row makes its whole stage premium.
        var stages = SplitIntoStages(args.TargetObjects.Where(row => row.Type == SceneEntityType.Entity))
            .Select(stage => new StageModel(
                stage.Index, BuildGroups(stage.Rows, args.TargetsHolder), stage.Rows.Any(row => row.IsPremium)));
        _result = new LevelModel([.. stages]) { Footer = Footer };
        return this;
    }

    public ILevelBuilder Get(out Dictionary<ModelGuid, TargetModel> map)
    {
        map = _targetMap;
        return this;
    }

    public LevelModel Return() => _result;

    /// <summary>
    /// Stages keep the order in which their index first appears, not numeric order: rows with 2, 0,
    /// 2 give stage 2 and then stage 0. LevelModel picks the current stage in that order. Rows are
    /// read twice per stage, so an override must return sequences that can be repeated.
    /// </summary>
    protected virtual IEnumerable<(int Index, IEnumerable<SceneEntity> Rows)> SplitIntoStages(
        IEnumerable<SceneEntity> rows) =>
        rows.GroupBy(row => row.StageIndex).Select(stage => (stage.Key, stage.AsEnumerable()));

    private List<GroupModel> BuildGroups(IEnumerable<SceneEntity> rows, SceneObject holder) =>
    [
        .. rows.GroupBy(row => row.GroupIndex)
            .Select(group => new GroupModel([.. group.Select(row => BuildTarget(row.Entity!, holder))])),
    ];

    private TargetModel BuildTarget(EntityModel authored, SceneObject holder)
    {
        var target = new TargetModel(targetFactory.Create(authored, holder), authored) { Active = false };
        authored.Root.Active = false;
        // Add throws on a repeated key, so each authored object may appear in only one row.
        _targetMap.Add(authored.Pk, target);
        return target;
    }
}

/// <summary>Folds the stages into the ordinary one and the premium one, for the single footer.</summary>
public sealed class SingleLevelBuilder(ITargetFactory targetFactory) : LevelBuilder(targetFactory)
{
    protected override FooterTypes Footer => FooterTypes.Single;

    /// <summary>
    /// Gives two stages at most, numbered by first appearance, so a premium row at the front makes
    /// the premium stage 0. Groups are formed after this split: ordinary rows with GroupIndex 1
    /// from different authored stages end up in one group.
    /// </summary>
    protected override IEnumerable<(int Index, IEnumerable<SceneEntity> Rows)> SplitIntoStages(
        IEnumerable<SceneEntity> rows) =>
        rows.GroupBy(row => row.IsPremium).Select((stage, index) => (index, stage.AsEnumerable()));
}
