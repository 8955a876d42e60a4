using SkiaSharp;

namespace Pimlo.Engine;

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

    private readonly List<(SKTextBlob? Glyphs, float Width)> _lines;
    private readonly float _fontSize;
    private readonly float _capHeight;

    public TextBlock(string text, FontWeight weight, float fontSize, float wrapAt)
    {
        using var font = new SKFont(Typefaces[(int)weight].Value, fontSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };
        _lines = [.. text.Split('\n').SelectMany(paragraph => Wrap(paragraph, font, wrapAt))
            .Select(line => (SKTextBlob.Create(line, font), font.MeasureText(line)))];
        (_fontSize, _capHeight) = (fontSize, font.Metrics.CapHeight);
        Size = new Vector2(_lines.Max(line => line.Width), _lines.Count * fontSize * LineHeight);
    }

    public Vector2 Size { get; }

    public void Draw(SKCanvas canvas, Box area, Vector2 align, SKPaint paint)
    {
        var pitch = _fontSize * LineHeight;
        var baseline = -area.Max.Y + (area.Size.Y - Size.Y) * (1 - align.Y) + (pitch + _capHeight) / 2;
        foreach (var (glyphs, width) in _lines)
        {
            if (glyphs is not null)
                canvas.DrawText(glyphs, area.Min.X + (area.Size.X - width) * align.X, baseline, paint);
            baseline += pitch;
        }
    }

    public void Dispose() => _lines.ForEach(line => line.Glyphs?.Dispose());

    private static IEnumerable<string> Wrap(string paragraph, SKFont font, float width)
    {
        var words = paragraph.Split(' ');
        var line = words[0];
        foreach (var word in words.Skip(1))
        {
            var longer = $"{line} {word}";
            var overflows = font.MeasureText(longer) > width;
            if (overflows)
                yield return line;
            line = overflows ? word : longer;
        }

        yield return line;
    }
}
