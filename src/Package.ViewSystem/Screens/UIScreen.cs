/*
 * Tells a UI manager which handler takes a view on a given layer of a screen. Four layers have one
 * handler for all view types; the world and game layers look theirs up by the view's type.
 * Everything turns on Get: when it answers null, Get<T> and GetAll fall back to the dictionaries.
 * UIRootHandler is the caller that turns these answers into its own list.
 */
namespace Package.ViewSystem;

/// <summary>One screen of a session, with the handlers of its six layers.</summary>
public interface IUIScreen
{
    /// <summary>What moves when the screen slides.</summary>
    SceneObject Root { get; }

    bool Enabled { get; set; }
    ScreenTypes ScreenType { get; }
    IUICache? Cache { get; }

    /// <summary>The one handler of a layer that has only one.</summary>
    IUIHandler? Get(ViewRootType rootType);

    /// <summary>The handler that takes the views of a type on a layer.</summary>
    IUIHandler? Get<T>(ViewRootType rootType) where T : IUIView;

    /// <summary>
    /// A null View marks a handler that is not tied to one type.
    /// </summary>
    List<(Type? View, IUIHandler Handler)> GetAll(ViewRootType rootType);
}

public abstract class UIScreenBase : Component, IUIScreen
{
    [Authored] public ScreenTypes ScreenType { get; private set; }
    [Authored] public SceneObject Root { get; private set; } = null!;
    [Authored] public IUICache? Cache { get; private set; }

    /// <summary>
    /// Switches the object that carries this component, whereas Root is authored separately and may
    /// be another one.
    /// </summary>
    bool IUIScreen.Enabled
    {
        get => Owner.Active;
        set => Owner.Active = value;
    }

    public abstract IUIHandler? Get(ViewRootType rootType);

    public abstract IUIHandler? Get<T>(ViewRootType rootType) where T : IUIView;

    public abstract List<(Type? View, IUIHandler Handler)> GetAll(ViewRootType rootType);
}

public sealed class UIScreen : UIScreenBase
{
    /// <summary>
    /// Several types may name the same handler; UIRootHandler still drives it once.
    /// </summary>
    [Authored] private Dictionary<Type, UIComponentHandler> _gameHandlers = [];
    [Authored] private Dictionary<Type, UIComponentHandler> _worldHandlers = [];
    [Authored] private UIComponentHandler _safeAreaHandler = null!;
    [Authored] private UIComponentHandler _resourcesRootHandler = null!;
    [Authored] private UIComponentHandler _popupsRootHandler = null!;
    [Authored] private UIComponentHandler _tutorialHandler = null!;

    public override IUIHandler? Get(ViewRootType rootType) => rootType switch
    {
        ViewRootType.SafeArea => _safeAreaHandler,
        ViewRootType.Popups => _popupsRootHandler,
        ViewRootType.BackUI => _tutorialHandler,
        ViewRootType.Resources => _resourcesRootHandler,
        _ => null,
    };

    /// <summary>
    /// On Popups any T gives the popup handler. On GameRoot only the exact type listed is found;
    /// otherwise the answer is null, and UIRootHandler.Add throws.
    /// </summary>
    public override IUIHandler? Get<T>(ViewRootType rootType) =>
        Get(rootType) ?? Listed(rootType).GetValueOrDefault(typeof(T));

    /// <summary>
    /// The null key never equals a typeof(T), so UIRootHandler does not find this pair by type and
    /// asks Get&lt;T&gt; instead.
    /// </summary>
    public override List<(Type? View, IUIHandler Handler)> GetAll(ViewRootType rootType) =>
        Get(rootType) is { } only ? [(null, only)] : [.. Listed(rootType).Select(pair => (pair.Key, pair.Value))];

    private Dictionary<Type, UIComponentHandler> Listed(ViewRootType rootType) => rootType switch
    {
        ViewRootType.WorldRoot => _worldHandlers,
        ViewRootType.GameRoot => _gameHandlers,
        _ => [],
    };
}
