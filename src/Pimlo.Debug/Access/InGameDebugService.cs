using Package.Core;

namespace Pimlo.Debug;

/// <summary>Owns the debug menu.</summary>
public interface IInGameDebugService
{
    /// <summary>Opens the menu, or closes it when it is open.</summary>
    void ShowDebug();

    /// <summary>Closes the menu while a tool's screens are up, and opens it again after them if it was open.</summary>
    Task Aside(Func<Task> screens);
}

/// <inheritdoc cref="IInGameDebugService"/>
public sealed class InGameDebugService(InGameDebugConfig config, InGameDebugViewFactory pagesFactory)
    : IInGameDebugService, IInitializable, IDisposable
{
    private readonly DebugMenuController _menu = pagesFactory.CreateDebugMenu();
    private readonly DebugKeyActivation _buttonInput = new(config.DebugActivationCode, KeyboardKey.V);

    public void Initialize()
    {
        _menu.SetupPages(config.InGameDebugViewConfig.GetAllPages);
        ActivateInput();
    }

    public void ShowDebug() => _menu.Activate();

    public Task Aside(Func<Task> screens) => _menu.Aside(screens);

    public void Dispose() => _buttonInput.Dispose();

    private void ActivateInput()
    {
        _buttonInput.OnDebug += ShowDebug;
        _buttonInput.Activate(true);
    }
}
