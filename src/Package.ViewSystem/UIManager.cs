/*
 * Creates, finds, shows and hides the views of one session, with a ScreenModel for each of its
 * screens. Creation goes from LookUp, which asks the catalogue for a type's ViewData, to Register,
 * which has the factory build the view and files it under a layer of the chosen screen. Searches
 * go through Oldest, and animated switches through Announce, which wraps the screen switch in the
 * two events. SetCurrant makes this manager the one that IUIContext forwards to.
 */
using Package.Core;

namespace Package.ViewSystem;

public sealed class UIManager : IUIManager
{
    private readonly DiContainer _diContainer;
    private readonly IUIProvider _uiProvider;
    private readonly IUIFactory _uiFactory;
    private readonly IUIContext _uiContext;
    private readonly IUIScreenSwitch _screenSwitch;
    private readonly Dictionary<ScreenTypes, ScreenModel> _screens;

    public UIManager(
        DiContainer diContainer,
        IUIProvider uiProvider,
        IUIFactory uiFactory,
        IUIContext uiContext,
        IUIScreenSwitch screenSwitch,
        IUIScreenHandler screenHandler)
    {
        (_diContainer, _uiProvider, _uiFactory) = (diContainer, uiProvider, uiFactory);
        (_uiContext, _screenSwitch) = (uiContext, screenSwitch);
        // Throws if two screens share a ScreenType, so each type may occur once in a template.
        _screens = screenHandler.Screens.ToDictionary(screen => screen.ScreenType, screen => new ScreenModel(screen));
        // UIScreenSwitch leaves CanSwitch false until this call. UIEmptySwitch never sets it, so
        // there Switch completes without a slide or an event.
        screenSwitch.Initialize();
    }

    public event Action<ScreenTypes>? OnSwitched;
    public event Action<ScreenTypes>? OnSwitching;

    public ScreenTypes ActiveScreen => _screenSwitch.Currant;

    public bool Interactable
    {
        set => Layers.ForEach(layer => layer.Interactable = value);
    }

    public bool Visibility
    {
        set => Layers.ForEach(layer => layer.Visibility = value);
    }

    public bool State
    {
        set => Layers.ForEach(layer => layer.SetState(value));
    }

    /// <summary>
    /// Gathered afresh on each read. The three setters above reach the handlers that exist at that
    /// moment and store nothing for later ones.
    /// </summary>
    private List<UIRootHandler> Layers => [.. _screens.Values.SelectMany(screen => screen.Handlers.Values)];

    public void SetCurrant() => _uiContext.Currant = this;

    public T? Create<T>(UIArgs args = default) where T : class, IUIView
    {
        // LookUp has already logged the missing type, so null is all the caller gets.
        if (LookUp(typeof(T)) is not { } data)
            return null;

        var (view, handler) = Register<T>(data, args);
        // The flags act on the handler, not just on the new view. If both are set, hiding comes
        // last and wins; if neither is, the handler stays as it was.
        if (args.ShowHandler)
            handler.SetState(true);
        if (args.HideHandler)
            handler.SetState(false);
        return view;
    }

    /// <summary>
    /// Bypasses the catalogue, so template and layer are the caller's choice. Of args only Screen
    /// counts here; the show and hide flags are not applied.
    /// </summary>
    public T Create<T>(Template template, ViewRootType root, UIArgs args = default) where T : class, IUIView =>
        Register<T>(new ViewData(template, root), args).View;

    /// <summary>
    /// The view is created first and handed to the container as an argument for the controller.
    /// Where Create gives null, this throws and no controller is built.
    /// </summary>
    public TResult CreateWithController<TResult, TView>(UIArgs args = default)
        where TResult : class
        where TView : class, IUIView =>
        _diContainer.Instantiate<TResult>(
            Create<TView>(args) ?? throw new InvalidOperationException($"{typeof(TResult).Name} has no view."));

    public T CreateController<T>(UIArgs args = default) => _diContainer.Instantiate<T>();

    public T? Instantiate<T>() where T : class, IUIView => Instantiate(typeof(T))?.Get<T>();

    /// <summary>
    /// The object is built but not registered, so Get, IsShown and the hiding and showing of
    /// screens don't know of it.
    /// </summary>
    public SceneObject? Instantiate(Type type) => LookUp(type) is { } data ? _uiFactory.Create(data) : null;

    public T? Get<T>(UIArgs args = default) where T : class, IUIView => (T?)Oldest<T>(args)?.View;

    public T1? Get<T1, T2>(UIArgs args = default) where T1 : class, IUIView where T2 : class, T1 =>
        Get<T1>(args) ?? Get<T2>(args);

