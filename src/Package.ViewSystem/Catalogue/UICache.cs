/*
 * Maps each view interface to its view in a dictionary that the first Get builds and later calls
 * reuse.
 */
namespace Package.ViewSystem;

/// <summary>Finds views that a screen's template already holds, by their interfaces.</summary>
public interface IUICache
{
    T? Get<T>() where T : class, IUIView;
}

public sealed class UICache : Component, IUICache
{
    [Authored] private UIView[] _views = [];
    private Dictionary<Type, UIView>? _cache;

    public T? Get<T>() where T : class, IUIView
    {
        // Two views that share an interface below IUIView, even a common base one, make
        // ToDictionary throw here.
        _cache ??= _views
            .SelectMany(view => view.GetType().GetInterfaces(), (view, contract) => (contract, view))
            .Where(pair => IsViewContract(pair.contract))
            .ToDictionary();
        return _cache.GetValueOrDefault(typeof(T)) as T;
    }

    /// <summary>
    /// IUIView itself would be a key shared by the views, so it is left out.
    /// </summary>
    private static bool IsViewContract(Type type) => type != typeof(IUIView) && type.IsAssignableTo(typeof(IUIView));
}
