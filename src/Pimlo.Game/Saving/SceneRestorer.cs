using Package.Logging;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>
/// Rebuilds one scene from its record. What cannot be rebuilt is logged and left out: an entry that the content no
/// longer has, one on a floor or a plane that is not there, one far beyond any room, one whose identifier was rebuilt
/// already, and a copy of a sticker for which the room has no spot left.
/// </summary>
internal sealed class SceneRestorer(ISceneModel scene, IEntityFactory entityFactory)
{
    /// <summary>Farther than any room reaches from a plane's origin; a saved place beyond it is damage.</summary>
    private const float Reach = 1000;

    private readonly Dictionary<ModelGuid, IEntity> _built = [];
    private readonly Dictionary<string, int> _spareCopies = [];
    private Dictionary<string, int> _spotsLeft = [];

    /// <summary>Whether something in the record was left out.</summary>
    public bool HasLeftOut { get; private set; }

    public void Restore(SceneSaveData data)
    {
        _spotsLeft = scene.Level.Stages.SelectMany(stage => stage.Targets).CountBy(target => target.Id)
            .ToDictionary();
        foreach (var (floorId, nodes) in data.Entities)
        {
            if (scene.Surfaces.FirstOrDefault(surface => surface.Base.Id == floorId) is { } floor)
            {
                nodes.ForEach(node => Build(node, floor));
            }
            else
            {
                Log.Game.Error("Can't build entities, floor {0} is not in {1}", floorId, scene.Id);
                HasLeftOut |= nodes.Count > 0;
            }
        }

        // Copies are told once for each sticker, as a save may hold thousands.
        foreach (var (id, copies) in _spareCopies)
            Log.Game.Error("Can't build entity, {0} has no spot left in {1}, {2} times", id, scene.Id, copies);

        PairTargets();
        (scene.Level.PlayingPremium, scene.Level.SceneContinued) = (data.PlayingPremium, data.SceneContinued);
        scene.Level.UpdateState();
    }

    private void Build(EntitySaveNode node, IObject carrier)
    {
        if (carrier.GetPlane(node.SurfaceId) is not { } plane)
        {
            Log.Game.Error("Can't build entity, surface {0} doest exists in {1}", node.SurfaceId, (carrier as IEntity)?.Id ?? scene.Id);
            HasLeftOut = true;
            return;
        }

        if (Create(node) is not { } entity)
        {
            HasLeftOut = true;
            return;
        }

        entity.Parent = plane;
        (entity.Local, entity.Pk) = (node.Position, ModelGuid.From(node.Pk));
        (entity.Sorting, entity.IsValid) = (node.Sorting, true);
        entity.Done();
        entity.CachePrevPosition();
        _built[entity.Pk] = entity;
        _spotsLeft[node.Id]--;

        foreach (var child in node.Childs)
            Build(child, entity);
    }

    private IEntity? Create(EntitySaveNode node)
    {
        if (_built.ContainsKey(ModelGuid.From(node.Pk)))
        {
            Log.Game.Error("Entities with guid: {0} already exists", node.Pk);
            return null;
        }

        if (!IsWithinReach(node))
        {
            Log.Game.Error("Can't build entity, {0} in {1} is saved far beyond the room", node.Id, scene.Id);
            return null;
        }

        // The room's targets name every sticker of its catalogue that a player can place.
        if (node.Id is null || !_spotsLeft.TryGetValue(node.Id, out var left))
        {
            Log.Game.Error("Can't build entity, {0} is not in the catalogue of {1}", node.Id, scene.Id);
            return null;
        }

        if (left <= 0)
        {
            _spareCopies[node.Id] = _spareCopies.GetValueOrDefault(node.Id) + 1;
            return null;
        }

        try
        {
            return entityFactory.Create(scene.Id, node.Id);
        }
        catch (KeyNotFoundException)
        {
            Log.Game.Error("Can't build entity, {0} is not in the catalogue of {1}", node.Id, scene.Id);
            return null;
        }
    }

    private static bool IsWithinReach(EntitySaveNode node) =>
        float.IsFinite(node.Sorting) && MathF.Abs(node.Sorting) <= Reach
        && float.IsFinite(node.Position.X) && MathF.Abs(node.Position.X) <= Reach
        && float.IsFinite(node.Position.Y) && MathF.Abs(node.Position.Y) <= Reach
        && float.IsFinite(node.Position.Z) && MathF.Abs(node.Position.Z) <= Reach;

    private void PairTargets()
    {
        foreach (var target in scene.Level.Stages.SelectMany(stage => stage.Groups).SelectMany(group => group.Targets))
        {
            if (_built.TryGetValue(target.Pk, out var entity))
                scene.Pair(target, entity);
        }
    }
}
