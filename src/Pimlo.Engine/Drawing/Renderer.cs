namespace Pimlo.Engine;

/// <summary>A component with a place in the drawing order: by layer, then order, then smaller z in front.</summary>
public abstract class Sorted : Component
{
    [Authored] public int SortingLayer { get; set; }
    [Authored] public int SortingOrder { get; set; }
}

/// <summary>Everything below it is sorted among itself and takes one place among the rest. They do not nest.</summary>
public sealed class SortingGroup : Sorted;

/// <summary>Something that is drawn. Inside a <see cref="Canvas"/> the tree's order replaces its sorting.</summary>
public abstract class Renderer : Sorted, IFadeable
{
    [Authored] public Color Color { get; set; } = Color.White;
    [Authored] public Material? Material { get; set; }

    /// <summary>Limits the drawing to a shape.</summary>
    [Authored] public SpriteMask? Mask { get; set; }

    [Authored]
    public float Alpha
    {
        get => Color.A;
        set => Color = new Color(Color, value);
    }

    /// <summary>What the renderer may cover, in its object's space.</summary>
    public abstract Box Bounds { get; }

    public Box WorldBounds => Bounds.Transform(Owner.ToWorld);

    /// <summary>
    /// A number that changes whenever the renderer's own drawing does, beyond its colour, material, mask, bounds and
    /// place, which the display compares itself; null when it cannot tell, so that every frame that shows it is drawn.
    /// </summary>
    protected internal virtual int? Appearance => null;

    /// <summary>
    /// Whether it draws curves, which Skia flattens anew where a clip cuts them, moving their smooth edges by a few
    /// levels: the window, drawing again only where something changed, then draws all of it or none. Any edge that
    /// falls between pixels is such a curve, so a renderer draws them unless it says it does not.
    /// </summary>
    protected internal virtual bool DrawsCurves => true;

    /// <summary>
    /// Whether its object is turned, so that even the straight edges of a picture lie aslant across the pixels, where
    /// Skia rounds them otherwise when a clip cuts the picture.
    /// </summary>
    protected bool IsTurned => Owner.ToWorld is not { M12: 0, M21: 0 };

    /// <summary>
    /// A box of its object's space inside which it draws no edge, only an even fill, so that a clip that lies within
    /// it cuts none of its curves; empty where it cannot say.
    /// </summary>
    protected internal virtual Box Solid => default;

    /// <summary>Whether its <see cref="Solid"/> part hides what lies behind it, at its colour and its alpha.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>
    /// Whether it cuts what it draws with a smooth clip, whose edges Skia works out within the canvas's own clip, so
    /// that they come out a level off under the clip of a part of the window: the window then draws all of itself
    /// again whenever any of this is to be drawn again.
    /// </summary>
    protected internal virtual bool ClipsSmoothly => false;

    public abstract void Draw(Painter painter);
}
