namespace Pimlo.Engine;

[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

public static class AxesExtensions
{
    /// <summary>A vector's components along these axes, and another's along the rest.</summary>
    public static Vector2 Pick(this Axes axes, Vector2 chosen, Vector2 otherwise = default) => new(
        (axes & Axes.Horizontal) != 0 ? chosen.X : otherwise.X,
        (axes & Axes.Vertical) != 0 ? chosen.Y : otherwise.Y);
}
