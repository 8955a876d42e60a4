using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>
/// Keeps a scene's authored lists in step with its objects, and numbers them. It never runs during play.
/// </summary>
public sealed class SceneModelCreator(SceneModel scene, bool useFreeBehavior = false)
{
    /// <summary>Raised after a synchronisation that changed anything.</summary>
    public event Action? OnChanged;

    /// <summary>Links every object to the plane that it hangs under, which a scene in play must not have.</summary>
    public void Initialize()
    {
        foreach (var floor in scene.Surfaces)
            Link(floor.Base);
        SynchronizeEntities();
    }

    public void AddEntity(EntityModel entity)
    {
        if (scene.TargetObjects.Contains(entity))
            return;

        CheckGuid(entity);
        scene.TargetObjects.Add(entity);
        SynchronizeEntities();
    }

    /// <summary>Gives an object without an identity a new one, and answers whether it did.</summary>
    public static bool CheckGuid(EntityModel entity)
    {
        var isNew = entity.Pk.IsEmpty();
        if (isNew)
            entity.Pk = ModelGuid.New;
        return isNew;
    }

    public void AddSeparator(SceneEntityType type, int index) =>
        Edit(rows => rows.Insert(index, new SceneEntity { Type = type }));

    public void SetPremium(int index, bool value) => Edit(rows => rows[index].IsPremium = value);

    public void RemoveSeparator(int index) => Edit(rows => rows.RemoveAt(index));

    public void SynchronizeEntities()
    {
        var before = Snapshot();
        scene.TargetObjects.RemoveAll(entity => entity.IsDestroyed);
        scene.SceneEntities.RemoveAll(row => row.IsNull());
        scene.OrderEntities.RemoveAll(entry => entry.IsNull());
        foreach (var entity in scene.TargetObjects)
        {
            if (!scene.SceneEntities.Exists(row => row.Same(entity)))
                scene.SceneEntities.Add(SceneEntity.FromEntity(entity));
            if (!scene.OrderEntities.Exists(entry => entry.Same(entity)))
                scene.OrderEntities.Add(OrderEntity.FromEntity(entity));
        }

        Number();
        if (!before.SequenceEqual(Snapshot()))
            OnChanged?.Invoke();
    }

    /// <summary>Puts the objects and the footer into the order of the sequence.</summary>
    public void CopySequence()
    {
        scene.TargetObjects.Sort((a, b) => RowOf(a) - RowOf(b));
        scene.OrderEntities.Sort((a, b) => RowOf(a.Entity) - RowOf(b.Entity));
    }

    /// <summary>Makes a decor scene's rewards one sticker for each object, all in one group.</summary>
    public void ApplyConfig(MetaSceneConfig config) =>
        config.Initialize(scene.Id, scene.TargetObjects.Select(entity => new EntityRewardProxy { Id = entity.Id }));

    private int RowOf(EntityModel entity) => scene.SceneEntities.FindIndex(row => row.Same(entity));

    private List<SceneEntity> Snapshot() => scene.SceneEntities.ConvertAll(row => row with { });

    private void Edit(Action<List<SceneEntity>> change)
    {
        change(scene.SceneEntities);
        SynchronizeEntities();
    }

    private void Link(IPlaneModel plane)
    {
        var entities = plane.Root.Children.Select(child => child.Find<EntityModel>()).OfType<EntityModel>().ToList();
        foreach (var entity in entities)
        {
            _ = useFreeBehavior ? FreeEntityBehavior.Apply(entity) : (IEntityBehavior)EntityBehavior.Apply(entity);
            (entity.Parent, entity.State, entity.IsValid) = (plane, ObjectStates.Stay, true);
            foreach (var surface in entity.Surfaces)
                Link(surface);
        }
    }

    private void Number()
    {
        var (index, group, stage, firstOfStage, isPremium) = (0, 0, 0, 0, false);
        foreach (var row in scene.SceneEntities)
        {
            (row.Index, row.GroupIndex, row.StageIndex) = (index, group, stage);
            if (row.Type == SceneEntityType.Entity)
                (row.IsPremium, index) = (isPremium, index + 1);
            else
                group++;

            if (row.Type == SceneEntityType.Stage)
                (row.EntitiesCount, isPremium, firstOfStage, stage) =
                    (index - firstOfStage, row.IsPremium, index, stage + 1);
        }

        scene.OrderEntities.ForEach(entry => entry.StageIndex = scene.SceneEntities[RowOf(entry.Entity)].StageIndex);
    }
}
