namespace Pimlo.Core;

/// <summary>Moves the renderers of a composed picture to another sorting order, or tints them, together.</summary>
public sealed class SpriteHolder : Component
{
    [Authored] private List<View> _views = [];

    public List<SpriteRenderer> Sprites => [.. _views.Select(view => view.Sprite).OfType<SpriteRenderer>()];

    public int Layer
    {
        get;
        set
        {
            field = value;
            foreach (var view in _views.Where(view => !view.IgnoreLayer))
                view.Sprite?.SortingOrder = value + view.LayerOffset;
        }
    }

    public Color Color
    {
        get;
        set
        {
            field = value;
            foreach (var view in _views.Where(view => !view.IgnoreColor))
            {
                var merged = Color.Lerp(value, view.MergeColor, Maths.Clamp01(view.MergePower));
                view.Sprite?.Color = new Color(merged, view.CustomAlpha ? view.Alpha : value.A);
            }
        }
    } = Color.White;

    /// <summary>Lists every renderer below the holder anew, each keeping its own colour.</summary>
    public void AddRenderers() =>
        _views = [.. Owner.FindAll<Renderer>().Select(found => new View(found) { IgnoreColor = true })];

    /// <summary>One renderer of any kind. A mask needs no entry, since it follows the renderers that name it.</summary>
    public sealed record View(Renderer? Sprite)
    {
        public bool IgnoreColor { get; init; }
        public bool IgnoreLayer { get; init; }
        public int LayerOffset { get; init; }

        /// <summary>The renderer keeps <see cref="Alpha"/> instead of fading with the holder.</summary>
        public bool CustomAlpha { get; init; }

        public float Alpha { get; init; }
        public Color MergeColor { get; init; }

        /// <summary>From 0, the holder's colour, to 1, <see cref="MergeColor"/>.</summary>
        public float MergePower { get; init; }
    }
}
