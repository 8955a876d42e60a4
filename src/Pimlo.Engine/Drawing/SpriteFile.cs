using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pimlo.Engine;

/// <summary>
/// Sprites from PNG and SVG files, cached for the process. The root of an SVG gives its <c>width</c> and
/// <c>height</c>, and may give <c>data-border="left top right bottom"</c>, <c>data-pivot="x y"</c> and
/// <c>data-density</c>, the pixels rasterised for each of its own.
/// </summary>
internal static class SpriteFile
{
    private const float DefaultDensity = 1.5f;

    private static readonly ConcurrentDictionary<(string Path, DateTime Written), Sprite> Cache = new();

    public static Sprite Load(string key, string path) => Cache.GetOrAdd((path, File.GetLastWriteTimeUtc(path)), _ =>
    {
        var source = new SourceLine(key + Path.GetExtension(path), 1);
        try
        {
            var sprite = path.EndsWith(".svg") ? ReadSvg(path) : ReadPng(path);
            (sprite.Key, sprite.Source) = (key, source);
            return sprite;
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw new ContentException(source, exception.Message);
        }
    });

    /// <summary>Rasterises a trifle, because the first picture also pays for starting the SVG library.</summary>
    public static void WarmUp()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        Draw(
            """<svg xmlns="http://www.w3.org/2000/svg"><path d="M0 0C1 0 1 1 0 1z" fill="#fff" stroke="#000"/></svg>""",
            surface.Canvas);
    }

    private static Sprite ReadPng(string path)
    {
        var image = SKImage.FromEncodedData(path) ?? throw new FormatException("not a picture");
        var texture = new Texture(() => image.ToRasterImage(ensurePixelData: true));
        return new Sprite(Path.GetFileNameWithoutExtension(path), new Vector2(image.Width, image.Height), texture);
    }

    // Only the root element is read here: parsing and rasterising the art waits until it is drawn.
    private static Sprite ReadSvg(string path)
    {
        var text = File.ReadAllText(path);
        using var root = XmlReader.Create(new StringReader(text));
        root.MoveToContent();

        var size = (Numbers("width"), Numbers("height")) is ([var width], [var height])
            ? new Vector2(width, height)
            : throw new FormatException("the svg element needs a width and a height");
        var density = Numbers("data-density") is [var given] ? given : DefaultDensity;
        var texture = Texture.FromDrawing(canvas => Draw(text, canvas), SKRect.Create(size.X, size.Y), density);
        return new Sprite(Path.GetFileNameWithoutExtension(path), size, texture)
        {
            Border = Numbers("data-border") is [var left, var top, var right, var bottom]
                ? new Edges(left, top, right, bottom)
                : default,
            Pivot = Numbers("data-pivot") is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f),
        };

        float[] Numbers(string attribute) =>
            [.. (root.GetAttribute(attribute)?.Split(' ') ?? [])
                .Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
    }

    private static void Draw(string text, SKCanvas canvas)
    {
        using var svg = SKSvg.CreateFromSvg(text);
        canvas.DrawPicture(svg.Picture);
    }
}
