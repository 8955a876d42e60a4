/*
 * Routes a view by the type argument of Add to one of the screen's handlers, and remembers the
 * choice in _handlers. That list starts empty, or full after AutoCache, and decides which handlers
 * the group operations reach: one that is not yet listed is not shown, hidden or disposed from
 * here. ScreenModel keeps one such object for each layer.
 */
namespace Package.ViewSystem;

/// <summary>One layer of one screen: sends each view type to its handler there, and drives them all.</summary>
public sealed class UIRootHandler(ViewRootType rootType, IUIScreen container) : IUIHandler
{
    private readonly List<(Type? Key, IUIHandler Value)> _handlers = [];

    public event Action<IUIHandler>? OnAdded;

    /// <summary>
    /// Null on a layer whose handlers are listed by view type, as UIScreen names no single handler
    /// there.
    /// </summary>
    public SceneObject? Root { get; } = container.Get(rootType)?.Root;
    public IReadOnlyList<IUIView> Views => [.. _handlers.SelectMany(pair => pair.Value.Views)];

    public bool Interactable
    {
        set => Distinct.ForEach(handler => handler.Interactable = value);
    }

    public bool Visibility
    {
        set => Distinct.ForEach(handler => handler.Visibility = value);
    }

    /// <summary>
    /// One handler can stand under several types: two kinds of popup give two entries but one
    /// handler, which must be shown once.
    /// </summary>
    private List<IUIHandler> Distinct => [.. _handlers.Select(pair => pair.Value).Distinct()];

    /// <summary>Takes on every handler that the screen lists, so that even the empty ones are driven.</summary>
    public UIRootHandler AutoCache()
    {
        _handlers.AddRange(container.GetAll(rootType));
        return this;
    }

    public void SetState(bool state) => Distinct.ForEach(handler => handler.SetState(state));

    public Task Show(ShowTypes type, CancellationToken ct) =>
        Wait.All(Distinct.Select(handler => handler.Show(type, ct)));

    public Task Hide(ShowTypes type, CancellationToken ct) =>
        Wait.All(Distinct.Select(handler => handler.Hide(type, ct)));

    public IUIHandler Add<T>(T view) where T : IUIView
    {
        // With no match, Find answers a pair of nulls, so a null Value means that the type is new
        // here.
        var known = _handlers.Find(pair => pair.Key == typeof(T)).Value;
        var handler = known
            ?? container.Get<T>(rootType)
            ?? throw new InvalidOperationException(
                $"The {container.ScreenType} screen has no {rootType} handler for {typeof(T).Name}.");
        handler.Add(view);
        if (known is null)
        {
            _handlers.Add((typeof(T), handler));
            // Passes the inner handler, not this one, and only when a type gains its entry.
            OnAdded?.Invoke(handler);
        }

        // ScreenModel stores this inner handler and later removes the view from it directly, so
        // the entry here outlives the view.
        return handler;
    }

    public void Remove<T>(T view) where T : IUIView
    {
        _handlers.Find(pair => pair.Key == typeof(T)).Value?.Remove(view);
        _handlers.RemoveAll(pair => pair.Key == typeof(T));
    }

    public bool Same(IUIHandler other) => false;

    public void Dispose()
    {
        Distinct.ForEach(handler => handler.Dispose());
        _handlers.Clear();
    }
}
