namespace Package.ViewSystem;

/// <summary>Creates, finds, shows and hides the views of one session. A view is named by its interface.</summary>
public interface IUIManager : IDisposable
{
    event Action<ScreenTypes>? OnSwitched;
    event Action<ScreenTypes>? OnSwitching;

    ScreenTypes ActiveScreen { get; }
    bool Interactable { set; }
    bool Visibility { set; }

    /// <summary>Shows or hides every layer at once.</summary>
    bool State { set; }

    /// <summary>Makes this the manager to which the <see cref="IUIContext"/> forwards.</summary>
    void SetCurrant();

    /// <summary>Makes and registers a view; null, and an error in the log, when the catalogue lacks it.</summary>
    T? Create<T>(UIArgs args = default) where T : class, IUIView;

    T Create<T>(Template template, ViewRootType root, UIArgs args = default) where T : class, IUIView;

    /// <summary>Makes a view, and a controller whose constructor takes it.</summary>
    TResult CreateWithController<TResult, TView>(UIArgs args = default)
        where TResult : class
        where TView : class, IUIView;

    T CreateController<T>(UIArgs args = default);

    /// <summary>Makes a view that the caller places and owns.</summary>
    T? Instantiate<T>() where T : class, IUIView;

    SceneObject? Instantiate(Type type);

    /// <summary>The oldest live view of a type.</summary>
    T? Get<T>(UIArgs args = default) where T : class, IUIView;

    T1? Get<T1, T2>(UIArgs args = default) where T1 : class, IUIView where T2 : class, T1;

    T? GetOrCreate<T>(UIArgs args = default) where T : class, IUIView;

    /// <summary>The handler of the oldest live view of a type, or one that does nothing.</summary>
    IUIHandler GetHandler<T>(UIArgs args = default) where T : class, IUIView;

    IUIHandler GetHandler<T1, T2>(UIArgs args = default) where T1 : class, IUIView where T2 : class, IUIView;

    /// <summary>The handler of a whole layer.</summary>
    IUIHandler GetHandler(UIArgs args);

    /// <summary>Whether a view of a type is alive, be it visible or not.</summary>
    bool IsShown<T>(UIArgs args = default) where T : class, IUIView;

    Task HideAll(CancellationToken ct);

    Task ShowAll(CancellationToken ct);

    Task HideScreen(ScreenTypes screen, CancellationToken ct);

    Task ShowScreen(ScreenTypes screen, CancellationToken ct);

    /// <summary>Switches screens at once, without events.</summary>
    void SetSwitch(ScreenTypes screen);

    Task Switch(ScreenTypes screen, CancellationToken ct);

    /// <summary>Switches, and raises the events even for the current screen.</summary>
    Task ForceSwitch(ScreenTypes screen, CancellationToken ct);
}
