namespace Pimlo.Engine;

/// <summary>
/// What a desktop's keys stand in for on a phone: F11 and Alt+Enter for the system's full screen, Escape for the back
/// gesture. Escape presses the back button that a tap could reach, which is that of the popup on top; with none
/// on show it does nothing.
/// </summary>
internal static class DesktopKeys
{
    public static void Follow(Host host)
    {
        var keys = host.Keyboard;
        if (keys.WentDown(KeyboardKey.F11) || (keys.WentDown(KeyboardKey.Enter) && keys.IsDown(KeyboardKey.Alt)))
            host.Display.IsFullScreen = !host.Display.IsFullScreen;
        if (keys.WentDown(KeyboardKey.Escape))
            GoBack(host);
    }

    // Apart, since a lambda that holds the host would be made in every frame.
    private static void GoBack(Host host) =>
        host.World.FindLive<Button>().Find(button => button.Back && CanReach(host, button.Owner))?.Press();

    private static bool CanReach(Host host, SceneObject target)
    {
        var point = host.Display.MainCamera.WorldToScreen(target.AreaCenter);
        return host.Display.SafeArea.Contains(point)
            && host.Input.HitTest(point) is { } hit && (hit == target || hit.IsUnder(target));
    }
}
