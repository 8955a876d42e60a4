using Package.Logging;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Rebuilds one scene from its record. What the content no longer has is logged and left out.</summary>
internal sealed class SceneRestorer(ISceneModel scene, IEntityFactory entityFactory)
{
    private readonly Dictionary<ModelGuid, IEntity> _built = [];

    public void Restore(SceneSaveData data)
    {
        foreach (var (floorId, nodes) in data.Entities)
        {
            if (scene.Surfaces.FirstOrDefault(surface => surface.Base.Id == floorId) is { } floor)
                nodes.ForEach(node => Build(node, floor.GetPlane(node.SurfaceId)));
            else
                Log.Game.Error("Can't build entities, floor {0} is not in {1}", floorId, scene.Id);
        }

        PairTargets();
        (scene.Level.PlayingPremium, scene.Level.SceneContinued) = (data.PlayingPremium, data.SceneContinued);
        scene.Level.UpdateState();
    }

    private void Build(EntitySaveNode node, IPlaneModel? plane)
    {
        if (Create(node) is not { } entity)
            return;

        entity.Parent = plane;
        (entity.Local, entity.Pk) = (node.Position, ModelGuid.From(node.Pk));
        (entity.Sorting, entity.IsValid) = (node.Sorting, true);
        entity.Done();
        entity.CachePrevPosition();
        _built[entity.Pk] = entity;

        foreach (var child in node.Childs)
        {
            var surface = entity.GetPlane(child.SurfaceId);
            if (surface is null)
                Log.Game.Error("Can't build entity, surface {0} doest exists in {1}", child.SurfaceId, entity.Id);
            Build(child, surface);
        }
    }

    private IEntity? Create(EntitySaveNode node)
    {
        if (_built.ContainsKey(ModelGuid.From(node.Pk)))
        {
            Log.Game.Error("Entities with guid: {0} already exists", node.Pk);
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

    private void PairTargets()
    {
        foreach (var target in scene.Level.Stages.SelectMany(stage => stage.Groups).SelectMany(group => group.Targets))
        {
            if (_built.TryGetValue(target.Pk, out var entity))
                scene.Pair(target, entity);
        }
    }
}
