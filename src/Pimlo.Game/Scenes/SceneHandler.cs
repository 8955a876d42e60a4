/*
 * Keeps a session's scenes on a stack and passes the members of a single scene on to the top one.
 * Assigning Active retires the previous scene, pushes the new one and raises the events in that
 * order. The forwarding members look up the top at each call, so they follow every push and pop,
 * and they throw while the stack is empty.
 */
using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>The scenes of one session, as a stack. As a scene, it stands for the active one.</summary>
public interface ISceneHandler : ISceneModel
{
    /// <summary>
    /// Raised after the push, so a listener that reads Active gets the new scene.
    /// </summary>
    event Action<ISceneModel>? OnSceneChanged;

    /// <summary>Raised with a scene that has stopped being the active one.</summary>
    event Action<ISceneModel>? OnSceneForget;

    /// <summary>The mean position of all the scenes.</summary>
    Vector3 ScenesCenter { get; }

    /// <summary>The top of the stack. Setting it pushes a scene.</summary>
    [System.Diagnostics.CodeAnalysis.DisallowNull]
    ISceneModel? Active { get; set; }

    /// <summary>From the active scene down.</summary>
    IEnumerable<ISceneModel> All { get; }

    /// <summary>The active scene, which must be there.</summary>
    ISceneModel First { get; }

    int Count { get; }

    /// <summary>Only pops: no event is raised, and the scene below stays as it was.</summary>
    ISceneModel RemoveActive();
}

public sealed class SceneHandler : ISceneHandler
{
    private readonly Stack<ISceneModel> _scenes = new();

    public event Action<ISceneModel>? OnSceneChanged;
    public event Action<ISceneModel>? OnSceneForget;

    /// <summary>
    /// Each position is divided before it is added: scenes at x 0 and 10 give 0/2 + 10/2 = 5. An
    /// empty stack gives zero, since nothing is divided.
    /// </summary>
    public Vector3 ScenesCenter => _scenes.Aggregate(Vector3.Zero, (mean, scene) => mean + scene.Root.Position / Count);
    public IEnumerable<ISceneModel> All => _scenes;
    public ISceneModel First => _scenes.Peek();
    public int Count => _scenes.Count;

    [System.Diagnostics.CodeAnalysis.DisallowNull]
    public ISceneModel? Active
    {
        // An empty stack answers null here, where First throws.
        get => _scenes.TryPeek(out var top) ? top : null;
        set
        {
            // Only the top is compared, so assigning the active scene again does nothing and
            // raises no event.
            if (value == Active)
                return;

            if (Active is { } previous)
            {
                // The old scene stops taking input before listeners hear of it, and it is still
                // the active one while they run.
                previous.Forget();
                OnSceneForget?.Invoke(previous);
            }

            _scenes.Push(value);
            OnSceneChanged?.Invoke(value);
        }
    }

    public string Id { get => First.Id; set => First.Id = value; }
    public ISceneModel? Link { get => First.Link; set => First.Link = value; }
    public List<EntityModel> TargetObjects { get => First.TargetObjects; set => First.TargetObjects = value; }
    public bool Interactable { get => First.Interactable; set => First.Interactable = value; }
    public bool Visible { get => First.Visible; set => First.Visible = value; }
    public SceneObject Root => First.Root;
    public SceneObject Center => First.Center;
    public LevelModel Level => First.Level;
    public (int X, int Y) Coords => First.Coords;
    public SpriteHolder SpriteHolder => First.SpriteHolder;
    public List<SceneEntity> SceneEntities => First.SceneEntities;
    public List<OrderEntity> OrderEntities => First.OrderEntities;
    public Dictionary<ModelGuid, TargetModel> TargetMap => First.TargetMap;
    public IReadOnlyList<IObject> Surfaces => First.Surfaces;
    public SpriteRenderer Background => First.Background;
    public SpriteRenderer Backdrop => First.Backdrop;
    public bool WaitPremium => First.WaitPremium;
    public Vector2? Zoom => First.Zoom;
    public ISceneFade Fade => First.Fade;
    public ISceneAnimations Animations => First.Animations;

    /// <summary>
    /// Throws on an empty stack. The caller takes over the scene, as Dispose reaches only those
    /// still stacked.
    /// </summary>
    public ISceneModel RemoveActive() => _scenes.Pop();

    public void CreateLevel(ILevelBuilder builder) => First.CreateLevel(builder);
    public void PreInitialize((int X, int Y) coords) => First.PreInitialize(coords);
    public void StartSingleGroup() => First.StartSingleGroup();
    public void StartGroup() => First.StartGroup();
    public void PlayPremium() => First.PlayPremium();
    public void Pair(TargetModel target, IEntity entity) => First.Pair(target, entity);
    public void Unpair(TargetModel target, IEntity entity) => First.Unpair(target, entity);
    public List<TargetModel> GetTargets(IEntity entity) => First.GetTargets(entity);
    public void UpdateSurfaces() => First.UpdateSurfaces();
    public void ClearReferences() => First.ClearReferences();
    public void Accept(ITweezers tweezers) => First.Accept(tweezers);
    public void TurnReference(bool state) => First.TurnReference(state);
    public void BringTo(int layer) => First.BringTo(layer);
    /// <summary>
    /// Passes the call to the active scene without popping it or raising OnSceneForget.
    /// </summary>
    public void Forget() => First.Forget();

    public void Dispose()
    {
        foreach (var scene in _scenes)
            scene.Dispose();
    }
}
