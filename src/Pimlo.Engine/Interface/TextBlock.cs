/*
 * Breaks a text into lines at construction and turns each line into glyph runs of one colour, with
 * widths and offsets measured once. Draw then only places those runs, as often as needed, in
 * Skia's space, where y points down, so the area's y is negated. The runs hold native glyphs until
 * Dispose, after which the block must not be drawn.
 */
using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>
/// The names complete the font resources' names and the values index Typefaces, so they must run
/// from zero without gaps.
/// </summary>
public enum FontWeight
{
    ExtraBold,
    SemiBold,
}

/// <summary>A text broken into lines at one font size.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float LineHeight = 1.22f;

    private static readonly Lazy<SKTypeface>[] Typefaces =
    [
        .. Enum.GetValues<FontWeight>().Select(weight => new Lazy<SKTypeface>(
            () => SKTypeface.FromStream(
                typeof(TextBlock).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")))),
    ];

    private readonly List<(List<Run> Runs, float Width)> _lines = [];
    private readonly float _fontSize;
    private readonly float _capHeight;

    public TextBlock(string text, FontWeight weight, float fontSize, float wrapAt, bool hasTags = false)
    {
        using var font = new SKFont(Typefaces[(int)weight].Value, fontSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };
        (text, var colors) = hasTags ? ColorTags.Read(text) : (text, []);
        var start = 0;
        foreach (var line in text.Split('\n').SelectMany(paragraph => Wrap(paragraph, font, wrapAt)))
        {
            _lines.Add((Split(line, font, index => colors.ElementAtOrDefault(start + index)), font.MeasureText(line)));
            // Steps over the one space or newline dropped after each line, so colours stay in
            // step: "ab cd" wrapped in two starts its lines at 0 and 3.
            start += line.Length + 1;
        }

        (_fontSize, _capHeight) = (fontSize, font.Metrics.CapHeight);
        Size = new Vector2(_lines.Max(line => line.Width), _lines.Count * fontSize * LineHeight);
    }

    public Vector2 Size { get; }

    public void Draw(Painter painter, Box area, Vector2 align, SKPaint paint)
    {
        var plain = paint.Color;
        var pitch = _fontSize * LineHeight;
        // Centres the capitals in the line's pitch: with pitch 122 and capitals 70 high, the
        // baseline lies 96 below the line's top, leaving 26 above and below them.
        var baseline = -area.Max.Y + (area.Size.Y - Size.Y) * (1 - align.Y) + (pitch + _capHeight) / 2;
        foreach (var (runs, width) in _lines)
        {
            var left = area.Min.X + (area.Size.X - width) * align.X;
            foreach (var run in runs)
            {
                // An outline keeps one colour throughout; a filled run takes its own, but with the
                // paint's alpha, so that it fades with the label.
                paint.Color = paint.IsStroke ? plain : run.Color?.ToSkia().WithAlpha(plain.Alpha) ?? plain;
                painter.DrawText(run.Glyphs, left + run.Offset, baseline, paint);
            }

            baseline += pitch;
        }
    }

    public void Dispose() => _lines.ForEach(line => line.Runs.ForEach(run => run.Glyphs.Dispose()));

    private static List<Run> Split(string line, SKFont font, Func<int, Color?> colorAt)
    {
        var runs = new List<Run>();
        // The end reaches the line's length to close the last run; an empty line gets no runs but
        // still takes up height.
        for (int start = 0, end = 1; end <= line.Length; end++)
        {
            if (end < line.Length && colorAt(end) == colorAt(start))
                continue;

            if (SKTextBlob.Create(line.AsSpan(start..end), font) is { } glyphs)
                runs.Add(new Run(glyphs, font.MeasureText(line.AsSpan(..start)), colorAt(start)));
            start = end;
        }

        return runs;
    }

    private static IEnumerable<string> Wrap(string paragraph, SKFont font, float width)
    {
        var words = paragraph.Split(' ');
        var line = words[0];
        foreach (var word in words.Skip(1))
        {
            // A single word wider than the limit is never split, so a line may exceed it.
            var longer = $"{line} {word}";
            var overflows = font.MeasureText(longer) > width;
            if (overflows)
                yield return line;
            line = overflows ? word : longer;
        }

        yield return line;
    }

    /// <summary>A stretch of a line in one colour.</summary>
    private readonly record struct Run(SKTextBlob Glyphs, float Offset, Color? Color);
}
