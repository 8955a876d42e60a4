/*
 * Instantiates the debug templates through the container. The constructor itself puts the root and
 * its overlay into the scene, and the menu later joins them under that root. The counter, green
 * screen and profiler are made without a parent, and OverlayAction holds and destroys them.
 */
using Package.Core;

namespace Pimlo.Debug;

/// <summary>Makes the debug tools' root, and every view of theirs.</summary>
public sealed class InGameDebugViewFactory
{
    private readonly DiContainer _diContainer;
    private readonly InGameDebugViewConfig _viewConfig;
    private readonly SceneObject _debugRoot;
    private readonly SceneObject _overlayRoot;

    public InGameDebugViewFactory(DiContainer container, InGameDebugViewConfig viewConfig)
    {
        (_diContainer, _viewConfig) = (container, viewConfig);
        // The root comes first because the overlay is made as its child.
        _debugRoot = container.Instantiate(viewConfig.DebugRoot);
        _overlayRoot = container.Instantiate(viewConfig.DebugOverlay, _debugRoot);
    }

    public SceneObject GetOverlay() => _overlayRoot;

    /// <summary>Makes the menu, closed.</summary>
    public DebugMenuController CreateDebugMenu()
    {
        var menu = _diContainer.Instantiate(_viewConfig.DebugMenu, _debugRoot).Get<DebugMenuController>();
        menu.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Makes a new object on each call; it is OverlayAction that prevents a second one while the
    /// first is held.
    /// </summary>
    public SceneObject CreateFpsCounter() => _diContainer.Instantiate(_viewConfig.FpsCounter);

    public SceneObject CreateGreenScreen() => _diContainer.Instantiate(_viewConfig.GreenScreen);

    public SceneObject CreateProfiler() => _diContainer.Instantiate(_viewConfig.Profiler);

    /// <summary>
    /// Gives out the template, not an object, because ConsoleAction instantiates it only when no
    /// console exists.
    /// </summary>
    public Template GetConsole() => _viewConfig.Console;
}
