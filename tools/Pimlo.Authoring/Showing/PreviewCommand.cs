/*
 * Hands the workbench's options, not its own host, to the launcher. The workbench must outlive
 * that call, because disposing it deletes the data folder that the options name.
 */
using System.CommandLine;
using Pimlo.Composition;

namespace Pimlo.Authoring;

/// <summary>Shows an asset live in a window.</summary>
public static class PreviewCommand
{
    public static Command Create()
    {
        var key = new Argument<string>("key");
        var command = new Command("preview", "Show what render would draw, live in a window, or play a mini game.")
        {
            key,
        };
        command.SetAction(line =>
        {
            using var bench = new Workbench();
            return Launcher.Run(bench.Options, host => Stage.Show(host, line.GetRequiredValue(key)).Forget());
        });
        return command;
    }
}
