using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Holds a view above the popups. A view that was raised already stays so afterwards.</summary>
public sealed class OverrideUIScope<T> : IDisposable where T : class, IUIView
{
    internal const int Order = 250;

    private readonly T? _view;
    private readonly bool _hasOverride;

    public OverrideUIScope(IUIManager uiManager)
    {
        _view = uiManager.Get<T>();
        _hasOverride = _view is { HasOverride: true };
        _view?.Override(Order);
    }

    public void Dispose()
    {
        if (!_hasOverride)
            _view?.RemoveOverride();
    }
}

/// <summary>Brings a hidden view back above the popups, and sends it away again.</summary>
public sealed class ShowAndOverrideUIScope<T> : IDisposable where T : class, IUIView
{
    private readonly T? _view;
    private readonly ShowUIScope<T> _shown;

    public ShowAndOverrideUIScope(IUIManager uiManager, CancellationToken ct)
    {
        _view = uiManager.Get<T>();
        _view?.Override(OverrideUIScope<T>.Order);
        _shown = new ShowUIScope<T>(uiManager, ct);
    }

    public void Dispose()
    {
        _view?.RemoveOverride();
        _shown.Dispose();
    }
}

/// <summary>Shows the handler of a view, and hides it again.</summary>
public class ShowUIScope<T> : IDisposable where T : class, IUIView
{
    private readonly IUIHandler _handler;
    private readonly CancellationToken _ct;

    public ShowUIScope(IUIManager uiManager, CancellationToken ct)
    {
        (_handler, _ct) = (uiManager.GetHandler<T>(), ct);
        _handler.Show(ShowTypes.Local, ct).Forget();
    }

    public void Dispose() => _handler.Hide(ShowTypes.Local, _ct).Forget();
}

/// <summary>Sends a view away while something takes its place, and brings it back.</summary>
public sealed class HideUIScope<T> : IDisposable where T : class, IUIView
{
    private readonly IUIHandler _handler;
    private readonly CancellationToken _ct;

    public HideUIScope(IUIManager uiManager, UIArgs args, CancellationToken ct)
    {
        (_handler, _ct) = (uiManager.GetHandler<T>(args), ct);
        _handler.Hide(ShowTypes.Local, ct).Forget();
    }

    public void Dispose() => _handler.Show(ShowTypes.Local, _ct).Forget();
}

/// <summary>Shows the ticket bar in its own layer.</summary>
public sealed class TicketBarScope(IUIManager uiManager, CancellationToken ct)
    : ShowUIScope<ITicketBarView>(uiManager, ct);

/// <summary>Makes the ticket bar ignore presses.</summary>
public sealed class NoTicketBarInteractableScope : IDisposable
{
    private readonly ITicketBarView? _view;
    private readonly bool _interactable;

    public NoTicketBarInteractableScope(IUIManager uiManager)
    {
        _view = uiManager.Get<ITicketBarView>();
        _interactable = _view is { Interactable: true };
        _view?.Interactable = false;
    }

    public void Dispose() => _view?.Interactable = _interactable;
}
