namespace Pimlo.Engine;

/// <summary>Moves a rectangle inside its parent's area by drag and wheel, with inertia and elastic ends.</summary>
public sealed class ScrollArea : Component, IBeginDrag, IDrag, IEndDrag, IWheel, ILateUpdate
{
    private const float Friction = 3.5f;
    private const float Springiness = 14;
    private const float OverpullShare = 0.35f;
    private const float WheelStep = 260;
    private const float RestingSpeed = 4;

    /// <summary>A bar's thumb, whose anchor is made to show the visible share of the content.</summary>
    [Authored] private LayoutRect? _thumb;

    private (Vector2 Pointer, Vector2 Content)? _grip;
    private Vector2 _previous;

    [Authored] public LayoutRect Content { get; private set; } = null!;
    [Authored] public Axes Axes { get; set; } = Axes.Vertical;

    /// <summary>The object whose area the content is seen through.</summary>
    public SceneObject Viewport => Content.Owner.Parent!;

    public Vector2 Velocity { get; set; }

    /// <summary>From 0, where the content's left or bottom end shows, to 1, where the other does.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range;
            var scrolls = Vector2.GreaterThan(range.Size, Vector2.Zero);
            return Vector2.ConditionalSelect(scrolls, (range.Max - Offset) / range.Size, Vector2.Zero);
        }
        set => Offset = Range.At(Vector2.One - value);
    }

    private Vector2 Offset
    {
        get => Content.Owner.LocalPoint;
        set => Content.Owner.LocalPoint = Axes.Pick(value, otherwise: Offset);
    }

    /// <summary>Where the content may rest. Content smaller than the view is held by its pivot.</summary>
    private Box Range
    {
        get
        {
            var (view, content) = (Viewport.Area, Content.Box);
            var slack = Vector2.Max(view.Size - content.Size, Vector2.Zero);
            return new Box(
                view.Max - content.Max - slack * (Vector2.One - Content.Pivot),
                view.Min - content.Min + slack * Content.Pivot);
        }
    }

    public void BeginDrag(PointerEvent pointer)
    {
        _grip = (Viewport.WorldToLocal(pointer.World), Offset);
        _previous = Offset;
        Velocity = Vector2.Zero;
    }

    /// <summary>Follows a drag whose beginning it was given, and ignores any other.</summary>
    public void Drag(PointerEvent pointer)
    {
        if (_grip is not { } grip)
            return;

        var pulled = grip.Content + Viewport.WorldToLocal(pointer.World) - grip.Pointer;
        Offset = Vector2.Lerp(Confine(pulled), pulled, OverpullShare);
    }

    public void EndDrag(PointerEvent pointer) => _grip = null;

    void IWheel.Wheel(PointerEvent pointer, float notches) =>
        Velocity += Axes.Pick(new Vector2(notches, -notches), otherwise: Vector2.Zero) * WheelStep * Friction;

    void ILateUpdate.LateUpdate()
    {
        var seconds = MathF.Min(Host.Time.UnscaledDelta, GameTime.LongestFrame);
        if (_grip is null)
            Glide(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Offset - _previous) / seconds, Maths.Clamp01(seconds * 20));

        _previous = Offset;
        PlaceThumb();
    }

    protected override void Deactivated() => (_grip, Velocity) = (null, Vector2.Zero);

    private Vector2 Confine(Vector2 offset) => Vector2.Min(Vector2.Max(offset, Range.Min), Range.Max);

    private void Glide(float seconds)
    {
        var moved = Offset + Velocity * seconds;
        var overshoot = Axes.Pick(moved - Confine(moved));
        var distance = overshoot.Length();
        Velocity *= MathF.Exp(-seconds * (distance > 0.01f ? Springiness * 2 : Friction));
        if (Velocity.Length() < RestingSpeed)
            Velocity = Vector2.Zero;
        Offset = moved - overshoot * (distance < 0.1f ? 1 : 1 - MathF.Exp(-seconds * Springiness));
    }

    private void PlaceThumb()
    {
        if (_thumb is null)
            return;

        var share = Vector2.Min(Viewport.Area.Size / Vector2.Max(Content.Size, Vector2.One), Vector2.One);
        var start = Vector2.Clamp(NormalizedPosition, Vector2.Zero, Vector2.One) * (Vector2.One - share);
        _thumb.Anchor = new Anchor(Axes.Pick(start), Axes.Pick(start + share, otherwise: Vector2.One));
        _thumb.Owner.Active = Axes.Pick(share, otherwise: Vector2.One) != Vector2.One;
    }
}
