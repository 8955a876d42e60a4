/*
 * Decides what becomes of a sticker when its drag ends. Release packs the held sticker into
 * arguments and lets go of it, and PlaceEntity picks one of four endings by where the drag began
 * and whether the spot is valid. A sticker from the tray stays in ModelsOperations while Peel
 * animates it, which keeps HoldTick from lifting it again. Setup has to come first, as the endings
 * work through _footer.
 */
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>The drag controller of a decor scene, where a sticker stays wherever it may stand.</summary>
public interface IFreeGameController : IInputController
{
    /// <summary>Takes icons from a tray from now on, until the token is cancelled.</summary>
    void Setup(FreeFooterController footer, CancellationToken ct);
}

/// <inheritdoc cref="IFreeGameController"/>
public sealed partial class FreeGameController(
    ControllerServices services, IEntityRewardService rewardService, ISaveService saveService)
    : GameControllerBase(services), IFreeGameController
{
    private FreeFooterController _footer = null!;

    /// <summary>
    /// The field is assigned while the argument is evaluated, so _footer is already set when
    /// Initialize runs.
    /// </summary>
    public void Setup(FreeFooterController footer, CancellationToken ct) => Initialize(_footer = footer, ct);

    /// <summary>
    /// Returns without waiting for the peel animation; ModelsOperations tells when that is over.
    /// </summary>
    public override Task PlaceEntity(EntityInputArgs args, CancellationToken ct)
    {
        if (args.Entity is not { } entity)
            return Task.CompletedTask;
        Tweezers?.Hide();
        switch (args)
        {
            // A valid drag from the tray has a target, because IsOnTarget answers true only when
            // it found one.
            case { MoveType: MoveTypes.FromUI, IsValid: true }:
                PlaceFromTray(entity, args.UIEntity!, args.Target!, ct);
                break;
            case { MoveType: MoveTypes.FromUI }:
                SendBack(entity, args.UIEntity!);
                break;
            case { IsValid: true }:
                PlaceFromScene(entity);
                break;
            default:
                ReturnToTray(entity);
                break;
        }
        return Task.CompletedTask;
    }

    // No turn sees this release, yet it may change the stock, with which the saved scene must agree.
    public override void Reset(CancellationToken ct)
    {
        if (!IsTaken)
            return;
        // PlaceEntity changes pairs and stock before it returns, so the save that follows includes
        // them.
        PlaceEntity(Release(), ct).Forget();
        saveService.Save(Scene);
    }

    protected override void Initialize(IFooterController footer, CancellationToken ct)
    {
        base.Initialize(footer, ct);
        Tweezers?.SetupLayers(front: 1, back: 1);
    }

    protected override EntityInputArgs Release()
    {
        var isFromTray = MoveType == MoveTypes.FromUI;
        // From the tray a sticker needs a matching target as well as a valid spot; one from the
        // scene is already paired and needs only the spot.
        var (isValid, target) = isFromTray ? IsOnTarget() : (Target!.IsValid, null);
        var args = new EntityInputArgs
        {
            Entity = Target,
            UIEntity = isFromTray ? UITarget : null,
            IsValid = isValid,
            Target = target,
            MoveType = MoveType,
        };
        (Target, UITarget) = (null, null);
        // Target and UITarget are cleared by now, so the footer is told when nothing is held any
        // more.
        Footer.OnRelease();
        return args;
    }

    protected override (bool IsOn, TargetModel? Target) IsOnTarget()
    {
        var held = Target!;
        // Distance only ranks the targets and sets no limit: with centres 2 and 7 away, the first
        // is taken. An empty list gives null, and so no valid drop.
        var nearest = Scene.GetTargets(held).MinBy(target => Vector2.Distance(target.Target.Center, held.Center));
        return (nearest is not null && held.IsValid, nearest);
    }

    /// <summary>Undoes what nearness to the tray has done to a sticker, and closes its icon's slot.</summary>
    private static void Settle(IEntity entity, IEntityIcon icon)
    {
        (entity.ViewRect.Scale, entity.Transform, entity.OutlineAlpha) = (Vector2.One, 0, 0);
        (icon.Active, icon.SizeRatio) = (false, 0);
    }

    private void PlaceFromTray(IEntity entity, IEntityIcon icon, TargetModel target, CancellationToken ct)
    {
        // Added before the animation starts and removed by Peel, so that waits for Zero cover the
        // whole of it.
        ModelsOperations.Add(entity);
        Settle(entity, icon);
        entity.Place();
        Vibrate.VibrateLight();
        Scene.Pair(target, entity);
        _footer.File(icon, target);
        Peel(entity, ct).Forget();
        CallPlacing(entity, MoveTypes.FromUI);
        // One leaves the stock here, and ReturnToTray adds one back for each sticker it returns.
        rewardService.RemoveEntity(entity.Id, Scene.Id, 1);
        _footer.UpdateCounter();
    }

    private async Task Peel(IEntity entity, CancellationToken ct)
    {
        await EffectFactory.CreateSticker().Animate(entity, ct);
        entity.Done();
        Vibrate.VibrateLight();
        // Taken off before CallPlaced, so listeners no longer find this sticker among the running
        // operations.
        ModelsOperations.Remove(entity);
        CallPlaced(entity, MoveTypes.FromUI);
    }

    private void PlaceFromScene(IEntity entity)
    {
        // Undoes CarryAlong: the children return to the places noted in Take, whatever the drag
        // did to them. Their pairs and the stock stay as they were.
        foreach (var carried in _childArgs)
        {
            carried.Entity.Local = carried.Local;
            carried.Entity.Layer = 0;
            Settle(carried.Entity, carried.UIIcon);
        }
        Settle(entity, _footer.Get(entity));
        entity.Place();
        entity.Done();
        Vibrate.VibrateLight();
        CallPlaced(entity, MoveTypes.FromField);
    }

    private void ReturnToTray(IEntity entity)
    {
        // The double buzz marks a drop on an invalid spot in the scene; one let go as an icon over
        // the tray returns without it.
        if (entity.State != ObjectStates.UIMove)
            Vibrate.VibrateDouble();
        // Those standing on the sticker go back too: one carrying two others adds three to the
        // stock, and the counter is updated once at the end.
        foreach (var sticker in entity.GetWithChildren())
        {
            Scene.Unpair(Scene.TargetMap[sticker.Pk], sticker);
            rewardService.AddEntity(sticker.Id, Scene.Id, 1);
            SendBack(sticker, _footer.Get(sticker));
        }
        _footer.UpdateCounter();
    }

    // In flight it stands on nothing, so that no carrier takes it along or disposes it.
    private void SendBack(IEntity entity, IEntityIcon icon)
    {
        entity.Parent = null;
        FlyBack(icon, entity);
    }
}
