namespace Pimlo.Engine;

/// <summary>Draws a sprite in the world, at its natural size.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored] public Sprite? Sprite { get; set; }

    public override Box Bounds => Sprite?.Bounds ?? default;

    protected internal override int? Appearance => HashCode.Combine(Sprite, Sprite?.Texture.Image);

    /// <summary>A picture is sampled, not traced, so its edges fall alike under any clip unless it is turned.</summary>
    protected internal override bool DrawsCurves => IsTurned;

    public override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawSprite(Sprite, Bounds, Color, Material);
    }
}

/// <summary>A shape that is not drawn itself, to which the renderers that name it are cut.</summary>
public sealed class SpriteMask : Component
{
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>Keeps what lies outside the shape instead.</summary>
    [Authored] public bool Inverted { get; set; }
}
