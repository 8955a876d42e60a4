using Package.Core;
using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>Keeps its object's scale in proportion to the camera's size, or in inverse proportion.</summary>
public sealed class ScaleByCameraAdjust : Component, ILateUpdate
{
    [Authored] private bool _reversed;
    [Authored] private float _ratio = 1;
    [Inject] private IRoot _root = null!;

    public void LateUpdate()
    {
        var scale = _root.Camera.Size * _ratio;
        Owner.Scale = new Vector2(_reversed ? 1 / scale : scale);
    }
}
