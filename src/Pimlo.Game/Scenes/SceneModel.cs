/*
 * Runs one room: its floors, its level and the wall it loses to a neighbour. PreInitialize comes
 * first, since it picks the removed wall that CreateLevel uses to filter the rows. CreateLevel
 * then replaces the empty level and listens to it, so that finished groups and stages lead on to
 * the next ones. StartGroup or StartSingleGroup sets play going, and WaitPremium holds it back at
 * a premium stage until PlayPremium is called.
 */
using Pimlo.Core;

namespace Pimlo.Game;

public sealed class SceneModel : Component, ISceneModel
{
    [Authored] private FloorModel[] _surfaces = [];
    [Authored] private SceneObject _targetHolder = null!;
    /// <summary>
    /// Null when no wall has the scene's coordinates; nothing is then hidden or filtered out.
    /// </summary>
    private Wall? _wall;

    [Authored] public string Id { get; set; } = "";
    [Authored] public List<EntityModel> TargetObjects { get; set; } = [];
    [Authored] public List<SceneEntity> SceneEntities { get; } = [];
    [Authored] public List<OrderEntity> OrderEntities { get; } = [];
    [Authored] public List<LinksModel> Links { get; } = [];
    [Authored] public List<Wall> Walls { get; } = [];
    [Authored] public ISceneFade Fade { get; } = null!;
    [Authored] public ISceneAnimations Animations { get; } = null!;
    [Authored] public SpriteHolder SpriteHolder { get; } = null!;
    [Authored] public SceneObject Center { get; } = null!;
    [Authored] public SpriteRenderer Background { get; } = null!;
    [Authored] public SpriteRenderer Backdrop { get; } = null!;

    public SceneObject Root => Owner;
    /// <summary>
    /// Empty until CreateLevel, so a scene that fails before then can still be disposed of.
    /// </summary>
    public LevelModel Level { get; private set; } = new([]);
    public Dictionary<ModelGuid, TargetModel> TargetMap { get; private set; } = [];
    public ISceneModel? Link { get; set; }
    public (int X, int Y) Coords { get; private set; }
    public IReadOnlyList<IObject> Surfaces => _surfaces;
    public bool WaitPremium { get; private set; }
    public Vector2? Zoom { get; set; }

    public bool Interactable
    {
        get;
        // The initial true goes straight to the field, so the floors are not touched until the
        // first assignment.
        set
        {
            field = value;
            foreach (var floor in _surfaces)
                floor.Interactable = value;
        }
    } = true;

    public bool Visible
    {
        get;
        set => SpriteHolder.Color = new Color(Color.White, (field = value) ? 1 : 0);
    } = true;

    public void PreInitialize((int X, int Y) coords)
    {
        Coords = coords;
        _wall = Walls.Find(wall => wall.Coords == coords);
        _wall?.Sprite.Enabled = false;
        _wall?.Targets.ForEach(entity => entity.Root.Active = false);
    }

    public void CreateLevel(ILevelBuilder builder)
    {
        // Objects on the removed wall get no targets, as they could not be placed. Separator rows
        // have no object and stay.
        var rows = SceneEntities.FindAll(row => !IsOnRemovedWall(row.Entity));
        Level = builder.Build(new LevelBuilderArgs(Id, rows, _targetHolder)).Get(out var map).Return();
        TargetMap = map;
        Level.OnGroupDone += _ => ActivateGroup();
        Level.OnStageDone += _ => PrepareNextStage();
    }

    public void StartSingleGroup()
    {
        Level.ActivateStage(Level.Stages[0]);
        ActivateGroup();
    }

    public void StartGroup()
    {
        // Only a premium stage not yet chosen waits; nothing is activated then, and PlayPremium
        // calls this again.
        WaitPremium = Level is { Stage.IsPremium: true, PlayingPremium: false };
        if (WaitPremium)
            return;

        Level.ActivateCurrant();
        ActivateGroup();
    }

    public void PlayPremium()
    {
        // Must be set before StartGroup, which would otherwise go on waiting.
        Level.PlayingPremium = true;
        StartGroup();
    }

    public List<TargetModel> GetTargets(IEntity entity)
    {
        // Without a current stage or group the list is empty, and so is the answer.
        var open = Level.Stage?.Group?.Targets.FindAll(target => target is { Active: true, Done: false }) ?? [];
        // A linked object gets the first open target of each object in its group: with A, B and C
        // linked and A and B open, dropping C offers both. Any other object gets all the open
        // targets with its own identifier.
        return Links.Find(group => group.Links.Exists(linked => linked.Id == entity.Id)) is { } interchangeable
            ? [.. interchangeable.Links
                .Select(linked => open.Find(target => target.Id == linked.Id))
                .OfType<TargetModel>()]
            : open.FindAll(target => target.Id == entity.Id);
    }

    /// <summary>
    /// Swapping keeps every object placeable: when A lands on B's target, that target becomes A and
    /// the open A target becomes B. With no open target for the object, the identifiers stay as
    /// they are.
    /// </summary>
    public void Pair(TargetModel target, IEntity entity)
    {
        // The spot that was waiting for this object now waits for the one whose place it has taken.
        if (target.Id != entity.Id
            && TargetMap.Values.FirstOrDefault(other => !other.Done && other.Id == entity.Id) is { } vacated)
            (target.Id, vacated.Id) = (vacated.Id, target.Id);
        target.Pair(entity);
    }

    public void Unpair(TargetModel target, IEntity entity) => target.Unpair(entity);

    public void UpdateSurfaces()
    {
        foreach (var floor in _surfaces)
            floor.UpdateSortingRecursive();
    }

    public void ClearReferences()
    {
        TargetObjects.ForEach(entity => entity.Dispose());
        TargetObjects.Clear();
    }

    public void Accept(ITweezers tweezers) => tweezers.Root.MoveUnder(Root);

    public void TurnReference(bool state)
    {
        // Objects on the removed wall are passed over, so showing the rest does not bring them
        // back.
        foreach (var entity in TargetObjects.Where(entity => !IsOnRemovedWall(entity)))
            entity.Root.Active = state;
    }

    public void BringTo(int layer)
    {
        Fade.BringTo(layer);
        SpriteHolder.Layer = layer;
    }

    public void Forget() => Interactable = false;

    public void Dispose()
    {
        Level.Dispose();
        // Listed first, so that an object leaving its floor as it is disposed of cannot disturb
        // the loop.
        foreach (var entity in _surfaces.SelectMany(floor => floor.Children).OfType<IEntity>().ToList())
            entity.Dispose();
        Owner.Destroy();
    }

    private bool IsOnRemovedWall(EntityModel? entity) => entity is not null && _wall?.Targets.Contains(entity) == true;

    private void ActivateGroup()
    {
        if (!Level.AllDone && !WaitPremium)
            Level.Stage?.Group?.Activate();
    }

    private void PrepareNextStage()
    {
        // After the last stage there is nothing to prepare.
        if (Level is not { AllDone: false, Stage: { } next })
            return;

        WaitPremium = next.IsPremium;
        // This Forget lets the task run unawaited; it is not the scene's own Forget.
        if (!WaitPremium)
            StartNextFrame(next).Forget();
    }

    private async Task StartNextFrame(StageModel stage)
    {
        // Cancelling Lifetime during this frame keeps the stage from being started.
        await Wait.Frame(Lifetime);
        Level.CallStageStart(stage);
    }

    /// <summary>A wall, with what hangs on it, that is left out when the scene stands at some coordinates.</summary>
    public sealed record Wall((int X, int Y) Coords, SpriteRenderer Sprite, List<EntityModel> Targets);
}
