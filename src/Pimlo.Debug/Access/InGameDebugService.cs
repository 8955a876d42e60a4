using Package.Core;

namespace Pimlo.Debug;

/// <summary>Owns the debug menu.</summary>
public interface IInGameDebugService
{
    /// <summary>Opens the menu, or closes it when it is open.</summary>
    void ShowDebug();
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

    public void Dispose() => _buttonInput.Dispose();

    private void ActivateInput()
    {
        _buttonInput.OnDebug += ShowDebug;
        _buttonInput.Activate(true);
    }
}
