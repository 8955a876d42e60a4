using Package.ViewSystem;
using Pimlo.Core;

namespace Pimlo.Game;

// What happens to an object in each frame while it is held or flies back.
public abstract partial class GameControllerBase
{
    private const float IconFollowSpeed = 5;

    /// <summary>How far up its picture an object held by the mouse hangs from the pointer.</summary>
    private const float MouseGrip = 1f / 3;

    private Vector2 _offset;

    /// <summary>The world offset from the pointer to the held object, on its way to the configured one.</summary>
    protected Vector2 CurrantOffset { get; set; }

    private static GameTime Time => Host.Current.Time;

    /// <summary>Eases the held object after the pointer.</summary>
    protected void Move(IEntity held)
    {
        held.Bottom = Vector2.Lerp(held.Bottom, GetWorldPosition() + CurrantOffset, Time.Share(Config.MoveSpeed));
        CurrantOffset = Vector2.Lerp(CurrantOffset, _offset, Time.Share(Config.OffsetSpeed));
    }

    /// <summary>Scrolls the view while the held object is near its left, right or top edge.</summary>
    protected void MoveCamera(IEntity held)
    {
        if (held.State == ObjectStates.UIMove)
            return;

        var (view, margin) = (Root.Camera.View, new Vector2(Config.CameraMoveOffset));
        var (beyond, before) = (held.Center - (view.Max - margin), view.Min + margin - held.Center);
        var push = new Vector2(
            beyond.X > 0 ? Maths.Clamp01(beyond.X) : -Maths.Clamp01(before.X), Maths.Clamp01(beyond.Y));
        CameraController.Position += push * Config.CameraMoveSpeed * Time.Delta;
    }

    /// <summary>Keeps the offset's size on the screen while the camera zooms.</summary>
    protected void UpdateOffset()
    {
        if (Target is { } held)
            _offset = HoldOffset(held, MoveType == MoveTypes.FromField ? Config.FieldTakeOffset : Config.UITakeOffset);
    }

    /// <summary>Where the bottom of a held object sits from the pointer, in the world.</summary>
    /// <param name="fingerOffset">Where a finger holds it, on the screen.</param>
    private Vector2 HoldOffset(IEntity held, Vector2 fingerOffset)
    {
        // A finger would hide what it holds, so that rides above it. A mouse pointer hides nothing, and holds the
        // object on its lower part, never so far below its middle that the pointer on a silhouette's middle misses.
        if (!IsHeldByMouse)
            return Root.Camera.ToWorldSize(fingerOffset);

        var picture = held.View.WorldBounds;
        var drop = MathF.Min(picture.Size.Y * (0.5f - MouseGrip), Config.MinTargetDst / 2);
        return held.Bottom - (picture.Center - new Vector2(0, drop));
    }

    /// <summary>Tells an object whether it is over the scene or over the footer.</summary>
    protected void CheckIsOut(IEntity entity) =>
        entity.State = Footer.OutOfFooter(entity.Base.Bottom) ? ObjectStates.Move : ObjectStates.UIMove;

    /// <summary>Sizes an object between its icon's size and its own, and answers how much of an icon it is.</summary>
    protected float Transform(IEntity entity, IEntityIcon icon, Vector2 start)
    {
        var blend = AtHeight(Config.TransformRadius, entity, start);
        entity.ViewRect.Scale = Vector2.Lerp(Vector2.One, icon.GetSize(entity), Maths.Clamp01(blend));
        return entity.Transform = blend;
    }

    /// <summary>Closes the gap that an object leaves in the footer as it rises.</summary>
    protected void HideUIItem(IEntity entity, IEntityIcon icon, Vector2 start) => icon.SizeRatio =
        float.Lerp(icon.SizeRatio, AtHeight(Config.UIItemHide, entity, start), Maths.Clamp01(Config.UIItemHide.Time));

    /// <summary>A curve's value at the height of an object above a point of the footer, given on the screen.</summary>
    protected float AtHeight(AnimSettings settings, IEntity entity, Vector2 start)
    {
        var from = ScreenToWorld(start);
        var height = entity.Center.Y - from.Y;
        return settings.Curve.Evaluate(height > 0 ? height / (settings.Value * Footer.DistanceToTop(from)) : 0);
    }

    /// <summary>Sends an object back into its icon, where it is disposed.</summary>
    protected void FlyBack(IEntityIcon icon, IEntity entity)
    {
        ModelsOperations.Add(entity);
        entity.Root.MoveUnder(Root.Root);
        icon.Active = true;
        Fly(icon, entity).Forget();
    }

    /// <summary>Called in each frame of a flight back, with the icon's place on the screen.</summary>
    protected virtual void OnFlyTick(IEntity entity, IEntityIcon icon, Vector2 point) { }

    private async Task Fly(IEntityIcon icon, IEntity entity)
    {
        var (start, slot) = (entity.Center, WorldToScreen(icon.Root.AreaCenter));
        (entity.Interactable, entity.State) = (false, ObjectStates.UIMove);
        await Config.ReturnAnimation.Run(Step, entity.ActionCt);

        entity.Center = icon.Root.AreaCenter;
        ShrinkInto(WorldToScreen(entity.Center));
        icon.SizeRatio = 1;
        SetAvailable(icon, true);
        ModelsOperations.Remove(entity);
        entity.Dispose();

        void Step(float ratio)
        {
            slot = Vector2.Lerp(slot, WorldToScreen(icon.Root.AreaCenter), Time.Share(IconFollowSpeed));
            entity.Center = Vector2.Lerp(start, icon.Root.AreaCenter, Maths.Clamp01(ratio));
            CheckIsOut(entity);
            ShrinkInto(slot);
            entity.UpdateColor();
        }

        void ShrinkInto(Vector2 point)
        {
            Transform(entity, icon, point);
            HideUIItem(entity, icon, point);
            OnFlyTick(entity, icon, point);
        }
    }
}
