using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ICaptureCamera"/>
public sealed class CaptureCamera : Component, ICaptureCamera
{
    /// <summary>From the scenes' roots to the middle of the picture.</summary>
    [Authored] private Vector2 _offset = new(0, 3);

    [Authored] private int _width;
    [Authored] private int _height;
    [Authored] private Camera _camera = null!;
    [Inject] private ISceneHandler _scene = null!;

    public Vector2 Position
    {
        get => _camera.Owner.Point;
        set => _camera.Owner.Point = value;
    }

    public float Size
    {
        get => _camera.Size;
        set => _camera.Size = value;
    }

    // The square is drawn at the picture's own size: cutting it from a small window would blur it.
    public Texture Capture()
    {
        var screen = Host.Display.Size;
        Position = _scene.ScenesCenter.XY + _offset;
        Size = _scene.Animations.CompleteZoom * MathF.Min(screen.X / screen.Y, 1);

        var side = Math.Max(_width, _height);
        using var square = new RenderTarget(side, side);
        _camera.Target = square;
        _camera.Render();
        _camera.Target = null;
        return square.ReadBack(_width, _height);
    }
}
