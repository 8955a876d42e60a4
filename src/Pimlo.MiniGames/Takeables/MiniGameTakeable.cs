using Package.Core;

namespace Pimlo.MiniGames;

/// <summary>An object that follows the first touch, from a press on its collider until the release.</summary>
public class MiniGameTakeable : Component, IPointerDown, IPointerUp, IUpdate
{
    [Authored] private SceneObject _view = null!;

    public event Action? OnTake;
    public event Action? OnDrop;

    public bool Taken { get; private set; }
    public SceneObject View => _view;

    /// <summary>From the finger to the object.</summary>
    public Vector3 Offset { get; protected set; }

    /// <summary>Whether the object moves. Unlike a disabled component, it reports takes and drops either way.</summary>
    public new bool Enabled
    {
        get;
        set
        {
            field = value;
            if (value && Taken)
                Offset = _view.Position - GetWorldPosition();
        }
    } = true;

    public virtual Vector3 Position
    {
        get => _view.Position;
        set => _view.Position = value;
    }

    [Inject] protected IMiniGameRoot Root { get; set; } = null!;

    public virtual void PointerDown(PointerEvent pointer)
    {
        Offset = _view.Position - GetWorldPosition();
        Taken = true;
        OnTake?.Invoke();
    }

    public void PointerUp(PointerEvent pointer)
    {
        Taken = false;
        OnDrop?.Invoke();
    }

    public void Update()
    {
        if (Taken && Enabled)
            Position = (GetWorldPosition() + Offset) with { Z = 0 };

        OnUpdate();
    }

    /// <summary>Called every frame, after the object has followed the finger.</summary>
    protected virtual void OnUpdate() { }

    protected Vector2 GetScreenPosition() =>
        Host.Input.Touches is [var first, ..] ? first.Position : Host.Input.Pointer;

    protected Vector3 ScreenToWorld(Vector2 screen) => new(Root.Camera.ScreenToWorld(screen), 0);

    protected Vector3 GetWorldPosition() => ScreenToWorld(GetScreenPosition());
}
