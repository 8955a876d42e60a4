/*
 * Turns a scene into a save record and rebuilds it from one. Saving walks the floors and recurses
 * through whatever rests on their objects, then copies the level's progress; loading hands the
 * record to a SceneRestorer, so the scene's level must be built first. The storage key comes from
 * the scene's link, coordinates and scope, so those must be set before either call.
 */
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ISaveService"/>
public sealed class SaveService(string scope, ISceneStorage storage, IEntityFactory entityFactory) : ISaveService
{
    public void Save(ISceneModel scene)
    {
        var (data, level) = (SceneSaveData.Create(KeyOf(scene)), scene.Level);
        foreach (var floor in scene.Surfaces)
            data.Entities[floor.Base.Id] = [.. StandingOn(floor).Select(entity => FloorNode(entity, floor))];

        (data.Progress, data.BaseProgress) = (level.Progress, level.BaseProgress);
        (data.PremiumProgress, data.PlayingPremium) = (level.PremiumProgress, level.PlayingPremium);
        data.SceneContinued = level.SceneContinued;
        Save(data);
    }

    public void Load(ISceneModel scene)
    {
        if (!storage.Contains(KeyOf(scene)))
            return;

        // The next save holds only what stands, so what could not be rebuilt is kept first.
        var restorer = new SceneRestorer(scene, entityFactory);
        restorer.Restore(Get(scene));
        if (restorer.HasLeftOut)
            storage.SetAside(KeyOf(scene));
    }

    public void Clear(ISceneModel scene) => storage.Clear(KeyOf(scene));

    /// <summary>
    /// Reads the record of a linked scene that need not be built yet. The key arguments must match
    /// those in KeyOf, or the record saved by that scene is not found.
    /// </summary>
    public SceneSaveData Get(ISceneModel main, LinkedLevel link) =>
        storage.Load(GameConst.Saves.GetSceneKey(link.Id, main.Id, link.Coords, scope));

    public SceneSaveData Get(ISceneModel scene) => storage.Load(KeyOf(scene));

    public void Save(SceneSaveData data) => storage.Save(data);

    /// <summary>
    /// An object in any other state is skipped together with all it carries, as the recursion goes
    /// no further.
    /// </summary>
    private static IEnumerable<IEntity> StandingOn(IObject carrier) =>
        carrier.Children.OfType<IEntity>().Where(entity => entity.State == ObjectStates.Stay);

    // Whichever plane of the floor the object stands on, it is rebuilt on the base plane.
    private static EntitySaveNode FloorNode(IEntity entity, IObject floor) => new()
    {
        Pk = entity.Pk,
        Id = entity.Id,
        Sorting = entity.Sorting,
        Position = new Vector3(floor.Base.Root.WorldToLocal(entity.Root.Point), entity.Local.Z),
        Childs = [.. StandingOn(entity).Select(CarriedNode)],
    };

    /// <summary>
    /// Unlike on a floor, the plane is recorded by its identifier and the position stays local to
    /// it.
    /// </summary>
    private static EntitySaveNode CarriedNode(IEntity entity) => new()
    {
        Pk = entity.Pk,
        Id = entity.Id,
        SurfaceId = entity.Parent!.Id,
        Position = entity.Local,
        Childs = [.. StandingOn(entity).Select(CarriedNode)],
    };

    private string KeyOf(ISceneModel scene) => scene.Link is { } parent
        ? GameConst.Saves.GetSceneKey(scene.Id, parent.Id, scene.Coords, scope)
        : GameConst.Saves.GetSceneKey(scene.Id, scope);
}
