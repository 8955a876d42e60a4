using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="IGameController"/>
public sealed partial class GameController(ControllerServices services, IUIContext ui)
    : GameControllerBase(services), IGameController
{
    private const float ShortestGlide = 0.1f;

    /// <summary>How far above the footer's top a hinted target's centre stays at the least, in world units.</summary>
    private const float ClearOfFooter = 2;

    // The camera aims below a hinted target, which keeps it clear of the footer.
    private static readonly Vector2 HintOffset = new(0, -2);

    private FooterController? _footer;
    private TargetModel? _pointed;

    public bool CanActivateHint => _footer is { CanActivateHint: true } && !IsTaken;
    public bool HasHintTarget => Scene.Level.Stage?.Group?.Targets.Exists(CanBeHinted) ?? false;
    public bool IsHintActive => _footer is { CanActivateHint: false };
    public bool IsPointing =>
        _pointed is { IsDisposed: false } target && OpenTargets().Contains(target) && CanBeHinted(target);

    private bool HasSessionEnded => GlobalCt.IsCancellationRequested || Context.Status != ResultTypes.None;

    public void Setup(FooterController footer, CancellationToken ct)
    {
        _footer = footer;
        Context.OnCommand += OnCommand;
        Initialize(footer, ct);
        Context.CallControllerInitialized();
    }

    public override async Task PlaceEntity(EntityInputArgs args, CancellationToken ct)
    {
        if (args is not { Entity: { } entity, UIEntity: { } icon })
            return;

        if (args is { IsValid: true, Target: { } target })
            await Hit(entity, icon, target, args.MoveType, ct);
        else
            Miss(entity, icon, args);
        Footer.OnRelease();
    }

    public override void Reset(CancellationToken ct)
    {
        if (IsTaken)
            LetGo().Forget();
    }

    public Task PlayHint(CancellationToken ct)
    {
        if (HintTarget() is not { } target)
            return Task.CompletedTask;

        var aim = target.Target.Center + HintOffset;
        return Wait.All(
            _footer!.ActivateHint(FindIcon(target)!, target.Target, ct),
            CameraController.DoHintZoom(aim with { Y = HintHeight(target.Target) }, Scene.Animations.HintAnimation, ct));
    }

    // Where the hint's view stands, so that the room keeps to the band between the footer and the bars at the top,
    // whatever the window's shape. A room that fits in it stands in its middle. A taller one stands with its front
    // on the footer: aimed any lower, the hint would leave an empty band above the footer and push the back wall
    // under the top bar. The target itself stays well above the footer in either case.
    private float HintHeight(ITarget target)
    {
        var view = CameraController.TargetCamera.View;
        var half = CameraController.HintHalfHeight;
        var (footer, top) = (Footer.DistanceToTop(view.Min) / view.Size.Y, BandTop(view));
        var room = Box.Of([.. Scene.Background.Owner.Parent!.FindAll<SpriteRenderer>().Select(Bounds).SelectMany(Corners)]);
        var (lift, clear) = (half * (1 - 2 * footer), target.Center.Y - ClearOfFooter);

        if (room.Size.Y <= 2 * half * (top - footer))
            return MathF.Min(room.Center.Y + half * (1 - footer - top), clear + lift);
        return MathF.Max(target.Center.Y + HintOffset.Y, MathF.Min(room.Min.Y, clear) + lift);

        static Box Bounds(SpriteRenderer renderer) => renderer.WorldBounds;
        static Vector2[] Corners(Box box) => [box.Min, box.Max];
    }

    /// <summary>How high up a view the bars at the top begin, as a share of its height.</summary>
    private float BandTop(Box view) => ui.Get<ITicketBarView>()?.Root is { } bar
        ? Maths.Clamp01((bar.LocalToWorld(bar.Area.Min).Y - view.Min.Y) / view.Size.Y)
        : 1;

    public override void Dispose()
    {
        Context.OnCommand -= OnCommand;
        base.Dispose();
    }

    protected override bool InputTick()
    {
        if (Disabled || Target is not { } held)
            return false;

        Move(held);
        MoveCamera(held);
        FitToFooter(held);
        return IsRelease;
    }

    protected override EntityInputArgs Release()
    {
        var (isOn, target) = IsOnTarget();
        var args = new EntityInputArgs
        {
            UIEntity = UITarget,
            Entity = Target,
            IsValid = isOn,
            Target = target,
            MoveType = MoveType,
        };
        (UITarget, Target) = (null, null);
        return args;
    }

    protected override (bool IsOn, TargetModel? Target) IsOnTarget()
    {
        var nearest = Scene.GetTargets(Target!)
            .Where(target => Distance(target) <= Config.MinTargetDst)
            .MinBy(Distance);
        return (nearest is not null, nearest);

        float Distance(TargetModel target) => Vector2.Distance(target.Target.Center, Target!.Center);
    }

    // A hint points at its sticker again until that is placed, and then at any other that the footer holds.
    private TargetModel? HintTarget()
    {
        if (IsPointing)
            return _pointed;

        var targets = OpenTargets().FindAll(CanBeHinted);
        return _pointed = targets is [] ? null : targets[Host.Current.Random.Next(targets.Count)];
    }

    private List<TargetModel> OpenTargets() => Scene.Level.Stage?.Group?.Targets.FindAll(target => !target.Done) ?? [];

    private bool CanBeHinted(TargetModel target) => !target.Done && FindIcon(target) is not null;

    /// <summary>The icon for a target. Its own is gone when that object has filled another target.</summary>
    private IEntityIcon? FindIcon(TargetModel target) => GetIcons().GetValueOrDefault(target.Pk) is { Active: true } own
        ? own
        : GetIcons().Values.FirstOrDefault(icon => icon.Active && icon.Id == target.Id);

    private void FitToFooter(IEntity held)
    {
        UpdateOffset();
        CheckIsOut(held);
        Transform(held, UITarget!, UIStart);
        HideUIItem(held, UITarget!, UIStart);
    }

    // No turn sees this release, so the hooks that save a placement are called from here.
    private async Task LetGo()
    {
        var args = Release();
        args.DisableFail = true;
        await PlaceEntity(args, CancellationToken.None);
        if (args is { IsValid: true, Target.IsDisposed: false } && !HasSessionEnded)
            await Payload.Hooks.OnPlaceModel(args.Entity!, GlobalCt);
    }

    private void Miss(IEntity entity, IEntityIcon icon, EntityInputArgs args)
    {
        Tweezers?.Hide();
        if (entity.State == ObjectStates.Move && !args.DisableFail)
        {
            CallFail(entity, args.MoveType);
            Vibrate.VibrateLight();
            EffectFactory.CreateFail().Play(entity);
        }

        FlyBack(icon, entity);
    }

    private async Task Hit(
        IEntity entity, IEntityIcon icon, TargetModel target, MoveTypes moveType, CancellationToken ct)
    {
        ModelsOperations.Add(entity);
        icon.Active = false;
        await Glide(entity, target.Target, ct);

        // A placement under way can outlive its scene.
        if (target.IsDisposed)
        {
            entity.Dispose();
            return;
        }

        (entity.Center, entity.ViewRect.Scale) = (target.Target.Center, Vector2.One);
        entity.Place();
        if (!IsTaken)
            Tweezers?.Hide();
        Vibrate.VibrateLight();
        Scene.Pair(target, entity);
        Peel(entity, target, moveType, ct).Forget();
        CallPlacing(entity, moveType);
    }

    private async Task Glide(IEntity entity, ITarget marker, CancellationToken ct)
    {
        var (start, goal) = (entity.Center, marker.Center);
        var (outline, markerAlpha) = (entity.OutlineAlpha, marker.Alpha);
        var seconds = MathF.Max(MathF.Sqrt(Vector2.Distance(start, goal) / Config.EntityPlace.Time), ShortestGlide);
        await Config.EntityPlace.OverrideTime(seconds).Run(Step, ct);
        entity.OutlineAlpha = marker.Alpha = 0;

        void Step(float ratio)
        {
            entity.Center = Vector2.Lerp(start, goal, ratio);
            (entity.OutlineAlpha, marker.Alpha) = (outline * (1 - ratio), markerAlpha * (1 - ratio));
        }
    }

    private async Task Peel(IEntity entity, TargetModel target, MoveTypes moveType, CancellationToken ct)
    {
        await EffectFactory.CreateSticker().Animate(entity, ct);
        if (target.IsDisposed)
            return;

        entity.Done();
        target.PlayDone();
        Vibrate.VibrateLight();
        ModelsOperations.Remove(entity);
        CallPlaced(entity, moveType);
    }
}
