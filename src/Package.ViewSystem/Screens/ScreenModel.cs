namespace Package.ViewSystem;

/// <summary>A registered view and the handler that took it.</summary>
internal sealed record ViewPair(IUIView View, IUIHandler Handler);

/// <summary>A UI manager's record of one screen: its layers, and its live views by their registered type.</summary>
internal sealed class ScreenModel(IUIScreen screen) : IDisposable
{
    public Dictionary<Type, List<ViewPair>> Views { get; } = [];

    public Dictionary<ViewRootType, UIRootHandler> Handlers { get; } = Enum.GetValues<ViewRootType>().ToDictionary(
        layer => layer,
        layer => layer == ViewRootType.WorldRoot
            ? new UIRootHandler(layer, screen).AutoCache()
            : new UIRootHandler(layer, screen));

    public ViewPair? Oldest<T>() => Views.GetValueOrDefault(typeof(T))?[0];

    /// <summary>Puts a view on a layer and lists it until it is disposed.</summary>
    public IUIHandler Register<T>(T view, ViewRootType layer) where T : IUIView
    {
        var pair = new ViewPair(view, Handlers[layer].Add(view));
        Views.TryAdd(typeof(T), []);
        Views[typeof(T)].Add(pair);
        view.Type = typeof(T);
        view.OnDispose += _ => Forget(typeof(T), pair);
        return pair.Handler;
    }

    public Task ShowAll(CancellationToken ct) =>
        Wait.All(Handlers.Values.Select(layer => layer.Show(ShowTypes.Global, ct)));

    public Task HideAll(CancellationToken ct) =>
        Wait.All(Handlers.Values.Select(layer => layer.Hide(ShowTypes.Global, ct)));

    public void Dispose()
    {
        foreach (var pair in Views.Values.SelectMany(pairs => pairs).ToList())
            pair.View.Dispose();
        foreach (var layer in Handlers.Values)
            layer.Dispose();
    }

    private void Forget(Type type, ViewPair pair)
    {
        pair.Handler.Remove(pair.View);
        Views[type].Remove(pair);
        if (Views[type].Count == 0)
            Views.Remove(type);
    }
}
