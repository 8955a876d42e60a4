using System.CommandLine;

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
        var seconds = new Option<float>("--after") { Description = "Seconds to run first.", DefaultValueFactory = _ => 1 };
        var command = new Command("render", "Draw a template or a sprite to a PNG file.") { key, output, width, height, seconds };
        command.SetAction(line =>
        {
            using var bench = new Workbench();
            bench.Host.Display.PixelSize = new Vector2(line.GetValue(width), line.GetValue(height));
            bench.Finish(Stage.Show(bench.Host, line.GetRequiredValue(key)));
            bench.Run(line.GetValue(seconds));
            File.WriteAllBytes(line.GetRequiredValue(output), bench.Host.Display.Screenshot().ToPng());
        });
        return command;
    }
}
