/*
 * Gives long-lived services one object to hold while the UI managers behind it come and go.
 * UIManager.SetCurrant stores itself in Currant, and the members here pass their calls on through
 * the private Manager property, which throws while Currant is null. Nothing is kept here but that
 * reference, so results, tasks and event subscriptions belong to the manager that was current at
 * the time of the call.
 */
namespace Package.ViewSystem;

/// <summary>The views of whichever session is on show, for services that outlive sessions.</summary>
public interface IUIContext : IUIManager
{
    /// <summary>The manager that was made current last, to which every call is forwarded.</summary>
    IUIManager? Currant { get; set; }
}

public sealed class UIContext : IUIContext
{
    /// <summary>
    /// A handler is attached to the manager that is current at that moment and doesn't follow
    /// Currant. Remove it before Currant changes, because removal afterwards reaches the new
    /// manager, which doesn't know it.
    /// </summary>
    public event Action<ScreenTypes>? OnSwitched
    {
        add => Manager.OnSwitched += value;
        remove => Manager.OnSwitched -= value;
    }

    public event Action<ScreenTypes>? OnSwitching
    {
        add => Manager.OnSwitching += value;
        remove => Manager.OnSwitching -= value;
    }

    /// <summary>
    /// Null until a manager's SetCurrant has run.
    /// </summary>
    public IUIManager? Currant { get; set; }
    public ScreenTypes ActiveScreen => Manager.ActiveScreen;
    public bool Interactable { set => Manager.Interactable = value; }
    public bool Visibility { set => Manager.Visibility = value; }
    public bool State { set => Manager.State = value; }

    /// <summary>
    /// Read anew on each call, so a new Currant takes effect with the next call and needs no other
    /// step.
    /// </summary>
    private IUIManager Manager => Currant ?? throw new InvalidOperationException("No UI manager is current.");

    /// <summary>
    /// Does nothing, since forwarding would only make the current manager assign itself to Currant
    /// again.
    /// </summary>
    public void SetCurrant() { }

    /// <summary>
    /// Leaving args out means the Static screen, which is the enum's zero value.
    /// </summary>
    public T? Create<T>(UIArgs args = default) where T : class, IUIView => Manager.Create<T>(args);

    public T Create<T>(Template template, ViewRootType root, UIArgs args = default) where T : class, IUIView =>
        Manager.Create<T>(template, root, args);

    public TResult CreateWithController<TResult, TView>(UIArgs args = default)
        where TResult : class
        where TView : class, IUIView =>
        Manager.CreateWithController<TResult, TView>(args);

    public T CreateController<T>(UIArgs args = default) => Manager.CreateController<T>(args);

    public T? Instantiate<T>() where T : class, IUIView => Manager.Instantiate<T>();

    public SceneObject? Instantiate(Type type) => Manager.Instantiate(type);

    public T? Get<T>(UIArgs args = default) where T : class, IUIView => Manager.Get<T>(args);

    public T1? Get<T1, T2>(UIArgs args = default) where T1 : class, IUIView where T2 : class, T1 =>
        Manager.Get<T1, T2>(args);

    public T? GetOrCreate<T>(UIArgs args = default) where T : class, IUIView => Manager.GetOrCreate<T>(args);

    public IUIHandler GetHandler<T>(UIArgs args = default) where T : class, IUIView => Manager.GetHandler<T>(args);

    public IUIHandler GetHandler<T1, T2>(UIArgs args = default) where T1 : class, IUIView where T2 : class, IUIView =>
        Manager.GetHandler<T1, T2>(args);

    public IUIHandler GetHandler(UIArgs args) => Manager.GetHandler(args);

    public bool IsShown<T>(UIArgs args = default) where T : class, IUIView => Manager.IsShown<T>(args);

    public Task HideAll(CancellationToken ct) => Manager.HideAll(ct);

    public Task ShowAll(CancellationToken ct) => Manager.ShowAll(ct);

    public Task HideScreen(ScreenTypes screen, CancellationToken ct) => Manager.HideScreen(screen, ct);

    public Task ShowScreen(ScreenTypes screen, CancellationToken ct) => Manager.ShowScreen(screen, ct);

    public void SetSwitch(ScreenTypes screen) => Manager.SetSwitch(screen);

    /// <summary>
    /// The task belongs to the manager that was current at the call; changing Currant meanwhile
    /// doesn't redirect it.
    /// </summary>
    public Task Switch(ScreenTypes screen, CancellationToken ct) => Manager.Switch(screen, ct);

    public Task ForceSwitch(ScreenTypes screen, CancellationToken ct) => Manager.ForceSwitch(screen, ct);

    /// <summary>
    /// Goes by Currant and not Manager, so that disposing before a manager was set doesn't throw.
    /// </summary>
    public void Dispose() => Currant?.Dispose();
}
