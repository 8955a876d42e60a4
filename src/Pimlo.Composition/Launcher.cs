namespace Pimlo.Composition;

/// <summary>Runs a host in a window, and turns a failure to start into one sentence and an exit code.</summary>
public static class Launcher
{
    public const string Title = "Pimlo";

    /// <param name="start">Opens whatever the host is to show.</param>
    /// <param name="shown">Called as soon as the first frame is on the screen.</param>
    public static int Run(HostOptions options, Action<Host> start, Action? shown = null) =>
        Refusing(new SystemMessageBox(), Console.Error, () =>
        {
            using var window = new GlWindow(Title);
            var desktop = options with { Device = new DesktopDevice(), LogListener = Printer(Console.Out, Console.Error) };
            Play(desktop, host =>
            {
                var loop = new WindowLoop(window, host);
                host.Display.Background = Color.Parse("#fff0dc");
                start(host);
                loop.Frame();
                shown?.Invoke();
                ShowIcon(window, host.Assets.Load<Sprite>("shell/app-icon")).Forget();
                loop.Run();
            });
        });

    /// <summary>
    /// Runs the game, and answers 0; a game that cannot start says why in one sentence, as a line on the error output
    /// and in a message box, and answers 1.
    /// </summary>
    public static int Refusing(IMessageBox box, TextWriter errors, Action run)
    {
        try
        {
            run();
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or ContentException)
        {
            errors.WriteLine(exception.Message);
            box.ShowError(Title, exception.Message);
            return 1;
        }
    }

    /// <summary>Starts a host and runs it; what ends it, foreseen or not, is in its log before the log is let go.</summary>
    public static void Play(HostOptions options, Action<Host> run)
    {
        using var host = new Host(options);
        try
        {
            run(host);
        }
        catch (Exception exception)
        {
            if (exception is StartupException or ContentException)
                host.Log.Error(exception.Message);
            else
                host.Log.Error(exception);
            throw;
        }
    }

    /// <summary>Writes each line of the log to the standard output, or to the error output if it is an error.</summary>
    public static Action<LogLine> Printer(TextWriter output, TextWriter errors) =>
        line => (line.Severity == Severity.Error ? errors : output).WriteLine(line.Text);

    private static async Task ShowIcon(GlWindow window, Sprite icon)
    {
        await icon.Prepare();
        window.SetIcon(icon.Texture);
    }
}
