using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>Pixels that can be drawn. Whatever their resolution, they are stretched over their sprite.</summary>
public class Texture
{
    private const int LargestSide = 4096;

    private readonly Lazy<SKImage> _image;

    /// <param name="make">Makes the pixels, once, on whichever thread needs them first.</param>
    public Texture(Func<SKImage> make) => _image = new Lazy<SKImage>(make);

    public virtual SKImage Image => _image.Value;

    /// <summary>Vector art that is rasterised when first needed.</summary>
    /// <param name="density">Pixels for each unit of the picture.</param>
    public static Texture FromPicture(SKPicture picture, SKRect bounds, float density) => new(() =>
    {
        var scale = MathF.Min(density, LargestSide / MathF.Max(bounds.Width, bounds.Height));
        var info = new SKImageInfo(Pixels(bounds.Width * scale), Pixels(bounds.Height * scale), SKColorType.Rgba8888);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / bounds.Width, info.Height / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    });

    public byte[] ToPng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling(length));
}
