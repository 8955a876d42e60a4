using Package.Core;
using Package.Vibration;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>What every drag controller of a session works with.</summary>
public sealed record ControllerServices(
    IRoot Root,
    IVibrate Vibrate,
    IInputConfig Config,
    ISceneHandler Scene,
    ISessionContext Context,
    IEntityFactory EntityFactory,
    IEffectFactory EffectFactory,
    ITweezersFactory TweezersFactory,
    IModelsOperations ModelsOperations,
    ICameraController CameraController);

/// <summary>The taking and holding of objects. What a release leads to is left to each play mode.</summary>
public abstract partial class GameControllerBase(ControllerServices services) : APIHookBase, IInputController
{
    private const float HeldSorting = 5;

    private readonly LatestRun _inputLoop = new();
    private Completion<EntityInputArgs>? _forcePick;

    public event Action<IEntity, MoveTypes>? OnTake;
    public event Action<IEntity, MoveTypes>? OnPlacing;
    public event Action<IEntity, MoveTypes>? OnPlaced;
    public event Action<IEntity, MoveTypes>? OnFailed;

    public bool IsMoving => IsTaken;
    public Vector2 Position => Target?.Bottom ?? Vector2.Zero;
    public MoveTypes MoveType { get; protected set; }

    protected IVibrate Vibrate => services.Vibrate;
    protected IInputConfig Config => services.Config;
    protected ISceneHandler Scene => services.Scene;
    protected ISessionContext Context => services.Context;
    protected IEntityFactory EntityFactory => services.EntityFactory;
    protected IEffectFactory EffectFactory => services.EffectFactory;
    protected IModelsOperations ModelsOperations => services.ModelsOperations;
    protected ICameraController CameraController => services.CameraController;
    protected IFooterController Footer { get; private set; } = null!;
    protected ITweezers? Tweezers { get; private set; }
    private IRoot Root => services.Root;

    /// <summary>A scripted move has the held object, and the pointer is ignored.</summary>
    protected bool Disabled { get; set; }

    /// <summary>The held object.</summary>
    protected IEntity? Target { get; set; }

    /// <summary>The icon that the held object came from.</summary>
    protected IEntityIcon? UITarget { get; set; }

    /// <summary>Where on the screen the held object was taken.</summary>
    protected Vector2 UIStart { get; set; }

    /// <summary>Where in the world the held object was taken.</summary>
    protected Vector2 WorldStart { get; set; }

    protected bool IsTaken => Target is not null;

    /// <summary>The first touch has just ended, or was lost.</summary>
    protected static bool IsRelease => Touches is [] or [{ Phase: TouchPhase.Ended }, ..];

    protected static bool IsDown => Touches is [{ Phase: TouchPhase.Began }, ..];
    protected static bool IsHolding => Touches.Count > 0;

    /// <summary>The first touch is the mouse's, or there is none.</summary>
    protected static bool IsHeldByMouse => Touches is [] or [{ Id: Input.Mouse }, ..];

    private static IReadOnlyList<Touch> Touches => Host.Current.Input.Touches;

    public Task<EntityInputArgs> Request(CancellationToken ct)
    {
        _forcePick = new Completion<EntityInputArgs>();
        return Wait.First(RequestFromInput(_inputLoop.Begin(ct)), _forcePick.Task);
    }

    public abstract Task PlaceEntity(EntityInputArgs args, CancellationToken ct);

    public abstract void Reset(CancellationToken ct);

    public Dictionary<ModelGuid, IEntityIcon> GetIcons() => Footer.ViewMap;

    public IEntityIcon Get(TargetModel target) => Footer.ViewMap[target.Pk];

    public virtual void Dispose()
    {
        Tweezers?.Dispose();
        Tweezers = null;
    }

    protected static Vector2 GetScreenPosition() =>
        Touches is [var first, ..] ? first.Position : Host.Current.Input.Pointer;

    protected virtual void Initialize(IFooterController footer, CancellationToken ct)
    {
        Footer = footer;
        Tweezers = services.TweezersFactory.Create();
        ct.Register(Dispose);
    }

    /// <summary>One frame of input; answers true when the held object is released.</summary>
    protected abstract bool InputTick();

    /// <summary>Stops holding, and tells what was held and where it was let go.</summary>
    protected abstract EntityInputArgs Release();

    protected abstract (bool IsOn, TargetModel? Target) IsOnTarget();

    /// <summary>Turns an icon that is dragged out of the footer into a held object.</summary>
    protected void BeginDrag(IEntityIcon icon, PointerEvent pointer)
    {
        if (IsTaken || !icon.Interactable)
            return;

        UITarget = icon;
        SetAvailable(icon, false);

        var entity = EntityFactory.Create(Scene.Id, icon.Id);
        entity.ViewRect.Scale = icon.GetSize(entity);
        entity.Center = icon.Root.AreaCenter;
        entity.SetSorting(HeldSorting);
        entity.OutlineAlpha = 1;
        Take(entity, Config.UITakeOffset, MoveTypes.FromUI);
        CheckIsOut(entity);
    }

    /// <summary>Starts holding an object, at an offset on the screen from the pointer.</summary>
    protected virtual void Take(IEntity entity, Vector2 offset, MoveTypes moveType)
    {
        (Target, MoveType) = (entity, moveType);
        (WorldStart, UIStart) = (entity.Center, WorldToScreen(entity.Center));
        entity.State = ObjectStates.Move;
        (_offset, CurrantOffset) = (HoldOffset(entity, offset), Vector2.Zero);

        Tweezers?.Show(entity);
        Footer.OnTake();
        OnTake?.Invoke(entity, moveType);
    }

    /// <summary>Answers the waiting request as if the player had made this release.</summary>
    protected void ForcePick(EntityInputArgs args) => _forcePick?.TryComplete(args);

    protected Vector2 GetWorldPosition() => ScreenToWorld(GetScreenPosition());

    protected Vector2 ScreenToWorld(Vector2 point) => Root.Camera.ScreenToWorld(point);

    protected Vector2 WorldToScreen(Vector2 point) => Root.Camera.WorldToScreen(point);

    protected void CallTaken(IEntity entity, MoveTypes moveType) => OnTake?.Invoke(entity, moveType);

    protected void CallPlacing(IEntity entity, MoveTypes moveType) => OnPlacing?.Invoke(entity, moveType);

    protected void CallPlaced(IEntity entity, MoveTypes moveType) => OnPlaced?.Invoke(entity, moveType);

    protected void CallFail(IEntity entity, MoveTypes moveType) => OnFailed?.Invoke(entity, moveType);

    /// <summary>Shows an icon and lets it be dragged, or leaves its slot empty.</summary>
    protected static void SetAvailable(IEntityIcon icon, bool value) =>
        icon.Visibility = icon.Interactable = icon.BlocksRaycast = value;

    private async Task<EntityInputArgs> RequestFromInput(CancellationToken ct)
    {
        Footer.OnBegin += BeginDrag;
        try
        {
            while (!ct.IsCancellationRequested)
            {
                if (InputTick())
                    return Release();
                if (!await Wait.TryFrame(ct))
                    Reset(GlobalCt);
            }

            return EntityInputArgs.Default;
        }
        finally
        {
            Footer.OnBegin -= BeginDrag;
        }
    }
}
