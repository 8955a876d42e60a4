using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>A texture that can be drawn into and read back.</summary>
public sealed class RenderTarget : Texture, IDisposable
{
    private static readonly SKPaint LightenPaint = new() { BlendMode = SKBlendMode.Lighten };

    private readonly SKSurface _surface;
    private SKImage? _snapshot;

    public RenderTarget(int width, int height)
        : this(Host.Current.Display.CreateSurface(width, height)) => Size = new Vector2(width, height);

    private RenderTarget(SKSurface surface)
        : base(surface.Snapshot) => _surface = surface;

    public Vector2 Size { get; }

    public override SKImage Image => _snapshot ??= _surface.Snapshot();

    /// <summary>Draws on the target, in its pixels with y down.</summary>
    public void Paint(Action<SKCanvas> paint)
    {
        DropSnapshot();
        using var restore = new SKAutoCanvasRestore(_surface.Canvas);
        paint(_surface.Canvas);
    }

    public void Clear(Color color) => Paint(canvas => canvas.Clear(color.ToSkia()));

    /// <summary>Keeps the lighter of each of its pixels and those of a texture, laid over it pixel for pixel.</summary>
    public void Lighten(Texture texture) =>
        Paint(canvas => canvas.DrawImage(texture.Image, 0, 0, SKSamplingOptions.Default, LightenPaint));

    /// <summary>Copies the pixels into a texture of their own, scaled to a size.</summary>
    public Texture ReadBack(int width, int height)
    {
        using var scaled = new RenderTarget(width, height);
        scaled.Paint(canvas => canvas.DrawImage(Image, SKRect.Create(width, height), Painter.Sampling));

        using var pixels = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        scaled._surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        var image = SKImage.FromBitmap(pixels);
        return new Texture(() => image);
    }

    public void Dispose()
    {
        DropSnapshot();
        _surface.Dispose();
    }

    private void DropSnapshot()
    {
        _snapshot?.Dispose();
        _snapshot = null;
    }
}
