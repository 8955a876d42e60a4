using Package.Core;

namespace Package.Session;

/// <summary>A session's object together with the container that it was injected from.</summary>
public interface ISessionInstance
{
    bool Enabled { get; set; }

    /// <summary>The instance whose container is the parent of this one's.</summary>
    ISessionInstance? Parent { get; }

    DiContainer Container { get; }
    SceneObject Instance { get; }

    void Enable();

    void Disable();
}

public sealed class SessionInstance : ISessionInstance
{
    public SessionInstance(DiContainer container, SceneObject instance, ISessionInstance? parent)
    {
        (Container, Instance, Parent) = (container, instance, parent);
        Disable();
    }

    public bool Enabled
    {
        get => Instance is { IsDestroyed: false, Active: true };
        set => Instance.Active = value;
    }

    public ISessionInstance? Parent { get; }
    public DiContainer Container { get; }
    public SceneObject Instance { get; }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;
}
