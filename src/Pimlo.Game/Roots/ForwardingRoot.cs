namespace Pimlo.Game;

/// <summary>Forwards to another root, and does nothing while there is none.</summary>
public abstract class ForwardingRoot : Component, IRoot
{
    public IRoot? Active { get; set; }

    public virtual SceneObject Root => Active!.Root;
    public virtual SceneObject CameraCenter => Active!.CameraCenter;
    public virtual Camera Camera => Active!.Camera;

    public IRoot Initialize()
    {
        Active?.Initialize();
        return this;
    }

    public RootData? SetActive((int X, int Y) coords = default) => Active?.SetActive(coords);

    public void PlayShot() => Active?.PlayShot();

    public void PlayShine() => Active?.PlayShine();

    public void StopShine() => Active?.StopShine();
}

public sealed class GameRootTransient : ForwardingRoot, IRootTransient;

public sealed class GameRootHandler : ForwardingRoot, IRootHandler
{
    [Authored] private SceneObject _rootFallback = null!;
    [Authored] private SceneObject _cameraCenterFallback = null!;
    [Authored] private Camera _cameraFallback = null!;

    public override SceneObject Root => Active?.Root ?? _rootFallback;
    public override SceneObject CameraCenter => Active?.CameraCenter ?? _cameraCenterFallback;
    public override Camera Camera => Active?.Camera ?? _cameraFallback;
}