    public T? GetOrCreate<T>(UIArgs args = default) where T : class, IUIView => Get<T>(args) ?? Create<T>(args);

    /// <summary>
    /// A view that isn't there yields a null handler instead of null, so callers can use the result
    /// without a check.
    /// </summary>
    public IUIHandler GetHandler<T>(UIArgs args = default) where T : class, IUIView =>
        Oldest<T>(args)?.Handler ?? new UINullHandler();

    public IUIHandler GetHandler<T1, T2>(UIArgs args = default) where T1 : class, IUIView where T2 : class, IUIView =>
        Oldest<T1>(args)?.Handler ?? GetHandler<T2>(args);

    /// <summary>
    /// Unlike the searches by view type, this throws for a screen that the template lacks.
    /// </summary>
    public IUIHandler GetHandler(UIArgs args) => _screens[args.Screen].Handlers[args.Root];

    /// <summary>
    /// True as soon as such a view is registered on the screen, whether or not its handler is
    /// hidden.
    /// </summary>
    public bool IsShown<T>(UIArgs args = default) where T : class, IUIView => Oldest<T>(args) is not null;

    public Task HideAll(CancellationToken ct) => Wait.All(_screens.Values.Select(screen => screen.HideAll(ct)));

    public Task ShowAll(CancellationToken ct) => Wait.All(_screens.Values.Select(screen => screen.ShowAll(ct)));

    public Task HideScreen(ScreenTypes screen, CancellationToken ct) => _screens[screen].HideAll(ct);

    public Task ShowScreen(ScreenTypes screen, CancellationToken ct) => _screens[screen].ShowAll(ct);

    /// <summary>
    /// Raises neither OnSwitching nor OnSwitched.
    /// </summary>
    public void SetSwitch(ScreenTypes screen) => _screenSwitch.SetScreen(screen);

    /// <summary>
    /// ActiveScreen is the coming screen during a slide, so asking for it again completes at once,
    /// without events.
    /// </summary>
    public Task Switch(ScreenTypes screen, CancellationToken ct) =>
        _screenSwitch.CanSwitch && screen != ActiveScreen
            ? Announce(screen, _screenSwitch.Switch, ct)
            : Task.CompletedTask;

    /// <summary>
    /// Skips both checks of Switch. Forcing the screen that is already active therefore raises both
    /// events, though UIScreenSwitch doesn't slide.
    /// </summary>
    public Task ForceSwitch(ScreenTypes screen, CancellationToken ct) =>
        Announce(screen, _screenSwitch.ForceSwitch, ct);

    public void Dispose()
    {
        foreach (var screen in _screens.Values)
            screen.Dispose();
    }

    /// <summary>
    /// Gives null for an unknown screen as well as for an unregistered view.
    /// </summary>
    private ViewPair? Oldest<T>(UIArgs args) => _screens.GetValueOrDefault(args.Screen)?.Oldest<T>();

    private ViewData? LookUp(Type type)
    {
        var data = _uiProvider.Get(type);
        if (data is null)
            Host.Current.Log.Error($"Can't find view of type {type.FullName} in UI Config");
        return data;
    }

    private (T View, IUIHandler Handler) Register<T>(ViewData data, UIArgs args) where T : class, IUIView
    {
        // Looked up before the factory runs, so that an unknown screen throws before an object
        // exists that no screen would own.
        var screen = _screens[args.Screen];
        var view = _uiFactory.Create<T>(data);
        // The layer comes from the view's data; args.Root plays no part in registration.
        return (view, screen.Register(view, data.RootType));
    }

    private async Task Announce(
        ScreenTypes screen, Func<ScreenTypes, CancellationToken, Task> slide, CancellationToken ct)
    {
        OnSwitching?.Invoke(screen);
        // If the slide throws, as on cancellation, OnSwitched is not raised. Listeners can't count
        // on it after every OnSwitching.
        await slide(screen, ct);
        OnSwitched?.Invoke(screen);
    }
}

public static class UIContainerExtensions
{
    /// <summary>Binds a session's UI manager over its screens and the switch on their object.</summary>
    public static void InstallUI(this DiContainer container, UIScreenHandler screens)
    {
        container.InstallModel(screens);
        // The switch is taken from the object that carries the screen handler, so a template whose
        // screens don't slide needs a UIEmptySwitch there.
        container.InstallModel(screens.Owner.Get<UIScreenSwitchBase>());
        container.InstallService<UIFactory>();
        container.InstallService<UIManager>();
    }
}
