using Package.Core;

namespace Pimlo.Debug;

/// <summary>The controls of an action, which the container makes.</summary>
public abstract class DebugToolBase<T> : Component where T : class, IDebugAction
{
    [Inject] private DiContainer _container = null!;

    /// <summary>Made on first use, since a page can be refreshed before it has ever been shown.</summary>
    protected T DebugAction => field ??= _container.Instantiate<T>();

    public virtual void Invoke() { }

    public virtual void RefreshView() { }

    protected sealed override void Created() => OnAwake();

    /// <summary>Called when the tool is first shown.</summary>
    protected virtual void OnAwake() => RefreshView();
}

/// <summary>The controls of an action that takes a value.</summary>
public abstract class DebugToolBase<T, TParams> : Component where T : class, IDebugAction<TParams>
{
    [Inject] private DiContainer _diContainer = null!;
    private T? _action;

    protected T DevelopmentAction => _action ??= _diContainer.Instantiate<T>();

    /// <summary>Makes the action, and applies nothing.</summary>
    public void InitializeOnStart() => _action = DevelopmentAction;

    public virtual void InitializeOnStart(TParams value) => InitializeOnStart();

    public virtual void Invoke(TParams payload) { }

    public virtual void RefreshView() { }

    protected sealed override void Created() => OnAwake();

    /// <summary>Called when the tool is first shown.</summary>
    protected virtual void OnAwake() => RefreshView();
}
