/*
 * Lifts a placed sticker after a steady hold and moves the held one in each frame. InputTick
 * carries what is held, or else starts, counts or forgets a hold. Once the hold is long enough,
 * HoldTick calls Take, which opens a tray slot for each child and records it in _childArgs. Carry
 * moves those children by these records, and PlaceFromScene later restores them from the same
 * list.
 */
using Pimlo.Core;
using Pimlo.Game;

namespace Pimlo.FreeGame;

// Picking a placed sticker up with a hold, and what happens in each frame while one is held.
public sealed partial class FreeGameController
{
    private const float SnapSpeed = 5;

    private readonly List<EntityPair> _childArgs = [];
    private float _holdTime;
    private IEntity? _potential;
    private Vector2 _startInput;

    /// <summary>
    /// Drifting MinDelta or more from the start forgets the candidate. Coming back within reach
    /// does not revive it, since only a new press looks for one.
    /// </summary>
    protected override bool InputTick()
    {
        if (Target is { } held)
            Carry(held, UITarget!);
        else if (IsDown)
            TryTake();
        else if (IsHolding && Vector2.Distance(_startInput, GetScreenPosition()) < Config.MinDelta)
            HoldTick();
        else
            (_potential, _holdTime) = (null, 0);
        return IsTaken && IsRelease;
    }

    protected override void Take(IEntity entity, Vector2 offset, MoveTypes moveType)
    {
        base.Take(entity, offset, moveType);
        if (moveType != MoveTypes.FromField)
            return;
        var icon = _footer.Get(entity);
        _footer.Tray.SetInCenter(icon);
        var order = icon.FooterOrder;
        _childArgs.Clear();
        foreach (var child in entity.GetChildren().OfType<IEntity>())
        {
            var own = OpenSlot(child);
            // The place on the carrier is noted before CarryAlong starts changing it.
            _childArgs.Add(new EntityPair(child, own, child.Local));
            own.Root.SiblingIndex = order;
        }
    }

    protected override void OnFlyTick(IEntity entity, IEntityIcon icon, Vector2 point) =>
        entity.OutlineAlpha = AtHeight(Config.OutlineAlpha, entity, point);

    private void TryTake()
    {
        var host = Host.Current;
        (_startInput, _potential, _holdTime) = (GetScreenPosition(), null, 0);
        // A press on the interface leaves no candidate, so HoldTick returns however long it lasts.
        if (host.Input.HitTest(_startInput)?.FindAbove<Canvas>() is not null)
            return;
        // The lowest World.Z wins among overlapping stickers; with none there, MinBy gives null.
        _potential = host.Collisions.At(GetWorldPosition())
            .Select(collider => collider.Owner.FindAbove<IEntity>())
            .OfType<IEntity>()
            .MinBy(entity => entity.World.Z);
    }

    private void HoldTick()
    {
        _holdTime += Host.Current.Time.Delta;
        // Time keeps adding up while a sticker or one of its children is busy, so the take is
        // tried again in each frame of the hold.
        if (_holdTime < Config.TakeTime || _potential is not { } taken || !taken.GetWithChildren().TrueForAll(IsFree))
            return;
        Take(taken, Config.FieldTakeOffset, MoveTypes.FromField);
        UITarget = OpenSlot(taken);
        // The slots have only just opened, so the layout is brought up to date before the icon's
        // centre is read as the starting point.
        Layout.Refresh();
        WorldStart = UITarget.Root.AreaCenter;
        (UIStart, _potential, _holdTime) = (WorldToScreen(WorldStart), null, 0);
        Vibrate.VibrateLight();

        // One whose spot the scene no longer has could not go back to the tray.
        bool IsFree(IEntity entity) => !ModelsOperations.Contains(entity) && GetIcons().ContainsKey(entity.Pk);
    }

    /// <summary>Gives a placed sticker's icon an empty slot in the tray.</summary>
    private IEntityIcon OpenSlot(IEntity entity)
    {
        var icon = _footer.Get(entity);
        icon.Active = true;
        SetAvailable(icon, false);
        return icon;
    }

    private void Carry(IEntity held, IEntityIcon icon)
    {
        UpdateOffset();
        CheckIsOut(held);
        var ratio = Transform(held, icon, UIStart);
        HideUIItem(held, icon, UIStart);
        // Set before the children are moved, because CarryAlong blends by this value.
        held.OutlineAlpha = AtHeight(Config.OutlineAlpha, held, UIStart);
        Move(held);
        if (MoveType == MoveTypes.FromField)
        {
            // The step follows the frame's time: 5 times 0.02 s gives 0.1.
            if (held.State == ObjectStates.UIMove)
                _footer.Tray.SnapTo(icon, SnapSpeed * Host.Current.Time.Delta);
            foreach (var pair in _childArgs)
                CarryAlong(pair, held, ratio);
        }
        MoveCamera(held);
    }

    /// <summary>Draws a carried sticker toward its own icon, as far as the held one has become an icon.</summary>
    private void CarryAlong(EntityPair pair, IEntity held, float ratio)
    {
        var (child, icon, local) = pair;
        child.Center = icon.Root.AreaCenter;
        // At 0 the child keeps its recorded place, at 1 it sits on its icon; 0.25 brings it a
        // quarter of the way.
        child.Local = Vector3.Lerp(local, child.Local, held.OutlineAlpha);
        // With an icon size of 0.4, a ratio of 0.5 gives a scale of 0.7.
        child.ViewRect.Scale = Vector2.Lerp(Vector2.One, icon.GetSize(child), Maths.Clamp01(ratio));
        (child.Transform, child.OutlineAlpha, child.Layer) = (ratio, held.OutlineAlpha, held.Layer);
        icon.SizeRatio = UITarget!.SizeRatio;
    }

    /// <summary>A sticker that stands on the held one, its icon, and its place on its carrier.</summary>
    private sealed record EntityPair(IEntity Entity, IEntityIcon UIIcon, Vector3 Local);
}
