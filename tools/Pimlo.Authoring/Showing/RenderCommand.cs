/*
 * Puts an asset into the windowless host, runs it for a fixed time and saves a screenshot, so what
 * is drawn is the state after the last step.
 */
using System.CommandLine;
using Pimlo.Game;

namespace Pimlo.Authoring;

/// <summary>Draws an asset to a file, without a display.</summary>
public static class RenderCommand
{
    public static Command Create()
    {
        var key = new Argument<string>("key");
        var output = new Argument<string>("out.png");
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 960 };
        var seconds =
            new Option<float>("--after") { Description = "Seconds to run first.", DefaultValueFactory = _ => 1 };
        var group = new Option<int?>("--before-group") { Description = "Draw a room as it is then, with the markers." };
        var icons = new Option<bool>("--icons") { Description = "Draw a room's icons." };
        var command = new Command("render", "Draw a template, a sprite or a room to a PNG file.")
        {
            key, output, width, height, seconds, group, icons,
        };
        command.SetAction(line =>
        {
            using var bench = new Workbench();
            // Set before anything is shown, since a room's camera takes its size from the aspect.
            bench.Host.Display.PixelSize = new Vector2(line.GetValue(width), line.GetValue(height));
            var shown = line.GetRequiredValue(key);
            // With both options given, the icons win. Finish steps the host until the stage's task
            // is done, and throws the error if the task failed.
            if (line.GetValue(icons))
                RoomExhibit.ShowIcons(bench.Host, bench.Host.Assets.Load<Room>(shown));
            else if (line.GetValue(group) is { } before)
                RoomExhibit.Show(bench.Host, bench.Host.Assets.Load<Room>(shown), before);
            else
                bench.Finish(Stage.Show(bench.Host, shown));

            // Steps are a sixtieth of a second: 0.04 runs three of them, and 0 runs none.
            bench.Run(line.GetValue(seconds));
            File.WriteAllBytes(line.GetRequiredValue(output), bench.Host.Display.Screenshot().ToPng());
        });
        return command;
    }
}
