using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The button that opens the settings.</summary>
public interface ISettingsIconView : IButtonView;

/// <inheritdoc cref="ISettingsIconView"/>
public sealed class SettingsButtonView : ButtonBase, ISettingsIconView;

/// <summary>Opens the settings popup, one at a time, when its button is clicked.</summary>
public sealed class SettingsButtonController(IButtonView view, IUIContext uiContext)
{
    private bool _busy;
    private IUIHandler? _handler;
    private CancellationToken _ct;

    /// <summary>The controller set up last, until any settings button is disposed.</summary>
    public static SettingsButtonController? Active
    {
        get => Host.Current.Shared<Slot<SettingsButtonController>>().Value;
        private set => Host.Current.Shared<Slot<SettingsButtonController>>().Value = value;
    }

    /// <summary>Shows the active button, if there is one.</summary>
    public static Task Show(CancellationToken ct) => Active?._handler?.Show(ShowTypes.Local, ct) ?? Task.CompletedTask;

    /// <summary>Hides the active button, if there is one.</summary>
    public static Task Hide(CancellationToken ct) => Active?._handler?.Hide(ShowTypes.Local, ct) ?? Task.CompletedTask;

    /// <param name="args">What the button was created with.</param>
    /// <param name="ct">Ends with the button's screen.</param>
    public void Setup(UIArgs args, CancellationToken ct)
    {
        _ct = ct;
        view.OnClick += CallClick;
        view.OnDispose += Dispose;
        _handler = uiContext.GetHandler<ISettingsIconView>(args);
        Active = this;
    }

    private void CallClick()
    {
        if (!_busy)
            Request().Forget();
    }

    private async Task Request()
    {
        _busy = true;
        try
        {
            await uiContext.CreateWithController<SettingsPopupController, ISettingsPopup>(UIArgs.Default).Request(_ct);
        }
        finally
        {
            _busy = false;
        }
    }

    private void Dispose(IUIView disposed)
    {
        view.OnClick -= CallClick;
        view.OnDispose -= Dispose;
        Active = null;
    }
}
