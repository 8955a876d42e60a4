using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pimlo.Engine;

public sealed partial class Display
{
    /// <summary>The side of the square in which a renderer's curves are looked for at its size, in pixels.</summary>
    private const int Sample = 48;

    /// <summary>
    /// The side of the square in which a renderer's curves are looked for enlarged, in pixels, and the height that
    /// its middle takes there: large enough that Skia traces type rather than stamping the glyphs' masks.
    /// </summary>
    private const int LargeSample = 192, LargeHeight = 768;

    private Dictionary<(Renderer, int), Report> _reported = [];
    private Dictionary<(Renderer, int), Report> _reporting = [];
    private readonly List<string> _misreports = [];
    private readonly ConditionalWeakTable<Renderer, object> _tried = [];
    private readonly SKPictureRecorder _recorder = new();
    private (SKSurface Whole, SKSurface Cut)? _sample, _largeSample;

    /// <summary>
    /// Holds every renderer that the window shows to what it tells of itself, and answers those that do not keep to
    /// it: one whose drawing changed since the last call while nothing that it reports did, or changes when one of its
    /// own authored values does while its appearance does not, and one that says it draws no curves where a clip
    /// through it changes its pixels, at its size or enlarged. For tests: it records every renderer again.
    /// </summary>
    public IReadOnlyList<string> FindMisreports()
    {
        var misreports = _misreports;
        misreports.Clear();
        var (cameras, time) = (WindowCameras(), _host.Time.Elapsed);
        var (canvas, alpha) = (_painter.Canvas, _painter.Alpha);
        var statistics = (_host.Statistics.Draws, _host.Statistics.Passes);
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
                var shows = seen.Pixels.Size is { X: > 0, Y: > 0 };
                var drawing = shows ? Record(renderer, entry, worldToPixels) : 0;
                // Art made again off the main thread may take its place between the two: the next frame tells.
                if (renderer.Appearance != own)
                    continue;

                var isKnown = _reported.TryGetValue((renderer, i), out var last);
                var type = renderer.GetType().Name;
                // A camera that moved, if only by a rounding, draws the whole window again: the report is not asked.
                if (isKnown && last.Seen == seen && last.View == worldToPixels && last.Drawing != drawing)
                    misreports.Add($"'{renderer.Owner}' drew otherwise while its {type} told of no change");
                // Tried the first time that it shows, as what lies in no rectangle yet is, until it is laid out.
                if (shows && (!isKnown || last.Drawing == 0) && !_tried.TryGetValue(renderer, out _))
                {
                    _tried.Add(renderer, this);
                    TryValues(renderer, entry, i, worldToPixels, time, seen, drawing);
                }

                // Where a clip moves pixels hangs on what is drawn and on its size and turn, not on where it lies.
                var cut = (!isKnown || !HasMovedOnly(last.Seen, seen)) && !renderer.DrawsCurves
                    ? IsCutByClip(renderer, entry, seen, worldToPixels, enlarged: !isKnown || last.Own != own)
                    : null;
                // The same holds between its drawing whole and its drawing under a clip.
                if (cut is not null && renderer.Appearance == own)
                {
                    misreports.Add(
                        $"'{renderer.Owner}' drew curves that a clip cuts {cut} while its {type} told of none");
                }

                _reporting[(renderer, i)] = new Report(seen, own, worldToPixels, drawing);
            }
        }

        (_reported, _reporting) = (_reporting, _reported);
        (_painter.Canvas, _painter.Alpha) = (canvas, alpha);
        (_host.Statistics.Draws, _host.Statistics.Passes) = statistics;
        return misreports;
    }

    /// <summary>Whether all that the window sees of a renderer is as it was but where it lies.</summary>
    private static bool HasMovedOnly(Seen last, Seen seen) =>
        last.Place is var was && seen.Place is var place
        && (was.M11, was.M12, was.M21, was.M22) == (place.M11, place.M12, place.M21, place.M22)
        && last with { Place = place, Pixels = seen.Pixels, Solid = seen.Solid } == seen;

    /// <summary>Records what a renderer draws, pictures and text standing in as boxes, and answers a hash.</summary>
    private int Record(Renderer renderer, DrawList.Entry entry, Matrix3x2 worldToPixels)
    {
        _painter.Canvas = _recorder.BeginRecording(new SKRect(0, 0, PixelSize.X, PixelSize.Y));
        _painter.StandsIn = true;
        try
        {
            Draw(renderer, entry.Alpha, entry.Clip, worldToPixels);
        }
        finally
        {
            _painter.StandsIn = false;
        }

        using var picture = _recorder.EndRecording();
        using var data = picture.Serialize();
        var hash = new HashCode();
        hash.AddBytes(data.AsSpan());
        return hash.ToHashCode();
    }

    /// <summary>
    /// Sets each of the values that a renderer's own type lets content author to another in turn, and answers it
    /// where its drawing changed while nothing that it reports did; then puts the value back as it was. Values are set
    /// where they are kept, past any setter, so that nothing else follows them.
    /// </summary>
    private void TryValues(
        Renderer renderer, DrawList.Entry entry, int camera, Matrix3x2 worldToPixels, float time, Seen seen,
        int drawing)
    {
        foreach (var field in AuthoredValues(renderer.GetType()))
        {
            var value = field.GetValue(renderer);
            if (Other(value) is not { } other)
                continue;

            field.SetValue(renderer, other);
            bool differs;
            try
            {
                differs = renderer.Appearance is { } own
                    && See(renderer, own, entry, camera, worldToPixels, time) == seen
                    && Record(renderer, entry, worldToPixels) != drawing;
            }
            finally
            {
                field.SetValue(renderer, value);
            }

            // Art made again off the main thread meanwhile draws otherwise too, which the value given back tells.
            if (differs && Record(renderer, entry, worldToPixels) == drawing)
            {
                _misreports.Add(
                    $"'{renderer.Owner}' drew otherwise for another {field.Name.Trim('<', '_').Split('>')[0]} " +
                    $"while its {renderer.GetType().Name} told of no change");
            }
        }
    }

    /// <summary>
    /// Where the authored values of a type's own, below <see cref="Renderer"/>, are kept: the fields behind those of
    /// the kinds that <see cref="Other"/> can change.
    /// </summary>
    private static IEnumerable<FieldInfo> AuthoredValues(Type type)
    {
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (; type != typeof(Renderer) && type.BaseType is { } basis; type = basis)
        {
            foreach (var member in type.GetMembers(declared))
            {
                if (!member.IsDefined(typeof(AuthoredAttribute), inherit: false))
                    continue;

                var field = member as FieldInfo ?? type.GetField($"<{member.Name}>k__BackingField", declared);
                var kind = field is null ? null : Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
                if (field is { IsInitOnly: false } && IsValue(kind!))
                    yield return field;
            }
        }
    }

    private static bool IsValue(Type type) =>
        type.IsEnum || type == typeof(float) || type == typeof(int) || type == typeof(bool) || type == typeof(Color)
        || type == typeof(string) || type == typeof(Vector2);

    /// <summary>Another value of the same kind, which a drawing that depends on it shows otherwise.</summary>
    private static object? Other(object? value) => value switch
    {
        float number => number == 0 ? 1f : number / 2,
        int number => number + 1,
        bool flag => !flag,
        Enum choice => NextOf(choice),
        Color color => new Color(1 - color.R, 1 - color.G, 1 - color.B, color.A == 0 ? 1 : color.A),
        string text => text + "x",
        Vector2 vector => vector / 2 + Vector2.One,
        _ => null,
    };

    private static object? NextOf(Enum choice)
    {
        var values = Enum.GetValues(choice.GetType());
        return values.Length < 2 ? null : values.GetValue((Array.IndexOf(values, choice) + 1) % values.Length);
    }

    /// <summary>
    /// Draws a square of a renderer's middle whole and under a clip through it, at its size and, when asked, enlarged,
    /// and answers how it was drawn where the pixels inside the clip differ, as they do where Skia flattens curves anew
    /// for the clip.
    /// </summary>
    private string? IsCutByClip(
        Renderer renderer, DrawList.Entry entry, Seen seen, Matrix3x2 worldToPixels, bool enlarged)
    {
        if (seen.Pixels.Size is not { X: > 2, Y: > 2 } size || !float.IsFinite(size.X + size.Y))
            return null;

        var middle = seen.Pixels.Center;
        var corner = middle - new Vector2(Sample / 2f);
        var toSample = worldToPixels * Matrix3x2.CreateTranslation(-MathF.Floor(corner.X), -MathF.Floor(corner.Y));
        if (IsCut(renderer, entry, toSample, _sample ??= MakeSample(Sample)))
            return "at its size";

        if (!enlarged)
            return null;

        var scale = MathF.Max(1, LargeHeight / MathF.Min(size.X, size.Y));
        var toLarge = worldToPixels * Matrix3x2.CreateTranslation(-middle) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(new Vector2(LargeSample / 2f));
        return IsCut(renderer, entry, toLarge, _largeSample ??= MakeSample(LargeSample)) ? "enlarged" : null;
    }

    private static (SKSurface, SKSurface) MakeSample(int side)
    {
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888);
        return (SKSurface.Create(info), SKSurface.Create(info));
    }

    private bool IsCut(
        Renderer renderer, DrawList.Entry entry, Matrix3x2 toSample, (SKSurface Whole, SKSurface Cut) sample)
    {
        var side = sample.Whole.Canvas.DeviceClipBounds.Width;
        var clip = new SKRectI(0, 0, side / 2, side);
        _painter.DrawsEdgesOnly = true;
        try
        {
            DrawSample(renderer, entry, toSample, sample.Whole, null);
            DrawSample(renderer, entry, toSample, sample.Cut, clip);
        }
        finally
        {
            _painter.DrawsEdgesOnly = false;
        }

        var whole = sample.Whole.PeekPixels().GetPixelSpan();
        var cut = sample.Cut.PeekPixels().GetPixelSpan();
        var row = side * 4;
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            if (!whole.Slice(y * row, clip.Width * 4).SequenceEqual(cut.Slice(y * row, clip.Width * 4)))
                return true;
        }

        return false;
    }

    private void DrawSample(
        Renderer renderer, DrawList.Entry entry, Matrix3x2 toSample, SKSurface sample, SKRectI? clip)
    {
        var canvas = sample.Canvas;
        canvas.Clear();
        canvas.Save();
        if (clip is { } rectangle)
            canvas.ClipRect(rectangle);
        _painter.Canvas = canvas;
        Draw(renderer, entry.Alpha, entry.Clip, toSample);
        canvas.Restore();
    }

    /// <summary>What the last call found of a renderer: what the window sees of it, and what it drew.</summary>
    private readonly record struct Report(Seen Seen, int Own, Matrix3x2 View, int Drawing);
}
