using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>
/// What a renderer drew, kept in pixels of the screen's own orientation and scale, and copied onto the screen again
/// while neither its look nor its turn and size there change. A copy moves by whole pixels from where the look was
/// drawn, so that it stays sharp and costs no more than the copy; its edges were smoothed where it was drawn.
/// </summary>
internal sealed class KeptLook : IDisposable
{
    /// <summary>Room around the look's box for the smoothing of its edges.</summary>
    private const int Margin = 2;

    private RenderTarget? _pixels;
    private int _look;
    private SKMatrix _madeWith;
    private SKPointI _origin;

    /// <summary>Draws the look of a box of the canvas's space, making its pixels again if anything changed.</summary>
    public void Draw(Painter painter, SKRect box, int look, Action<Painter> draw)
    {
        // A painter that stands pictures in as boxes records what is drawn, and keeps nothing of it.
        if (painter.StandsIn)
        {
            draw(painter);
            return;
        }

        // A drawing that asks only where a clip moves pixels fills its effects otherwise, so it keeps a look apart.
        look = HashCode.Combine(look, painter.DrawsEdgesOnly);
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        if (_pixels is null || look != _look || !SameTurn(matrix, _madeWith))
            Make(painter, box, look, matrix, draw);

        var shift = new SKPointI(
            (int)MathF.Round(matrix.TransX - _madeWith.TransX), (int)MathF.Round(matrix.TransY - _madeWith.TransY));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_pixels!.Image, _origin.X + shift.X, _origin.Y + shift.Y, SKSamplingOptions.Default);
        canvas.Restore();
    }

    public void Dispose()
    {
        _pixels?.Dispose();
        _pixels = null;
    }

    private static bool SameTurn(SKMatrix a, SKMatrix b) =>
        (a.ScaleX, a.SkewX, a.SkewY, a.ScaleY, a.Persp0, a.Persp1, a.Persp2)
        == (b.ScaleX, b.SkewX, b.SkewY, b.ScaleY, b.Persp0, b.Persp1, b.Persp2);

    private void Make(Painter painter, SKRect box, int look, SKMatrix matrix, Action<Painter> draw)
    {
        var covered = SKRectI.Ceiling(matrix.MapRect(box));
        covered.Inflate(Margin, Margin);
        var (width, height) = (Math.Max(covered.Width, 1), Math.Max(covered.Height, 1));
        if (_pixels is not { } kept || kept.Size != new Vector2(width, height))
        {
            _pixels?.Dispose();
            _pixels = new RenderTarget(width, height);
        }

        // A drawing that fails leaves no look to copy, and the painter on the screen for whatever is drawn next.
        var screen = painter.Canvas;
        try
        {
            _pixels.Paint(canvas =>
            {
                canvas.Clear();
                canvas.SetMatrix(SKMatrix.CreateTranslation(-covered.Left, -covered.Top).PreConcat(matrix));
                painter.Canvas = canvas;
                draw(painter);
            });
        }
        catch
        {
            Dispose();
            throw;
        }
        finally
        {
            painter.Canvas = screen;
        }

        (_look, _madeWith, _origin) = (look, matrix, covered.Location);
    }
}
