namespace Pimlo.Engine;

/// <summary>An orthographic view of the world, drawn to the window or to a target.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    [Authored] public float Size { get; set; } = 9.6f;

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> that the camera draws.</summary>
    [Authored] public int Layers { get; set; } = -1;

    /// <summary>Cameras draw in rising order, and the last one to the window is the main camera.</summary>
    [Authored] public int Order { get; set; }

    [Authored] public Color Background { get; set; }

    public RenderTarget? Target { get; set; }

    /// <summary>The size of the screen, or of the target.</summary>
    public Vector2 ScreenSize => Target?.Size ?? Host.Display.Size;

    public float Aspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>The part of the world that the camera sees.</summary>
    public Box View => Box.Around(Owner.Point, new Vector2(Aspect, 1) * Size * 2);

    public bool Sees(int layer) => (Layers & (1 << layer)) != 0;

    public Vector2 ScreenToWorld(Vector2 point) => View.At(point / ScreenSize);

    public Vector2 WorldToScreen(Vector2 point) => (point - View.Min) / View.Size * ScreenSize;

    /// <summary>How far in the world a step on the screen reaches.</summary>
    public Vector2 ToWorldSize(Vector2 step) => step * (Size * 2 / ScreenSize.Y);

    /// <summary>Draws to the target now, whether the camera is live or not.</summary>
    public void Render() => Host.Display.DrawToTarget(this);
}
