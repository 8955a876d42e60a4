/*
 * Gathers the commands under one root and runs the one that the arguments name.
 */
using System.CommandLine;
using Pimlo.Authoring;

var tool = new RootCommand("Checks, draws and prepares Pimlo's content.")
{
    CheckCommand.Create(),
    RenderCommand.Create(),
    PreviewCommand.Create(),
    SoundCommand.Create(),
    PackCommand.Create(),
    SyncCommand.Create(),
    RewardsCommand.Create(),
    PicturesCommand.Create(),
};

try
{
    // The library's own handler is off, so that content and start-up mistakes reach the catch
    // below and show as a plain message; other exceptions pass through.
    return tool.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception mistake) when (mistake is ContentException or StartupException)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}
