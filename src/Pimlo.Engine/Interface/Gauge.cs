namespace Pimlo.Engine;

/// <summary>Stretches its object over a fraction of its parent's width, so that a bar keeps its round ends.</summary>
public sealed class Gauge : Component, IArrange
{
    [Authored] public float Fill { get; set; }

    public void Arrange()
    {
        var room = Owner.Parent!.Area.Size;
        var narrowest = Fill > 0 && room.X > 0 ? MathF.Min(room.Y / room.X, 1) : 0;
        Owner.Rect.Anchor = new Anchor(Vector2.Zero, new Vector2(float.Lerp(narrowest, 1, Maths.Clamp01(Fill)), 1));
        Owner.Scale = Fill > 0 ? Vector2.One : Vector2.Zero;
    }
}
