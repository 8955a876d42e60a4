using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pimlo.Engine;

public sealed partial class Display
{
    /// <summary>The side of the square in which a renderer's curves are looked for, in pixels.</summary>
    private const int Sample = 48;

    private Dictionary<(Renderer, int), (Seen Seen, Matrix3x2 View, int Drawing)> _reported = [];
    private Dictionary<(Renderer, int), (Seen Seen, Matrix3x2 View, int Drawing)> _reporting = [];
    private readonly List<string> _misreports = [];
    private SKSurface? _sample;

    /// <summary>
    /// Holds every renderer that the window shows to what it tells of itself, and answers those that do not keep to
    /// it: one whose drawing changed since the last call while nothing that it reports did, and one that says it
    /// draws no curves where a clip through it changes its pixels. For tests: it records every renderer again.
    /// </summary>
    public IReadOnlyList<string> FindMisreports()
    {
        var misreports = _misreports;
        misreports.Clear();
        var (cameras, time) = (WindowCameras(), _host.Time.Elapsed);
        var (canvas, alpha, statistics) = (_painter.Canvas, _painter.Alpha, (_host.Statistics.Draws, _host.Statistics.Passes));
        _reporting.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            var worldToPixels = ToPixels(cameras[i].View, PixelSize, SKMatrix.Identity);
            foreach (var entry in Collect(cameras[i]))
            {
                if (entry.Component is not Renderer renderer || renderer.Appearance is not { } own)
                    continue;

                var seen = See(renderer, own, entry, i, worldToPixels, time);
                // What covers no pixels shows nothing, and a recording of nothing is not written out alike every time.
                var drawing = seen.Pixels.Size is { X: > 0, Y: > 0 } ? Record(renderer, entry, worldToPixels) : 0;
                // Art made again off the main thread may take its place between the two: the next frame tells.
                if (See(renderer, renderer.Appearance, entry, i, worldToPixels, time) != seen)
                    continue;

                var isKnown = _reported.TryGetValue((renderer, i), out var last);
                // A camera that moved, if only by a rounding, draws the whole window again: the report is not asked.
                if (isKnown && last.Seen == seen && last.View == worldToPixels && last.Drawing != drawing)
                    misreports.Add($"'{renderer.Owner}' drew otherwise while its {renderer.GetType().Name} told of no change");
                if ((!isKnown || last.Seen != seen) && !renderer.DrawsCurves && IsCutByClip(renderer, entry, seen, worldToPixels))
                    misreports.Add($"'{renderer.Owner}' drew curves that a clip cuts while its {renderer.GetType().Name} told of none");
                _reporting[(renderer, i)] = (seen, worldToPixels, drawing);
            }
        }

        (_reported, _reporting) = (_reporting, _reported);
        (_painter.Canvas, _painter.Alpha) = (canvas, alpha);
        (_host.Statistics.Draws, _host.Statistics.Passes) = statistics;
        return misreports;
    }

    /// <summary>Records what a renderer draws, with its pictures standing in as boxes, and answers a hash of it.</summary>
    private int Record(Renderer renderer, DrawList.Entry entry, Matrix3x2 worldToPixels)
    {
        using var recorder = new SKPictureRecorder();
        _painter.Canvas = recorder.BeginRecording(new SKRect(0, 0, PixelSize.X, PixelSize.Y));
        _painter.StandsIn = true;
        try
        {
            Draw(renderer, entry.Alpha, entry.Clip, worldToPixels);
        }
        finally
        {
            _painter.StandsIn = false;
        }

        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        var hash = new HashCode();
        hash.AddBytes(data.AsSpan());
        return hash.ToHashCode();
    }

    /// <summary>
    /// Draws a square of a renderer's middle whole and under a clip through it, and answers whether the pixels
    /// inside the clip differ, as they do where Skia flattens curves anew for the clip.
    /// </summary>
    private bool IsCutByClip(Renderer renderer, DrawList.Entry entry, Seen seen, Matrix3x2 worldToPixels)
    {
        if (seen.Pixels.Size is not { X: > 2, Y: > 2 } size || !float.IsFinite(size.X + size.Y))
            return false;

        _sample ??= SKSurface.Create(new SKImageInfo(Sample, Sample, SKColorType.Rgba8888));
        var corner = seen.Pixels.Center - new Vector2(Sample / 2f);
        var toSample = worldToPixels * Matrix3x2.CreateTranslation(-MathF.Floor(corner.X), -MathF.Floor(corner.Y));
        var clip = new SKRectI(0, 0, Sample / 2, Sample);
        var whole = DrawSample(renderer, entry, toSample, null);
        var cut = DrawSample(renderer, entry, toSample, clip);
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            if (!whole.Slice(y * Sample + clip.Left, clip.Width).SequenceEqual(cut.Slice(y * Sample + clip.Left, clip.Width)))
                return true;
        }

        return false;
    }

    private ReadOnlySpan<uint> DrawSample(Renderer renderer, DrawList.Entry entry, Matrix3x2 toSample, SKRectI? clip)
    {
        var canvas = _sample!.Canvas;
        canvas.Clear();
        canvas.Save();
        if (clip is { } rectangle)
            canvas.ClipRect(rectangle);
        _painter.Canvas = canvas;
        Draw(renderer, entry.Alpha, entry.Clip, toSample);
        canvas.Restore();
        var pixels = MemoryMarshal.Cast<byte, uint>(_sample.PeekPixels().GetPixelSpan()).ToArray();
        return pixels;
    }
}
