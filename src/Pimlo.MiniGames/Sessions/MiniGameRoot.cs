namespace Pimlo.MiniGames;

/// <summary>The camera of a mini game, and the object under which its scene is placed.</summary>
public interface IMiniGameRoot
{
    Camera Camera { get; }
    SceneObject Root { get; }
}

/// <inheritdoc cref="IMiniGameRoot"/>
public sealed class MiniGameRoot : Component, IMiniGameRoot, IUpdate
{
    [Authored] public Camera Camera { get; set; } = null!;
    [Authored] public SceneObject Root { get; set; } = null!;

    // A mini game cannot be panned, so it is scaled like the interface and fits a window of any shape.
    public void Update() => Camera.Size = Host.Display.Size.Y / 2 / Sprite.PixelsPerUnit;
}
