using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>How dragging and placing feel. Offsets are in screen units, distances in world units.</summary>
public interface IInputConfig
{
    /// <summary>How far from its target's centre an object may be released.</summary>
    float MinTargetDst { get; }

    /// <summary>The rate, per second, at which a held object closes on the pointer.</summary>
    float MoveSpeed { get; }

    /// <summary>The rate, per second, at which a held object slides to its offset.</summary>
    float OffsetSpeed { get; }

    /// <summary>How far on the screen a press may stray and still be a hold.</summary>
    float MinDelta { get; }

    /// <summary>How long a placed object must be held before it is taken.</summary>
    float TakeTime { get; }

    /// <summary>The width of the zones at the view's edges in which a held object scrolls the camera.</summary>
    float CameraMoveOffset { get; }

    float CameraMoveSpeed { get; }

    /// <summary>Where the bottom of an object taken from the footer sits, from the pointer.</summary>
    Vector2 UITakeOffset { get; }

    /// <summary>Where the bottom of an object taken from the scene sits, from the pointer.</summary>
    Vector2 FieldTakeOffset { get; }

    /// <summary>The flight back to the footer.</summary>
    AnimSettings ReturnAnimation { get; }

    /// <summary>
    /// The blend from icon size (1) to scene size (0), over its value times the way out of the footer.
    /// </summary>
    AnimSettings TransformRadius { get; }

    /// <summary>The held object's outline, over a height like that of <see cref="TransformRadius"/>.</summary>
    AnimSettings OutlineAlpha { get; }

    AnimSettings ChildToUI { get; }

    /// <summary>The width of the slot left behind, over such a height. Its time eases it, per frame.</summary>
    AnimSettings UIItemHide { get; }

    /// <summary>The glide onto a target. Its time is a scale, in world units per second squared.</summary>
    AnimSettings EntityPlace { get; }
}

/// <inheritdoc cref="IInputConfig"/>
public sealed class InputConfig : Asset, IInputConfig
{
    public float MinTargetDst { get; init; }
    public float TakeTime { get; init; }
    public float MinDelta { get; init; }
    public float MoveSpeed { get; init; }
    public float OffsetSpeed { get; init; }
    public float CameraMoveOffset { get; init; }
    public float CameraMoveSpeed { get; init; }
    public Vector2 TakeOffset { get; init; }
    public Vector2 UITakeOffset { get; init; }
    public Vector2 FieldTakeOffset { get; init; }
    public AnimSettings TransformRadius { get; init; }
    public AnimSettings OutlineAlpha { get; init; }
    public AnimSettings ChildToUI { get; init; }
    public AnimSettings UIItemHide { get; init; }
    public AnimSettings ReturnAnimation { get; init; }
    public AnimSettings UITrashOpen { get; init; }
    public AnimSettings EntityPlace { get; init; }
}
