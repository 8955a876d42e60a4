namespace Package.ViewSystem;

/// <summary>A piece of interface: the component on the root of its template.</summary>
public interface IUIView : IDisposable
{
    /// <summary>Raised once by <c>Dispose</c>, before the object is destroyed, and by nothing else.</summary>
    event Action<IUIView>? OnDispose;

    /// <summary>The type under which a UI manager has registered the view.</summary>
    Type? Type { get; set; }

    SceneObject Root { get; }
    bool ActiveSelf { get; set; }
    bool Interactable { get; set; }
    bool Visibility { get; set; }
    bool BlocksRaycast { get; set; }

    /// <summary>The place that the view wants among its handler's views.</summary>
    int Order { get; }

    bool HasOverride { get; }

    /// <summary>Lifts the view to a sorting order of its own.</summary>
    void Override(int layer);

    void RemoveOverride();
}

public interface IUIPanel : IUIView
{
    bool PanelActive { get; set; }
}

public abstract class UIView : Component, IUIView
{
    [Authored] private CanvasGroup? _canvasGroup;
    private bool _disposed;

    public event Action<IUIView>? OnDispose;

    public Type? Type { get; set; }
    public bool HasOverride { get; private set; }
    public SceneObject Root => Owner;
    public virtual int Order => 0;

    /// <summary>The group that carries the view's flags: its own object's unless the template names another.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup ??= Owner.Find<CanvasGroup>() ?? Owner.Add<CanvasGroup>();

    public bool ActiveSelf
    {
        get => Owner.Active;
        set => Owner.Active = value;
    }

    public virtual bool Interactable
    {
        get => CanvasGroup.Interactable;
        set => CanvasGroup.Interactable = value;
    }

    public virtual bool Visibility
    {
        get => CanvasGroup.Alpha >= 1;
        set => CanvasGroup.Alpha = value ? 1 : 0;
    }

    public virtual bool BlocksRaycast
    {
        get => CanvasGroup.TakesHits;
        set => CanvasGroup.TakesHits = value;
    }

    public void Override(int layer)
    {
        // A canvas with none above it would stretch the view over the screen.
        var canvas = CanvasGroup.Owner.Find<Canvas>()
            ?? CanvasGroup.Owner.Add(new Canvas { InWorld = Owner.FindAbove<Canvas>()?.InWorld ?? true });
        canvas.SortingOrder = layer;
        HasOverride = true;
    }

    public void RemoveOverride()
    {
        CanvasGroup.Owner.Find<Canvas>()?.Remove();
        HasOverride = false;
    }

    public virtual void Dispose()
    {
        if (_disposed || IsDestroyed)
            return;

        _disposed = true;
        OnDispose?.Invoke(this);
        Owner.Destroy();
    }

    protected virtual void OnViewDestroyed() { }

    protected sealed override void Destroyed() => OnViewDestroyed();
}

/// <summary>A view whose flags are only stored, since it has no canvas group.</summary>
public sealed class UIWorldView : UIView
{
    public override bool Interactable { get; set; }
    public override bool Visibility { get; set; }
    public override bool BlocksRaycast { get; set; }
}
