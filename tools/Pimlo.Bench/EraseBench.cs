using Pimlo.MiniGames;
using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>Times a frame of wiping the cinema's poster against a frame of the same scene at rest.</summary>
internal static class EraseBench
{
    private const int Rounds = 20;
    private const int FramesInTurn = 10;

    public static IEnumerable<Figure> Run()
    {
        using var window = new GlWindow("Pimlo");
        using var test = new TestHost();
        var (display, input, player) = (test.Host.Display, test.Host.Input, new CinemaPlayer(test));
        (display.Gpu, display.PixelSize) = (window.Gpu, window.PixelSize);
        player.Install().Play("Cinema", CancellationToken.None).Forget();
        var middle = player.Await<ErasableImage>().Owner.Point;

        var (erasing, resting) = Measure.InTurn(Rounds, Rub, () => MedianFrame(() => { }));
        return [new("erase-frame-times-rest", erasing / resting, 1.5)];

        // A circle that leaves the corners alone, so that the picture is never completed.
        Vector2 OnCircle()
        {
            var (sine, cosine) = MathF.SinCos(test.Host.Time.Frame * 0.2f);
            return player.OnScreen(middle + 1.5f * new Vector2(cosine, sine));
        }

        double Rub()
        {
            test.Pointer.Press(OnCircle());
            var frame = MedianFrame(() => input.Move(OnCircle()));
            test.Pointer.Release();
            return frame;
        }

        double MedianFrame(Action act) => Measure.Median(Enumerable.Range(0, FramesInTurn).Select(_ =>
            Measure.Milliseconds(() =>
            {
                act();
                test.Step();
                display.Draw(window.Canvas);
                window.Present();
            })));
    }
}
