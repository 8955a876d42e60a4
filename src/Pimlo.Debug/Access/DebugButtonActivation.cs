using Package.Core;

namespace Pimlo.Debug;

/// <summary>The on-screen button that opens the debug menu.</summary>
public sealed class DebugButtonActivation : Component
{
    [Authored] private Button _button = null!;
    [Inject] private DiContainer _diContainer = null!;

    // The button is made while the service is, so it cannot be injected.
    private IInGameDebugService? _inGameDebugService;

    protected override void Created() => _button.Clicked += ShowDebugMenu;

    private void ShowDebugMenu() => (_inGameDebugService ??= _diContainer.Resolve<IInGameDebugService>()).ShowDebug();
}
