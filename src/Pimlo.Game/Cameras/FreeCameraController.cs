using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>The camera moves between the free game's selection and its decor scenes.</summary>
public interface IFreeCameraController : ICameraController
{
    /// <summary>Jumps to a scene, and makes it the one to return to.</summary>
    void ForceSelect(Vector2 point);

    /// <summary>Zooms to the selection once it is shown.</summary>
    Task SoftEnter(CancellationToken ct);

    /// <summary>Draws back before the selection is hidden.</summary>
    Task SoftExit(Vector2 point, CancellationToken ct);

    /// <summary>Flies out of a scene, back to the selection.</summary>
    Task SceneExit(Vector2 point, CancellationToken ct);

    /// <summary>Makes a root's first slot current and flies into it.</summary>
    Task SceneEnter(IRoot root, CancellationToken ct);
}

/// <inheritdoc cref="IFreeCameraController"/>
public sealed class FreeCameraController : CameraController, IFreeCameraController
{
    [Authored] private float _enterZoom;
    [Authored] private float _sceneZoom;
    [Authored] private AnimSettings _enterAnimation;
    [Authored] private AnimSettings _exitAnimation;

    public void ForceSelect(Vector2 point)
    {
        Initial = point + CameraOffset;
        Apply(new CameraInfo(StartZoomFixed, Initial));
    }

    public Task SoftEnter(CancellationToken ct) => DoZoomAnimation(_enterZoom, _enterAnimation, ct);

    public Task SoftExit(Vector2 point, CancellationToken ct) => FlyTo(point, StartZoomFixed, _exitAnimation, ct);

    public Task SceneExit(Vector2 point, CancellationToken ct) => FlyTo(point, _enterZoom, _exitAnimation, ct);

    public Task SceneEnter(IRoot root, CancellationToken ct) =>
        FlyTo(root.SetActive()!.CameraCenter.Point, _sceneZoom, _enterAnimation, ct);

    private Task FlyTo(Vector2 point, float zoom, AnimSettings settings, CancellationToken ct) =>
        ZoomAndMove(zoom, point + CameraOffset, settings, useClamp: false, ct);
}
