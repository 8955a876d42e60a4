/*
 * Tests how the authoring tool finds the content folder it works on: by climbing from where it is
 * run. The first test calls the search directly, and the second runs the built tool as a process
 * of its own, to see its exit code and output.
 */
using System.Diagnostics;
using Pimlo.Authoring;

namespace Pimlo.Tests;

public sealed class ToolTests
{
    [Fact]
    public void The_tool_works_on_the_nearest_content_folder_above_where_it_is_run()
    {
        using var folder = new TempFolder();
        folder.Write("content/constants.yaml", "");
        Directory.CreateDirectory(folder["content/levels/deep"]);

        Assert.Equal(folder["content"], Workbench.FindContent(folder["content/levels/deep"]));
        Assert.Equal(folder["content"], Workbench.FindContent(folder.Path));
    }

    [Fact]
    public void Without_a_content_folder_the_tool_says_so_in_one_line_and_fails()
    {
        // The test relies on there being no content folder beside or above the temporary one,
        // since the search would climb to it.
        using var folder = new TempFolder();
        // Prefers the dotnet host named by the environment, and otherwise the one on the search
        // path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(Workbench).Assembly.Location, "check"])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        var errors = tool.StandardError.ReadToEnd();
        tool.WaitForExit();

        Assert.Equal(1, tool.ExitCode);
        Assert.Equal("", output);
        var line = $"There is no content folder in {folder.Path} or above it: run the tool in a working copy.";
        Assert.Equal(line + Environment.NewLine, errors);
    }
}
