namespace Pimlo.Engine;

/// <summary>
/// Gives an object a rectangle that hangs on its parent's <see cref="SceneObject.Area"/>. It is always up to date,
/// and moving the object changes <see cref="At"/>. Templates write it as <c>rect</c>.
/// </summary>
public sealed class LayoutRect : Component
{
    private Vector2 _ownSize = new(100);
    private Vector2? _pivot;
    private Vector2 _anchorPoint;
    private Vector2? _slot;

    [Authored]
    public Anchor Anchor
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The distances kept from the anchor's edges along the axes that stretch.</summary>
    [Authored]
    public Edges Margin
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The point of the rectangle that lies on the object's position; that of the anchor unless set.</summary>
    [Authored]
    public Vector2 Pivot
    {
        get => _pivot ?? Anchor.Middle;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size. Setting it has no effect along an axis that stretches.</summary>
    [Authored]
    public Vector2 Size
    {
        get => Box.Size;
        set => Change(ref _ownSize, value);
    }

    /// <summary>The pivot's offset from the anchor.</summary>
    [Authored]
    public Vector2 At
    {
        get => Owner.LocalPoint - _anchorPoint;
        set => Owner.LocalPoint = _anchorPoint + value;
    }

    /// <summary>A parent's layout leaves the rectangle where it is.</summary>
    [Authored] public bool IgnoresLayout { get; set; }

    /// <summary>The rectangle in its object's space.</summary>
    public Box Box { get; private set; }

    public Box WorldBox => Box.Transform(Owner.ToWorld);

    /// <summary>Follows the parent's area, keeping <see cref="At"/> unless told to stay in place.</summary>
    internal void Follow(bool stay = false)
    {
        var area = Owner.Parent?.Area ?? default;
        var held = new Box(area.At(Anchor.Min), area.At(Anchor.Max));
        var stretches = Vector2.GreaterThan(Anchor.Max, Anchor.Min);
        var inset = Margin.Inset(held);
        held = new Box(
            Vector2.ConditionalSelect(stretches, inset.Min, held.Min),
            Vector2.ConditionalSelect(stretches, inset.Max, held.Max));

        var at = At;
        _anchorPoint = held.At(Pivot);
        if (!stay)
            At = at;

        var size = Vector2.ConditionalSelect(stretches, held.Size, _ownSize);
        var box = new Box(-Pivot * size, (Vector2.One - Pivot) * size);
        if (box == Box)
            return;

        Box = box;
        Owner.FitChildren();
    }

    internal void ParentChanged(bool stay)
    {
        _slot = null;
        Follow(stay);
    }

    /// <summary>
    /// Puts the bottom left corner at a point of the parent. An unchanged slot is not enforced again, so that an
    /// animation may move the object out of it.
    /// </summary>
    public void PlaceCorner(Vector2 corner)
    {
        var slot = corner - Box.Min - _anchorPoint;
        if (_slot is { } known && Vector2.DistanceSquared(known, slot) < 1e-4f)
            return;

        _slot = At = slot;
    }

    private void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        Follow();
    }
}
