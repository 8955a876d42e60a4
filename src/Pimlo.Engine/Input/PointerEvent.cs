namespace Pimlo.Engine;

/// <summary>What the pointer did, in the screen's units.</summary>
/// <param name="Delta">The movement since the last event; at the start of a drag, since the press.</param>
/// <param name="Camera">The camera through which the target was hit.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Camera Camera)
{
    public Vector2 World => Camera.ScreenToWorld(Position);
}

/// <summary>
/// A component that catches the pointer: on a canvas with its object's area, elsewhere with the colliders on and
/// below its object. An event goes to the nearest object, from the one hit upwards, that handles its kind.
/// </summary>
public interface IPointerTarget;

/// <summary>Catches the pointer and does nothing with it, so that what lies behind is safe.</summary>
public sealed class HitArea : Component, IPointerTarget;

public interface IPointerDown : IPointerTarget
{
    void PointerDown(PointerEvent pointer);
}

/// <summary>Told when the press is over: released anywhere, or turned into another object's drag.</summary>
public interface IPointerUp : IPointerTarget
{
    void PointerUp(PointerEvent pointer);
}

public interface IClick : IPointerTarget
{
    void Click(PointerEvent pointer);
}

/// <summary>Told when a drag starts, if its object also has an <see cref="IDrag"/>.</summary>
public interface IBeginDrag : IPointerTarget
{
    void BeginDrag(PointerEvent pointer);
}

public interface IDrag : IPointerTarget
{
    void Drag(PointerEvent pointer);
}

public interface IEndDrag : IPointerTarget
{
    void EndDrag(PointerEvent pointer);
}

public interface IWheel : IPointerTarget
{
    /// <param name="notches">Positive when turned away from the player.</param>
    void Wheel(PointerEvent pointer, float notches);
}
