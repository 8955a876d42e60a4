using Pimlo.Testing;
using SkiaSharp;

namespace Pimlo.Bench;

/// <summary>A test's host drawn into a real window, as the game's own loop would draw it.</summary>
internal static class Screen
{
    /// <summary>Lets a host that draws only on request draw into a window.</summary>
    public static void Attach(GlWindow window, Host host) =>
        (host.Display.Gpu, host.Display.PixelSize) = (window.Gpu, window.PixelSize);

    /// <summary>Draws a host's frame and puts it on the screen.</summary>
    public static void Show(GlWindow window, Host host)
    {
        host.Display.Draw(window.Canvas);
        window.Present();
    }

    /// <summary>The milliseconds of the last frame that a test stepped, with its drawing.</summary>
    public static double Frame(GlWindow window, TestHost test) =>
        test.Host.Statistics.StepTime.TotalMilliseconds + Measure.Milliseconds(() => Show(window, test.Host));

    /// <summary>The drawing commands of a host's frame, which bare Skia can repeat without any game behind them.</summary>
    public static SKPicture Record(GlWindow window, Host host)
    {
        using var recorder = new SKPictureRecorder();
        host.Display.Draw(recorder.BeginRecording(SKRect.Create(window.PixelSize.X, window.PixelSize.Y)));
        return recorder.EndRecording();
    }

    /// <summary>The milliseconds of drawing a recording and putting it on the screen.</summary>
    public static double Replay(GlWindow window, SKPicture picture) => Measure.Milliseconds(() =>
    {
        window.Canvas.DrawPicture(picture);
        window.Present();
    });
}
