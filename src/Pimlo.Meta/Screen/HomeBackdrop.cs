namespace Pimlo.Meta;

/// <summary>Shows a picture behind the home screen while no camera shows a decor scene there.</summary>
public sealed class HomeBackdrop : Component, ILateUpdate
{
    [Authored] private SceneObject _picture = null!;

    void ILateUpdate.LateUpdate() => _picture.Active = !Host.Display.MainCamera.IsLive;
}
