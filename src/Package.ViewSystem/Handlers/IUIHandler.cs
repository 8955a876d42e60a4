namespace Package.ViewSystem;

/// <summary>A group of views that are parented, shown, hidden and disposed together.</summary>
public interface IUIHandler : IDisposable
{
    /// <summary>Raised with the handler that has taken a view.</summary>
    event Action<IUIHandler>? OnAdded;

    IReadOnlyList<IUIView> Views { get; }
    bool Interactable { set; }
    bool Visibility { set; }

    /// <summary>The object that stands for the handler, if one does.</summary>
    SceneObject? Root { get; }

    /// <summary>Shows or hides at once.</summary>
    void SetState(bool state);

    Task Show(ShowTypes type, CancellationToken ct);

    Task Hide(ShowTypes type, CancellationToken ct);

    /// <summary>Answers the handler that took the view.</summary>
    IUIHandler? Add<T>(T view) where T : IUIView;

    void Remove<T>(T view) where T : IUIView;

    bool Same(IUIHandler other);
}

/// <summary>The handler of a view type that has no view: it does nothing.</summary>
public sealed class UINullHandler : IUIHandler
{
    public event Action<IUIHandler>? OnAdded { add { } remove { } }

    public IReadOnlyList<IUIView> Views => [];
    public bool Interactable { get; set; }
    public bool Visibility { get; set; }
    public SceneObject? Root => null;

    public void SetState(bool state) { }

    public Task Show(ShowTypes type, CancellationToken ct) => Task.CompletedTask;

    public Task Hide(ShowTypes type, CancellationToken ct) => Task.CompletedTask;

    public IUIHandler Add<T>(T view) where T : IUIView => this;

    public void Remove<T>(T view) where T : IUIView { }

    public bool Same(IUIHandler other) => false;

    public void Dispose() { }
}
