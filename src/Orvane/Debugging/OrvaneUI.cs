/*
 * Opens the debug menu through one shared object, which remembers it so that a second never covers
 * the first.
 */
namespace Orvane;

/// <summary>The SDK's screens for developers.</summary>
public sealed class OrvaneUI
{
    private OrvaneDebugMenu? _menu;

    public static OrvaneUI Instance => Host.Current.Shared<OrvaneUI>();

    public void ShowDebugMenu()
    {
        if (_menu is not { IsDestroyed: false })
            _menu = Overlay.Open<OrvaneDebugMenu>("orvane/debug-menu");
    }
}
