namespace Pimlo.Game;

/// <summary>Forwards to another root.</summary>
public abstract class ForwardingRoot : Component, IRoot
{
    public IRoot? Active { get; set; }

    public virtual SceneObject Root => Target!.Root;
    public virtual SceneObject CameraCenter => Target!.CameraCenter;
    public virtual Camera Camera => Target!.Camera;

    /// <summary>The root that answers, or none for a root that then does nothing.</summary>
    protected abstract IRoot? Target { get; }

    public IRoot Initialize()
    {
        Active?.Initialize();
        return this;
    }

    public RootData? SetActive((int X, int Y) coords = default) => Target?.SetActive(coords);

    public void PlayShot() => Target?.PlayShot();

    public void PlayShine() => Target?.PlayShine();

    public void StopShine() => Target?.StopShine();
}

/// <summary>The root of a session whose one scene lies elsewhere: the root there must be set first.</summary>
public sealed class GameRootTransient : ForwardingRoot, IRootTransient
{
    protected override IRoot Target =>
        Active ?? throw new InvalidOperationException("The root was used before the scene's root was set.");
}

/// <summary>Has places of its own while it stands for no root.</summary>
public sealed class GameRootHandler : ForwardingRoot, IRootHandler
{
    [Authored] private SceneObject _rootFallback = null!;
    [Authored] private SceneObject _cameraCenterFallback = null!;
    [Authored] private Camera _cameraFallback = null!;

    public override SceneObject Root => Active?.Root ?? _rootFallback;
    public override SceneObject CameraCenter => Active?.CameraCenter ?? _cameraCenterFallback;
    public override Camera Camera => Active?.Camera ?? _cameraFallback;

    protected override IRoot? Target => Active;
}
