namespace Pimlo.Game;

/// <summary>Moves a background layer by a share of the camera's movement, to give depth.</summary>
public sealed class ParallaxController : Component, ILateUpdate
{
    [Authored] private float _parallax;
    [Authored] private SceneObject _camera = null!;

    public void LateUpdate() => Owner.Point = _camera.Point * _parallax;
}
