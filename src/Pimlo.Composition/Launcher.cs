namespace Pimlo.Composition;

/// <summary>Runs a host in a window, and turns a failure to start into one line and an exit code.</summary>
public static class Launcher
{
    /// <param name="start">Opens whatever the host is to show.</param>
    /// <param name="shown">Called as soon as the first frame is on the screen.</param>
    public static int Run(HostOptions options, Action<Host> start, Action? shown = null)
    {
        try
        {
            using var window = new GlWindow("Pimlo");
            using var host = new Host(options with { Device = new DesktopDevice(), LogListener = Print });
            try
            {
                var loop = new WindowLoop(window, host);
                host.Display.Background = Color.Parse("#fff0dc");
                start(host);
                loop.Frame();
                shown?.Invoke();
                ShowIcon(window, host.Assets.Load<Sprite>("shell/app-icon")).Forget();
                loop.Run();
                return 0;
            }
            catch (Exception exception) when (exception is not (StartupException or ContentException))
            {
                // What ends the game unforeseen is in its log before the host lets the log go.
                host.Log.Error(exception);
                throw;
            }
        }
        catch (Exception exception) when (exception is StartupException or ContentException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static async Task ShowIcon(GlWindow window, Sprite icon)
    {
        await icon.Prepare();
        window.SetIcon(icon.Texture);
    }

    private static void Print(LogLine line) =>
        (line.Severity == Severity.Error ? Console.Error : Console.Out).WriteLine(line.Text);
}
