using Pimlo.Testing;
using SkiaSharp;

namespace Pimlo.Bench;

/// <summary>The gallery scrolled through, every frame of which draws the whole window again, in memory.</summary>
internal static class GalleryBench
{
    private const int Frames = 120;

    /// <summary>A tall window's size, at which the gallery shows three lines of cards and a part.</summary>
    private static readonly Vector2 Window = new(603, 1072);

    public static IEnumerable<Figure> Run()
    {
        using var game = TestGame.StartAtHome(completed: 3);
        game.Host.Display.PixelSize = Window;
        Texture.Detail = Window.Y / Display.ReferenceSize.Y;
        game.Player.OpenGallery();
        game.Run(3);

        var list = game.Host.World.FindLive<ScrollArea>().First(area => area.Owner.Name == "List");
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.X, (int)Window.Y, SKColorType.Rgba8888));
        var times = new List<double>();
        for (var frame = 0; frame < Frames; frame++)
        {
            list.NormalizedPosition = new Vector2(0, 1 - (float)frame / Frames);
            game.Step();
            times.Add(game.Host.Statistics.StepTime.TotalMilliseconds
                + Measure.Milliseconds(() => game.Host.Display.Draw(surface.Canvas)));
        }

        // The median leaves out the frames that make the art of the cards scrolling into sight.
        return [new("gallery-scroll-frame-ms", Measure.Median(times), 1000 / 60.0)];
    }
}
