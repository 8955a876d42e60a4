using System.Collections.Concurrent;
using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>Pixels that can be drawn. Whatever their resolution, they are stretched over their sprite.</summary>
/// <remarks>
/// Vector art is rasterised for the window it is shown in, at <see cref="Detail"/>. When that changes, the pixels
/// that were made for the old window go on being drawn until new ones have been made on another thread. Its pixels
/// can also be let go while it is out of sight, by <see cref="ReleaseUnused"/>, and are made again when next wanted.
/// </remarks>
public class Texture
{
    private const int LargestSide = 4096;
    private const float DetailStep = 8;

    /// <summary>Vector art that holds pixels.</summary>
    private static readonly List<WeakReference<Texture>> Holding = [];

    private static readonly Lock HoldingLock = new();

    /// <summary>Pixels on the graphics card that were let go, to be freed on the thread that draws.</summary>
    private static readonly ConcurrentQueue<SKImage> Retired = new();

    /// <summary>The graphics context that this thread is drawing on, if it is drawing.</summary>
    [ThreadStatic]
    private static GRContext? _drawingOn;

    /// <summary>Counts the calls to <see cref="ReleaseUnused"/>.</summary>
    private static volatile int _round;

    private readonly Func<float, SKImage> _make;
    private readonly bool _followsDetail;
    private readonly Lock _lock = new();
    private volatile SKImage? _image;
    private float _madeAt;
    private int _wantedIn;
    private (Task<SKImage> Task, float Detail)? _remaking;

    /// <param name="make">Makes the pixels, once, on whichever thread needs them first.</param>
    public Texture(Func<SKImage> make) => _make = _ => make();

    private Texture(Func<float, SKImage> make, bool followsDetail) => (_make, _followsDetail) = (make, followsDetail);

    /// <summary>
    /// The window's pixels for each of the reference resolution's, rounded up to an eighth, by which vector art is
    /// rasterised. It is the process's, like the art: the display with a graphics context sets it, so without one
    /// art is made at the reference resolution.
    /// </summary>
    public static float Detail
    {
        get;
        set => field = Math.Clamp(MathF.Ceiling(value * DetailStep) / DetailStep, 1 / DetailStep, 2);
    } = 1;

    public virtual SKImage Image
    {
        get
        {
            _wantedIn = _round;
            var image = _image;
            image = image is not null && (!_followsDetail || _madeAt == Detail) ? image : Refresh();
            return _drawingOn is { } gpu && !image.IsTextureBacked ? Upload(image, gpu) : image;
        }
    }

    /// <summary>Its size in pixels, which it makes if it has none yet.</summary>
    public Vector2 PixelSize => new(Image.Width, Image.Height);

    /// <summary>Pixels of the colours that a function gives for each column and row, made when first needed.</summary>
    public static Texture FromPixels(int width, int height, Func<int, int, Color> colour) => new(() =>
    {
        // Set all at once: setting them one at a time draws a point for each, which took a start-up's worth of time.
        var colours = new SKColor[width * height];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
                colours[row * width + column] = colour(column, row).ToSkia();
        }

        using var pixels = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul) { Pixels = colours };
        return SKImage.FromBitmap(pixels);
    });

    /// <summary>Vector art that is rasterised when first needed, and again when the detail changes.</summary>
    /// <param name="draw">Draws the art in its own units onto a canvas of any resolution.</param>
    /// <param name="density">Pixels for each unit of the art at the reference resolution.</param>
    public static Texture FromDrawing(Action<SKCanvas> draw, SKRect bounds, float density) =>
        new(detail => Rasterise(draw, bounds, density * detail), followsDetail: true);

    /// <summary>
    /// Lets go of the pixels of vector art that has not been wanted since the last call, so that a screen keeps what
    /// the one before it showed until the next. Pixels that are let go are made again when next wanted.
    /// </summary>
    public static void ReleaseUnused()
    {
        List<Texture> unused = [];
        lock (HoldingLock)
        {
            Holding.RemoveAll(held =>
            {
                if (!held.TryGetTarget(out var texture))
                    return true;
                if (texture._wantedIn == _round)
                    return false;
                unused.Add(texture);
                return true;
            });
            _round++;
        }

        // A texture that is wanted meanwhile is held again when its pixels are next made.
        foreach (var texture in unused)
        {
            lock (texture._lock)
                texture.Replace(null);
        }
    }

    public byte[] ToPng()
    {
        using var pixels = ReadPixels();
        using var data = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A copy of its pixels in memory, read back from the graphics card if they are held there.</summary>
    public SKBitmap ReadPixels(SKAlphaType alpha = SKAlphaType.Premul)
    {
        var image = Image;
        var pixels = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, alpha);
        if (!image.ReadPixels(pixels.PeekPixels()))
            throw new InvalidOperationException("The pixels could not be read back.");
        return pixels;
    }

    /// <summary>
    /// Draws on a graphics context for as long as the result is held: pixels that are drawn meanwhile move onto the
    /// card with their mip levels, and let go of their copy in memory. What was let go on the card is freed first.
    /// </summary>
    internal static IDisposable DrawOn(GRContext? gpu)
    {
        if (gpu is not null)
            FreeRetired();
        var drawing = new Drawing(_drawingOn);
        _drawingOn = gpu;
        return drawing;
    }

    /// <summary>Frees the pixels on the card that were let go. Call it on the thread that draws.</summary>
    internal static void FreeRetired()
    {
        while (Retired.TryDequeue(out var retired))
            retired.Dispose();
    }

    private static SKImage Rasterise(Action<SKCanvas> draw, SKRect bounds, float density)
    {
        var scale = MathF.Min(density, LargestSide / MathF.Max(bounds.Width, bounds.Height));
        var info = new SKImageInfo(Pixels(bounds.Width * scale), Pixels(bounds.Height * scale), SKColorType.Rgba8888);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / bounds.Width, info.Height / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    // The raster copy is left to the collector: another thread may still be reading it, as a texture is read on the
    // thread that draws alone.
    private SKImage Upload(SKImage image, GRContext gpu)
    {
        lock (_lock)
        {
            if (_image != image)
                return _image ?? image;
            var onCard = image.ToTextureImage(gpu, mipmapped: true);
            if (onCard is null)
                return image;
            _image = onCard;
            return onCard;
        }
    }

    // Pixels on the card are freed only on the thread that draws with it: when it next starts drawing, or trims.
    private void Replace(SKImage? image)
    {
        if (_image is { IsTextureBacked: true } onCard)
            Retired.Enqueue(onCard);
        _image = image;
    }

    private static int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling(length));

    private sealed class Drawing(GRContext? before) : IDisposable
    {
        public void Dispose() => _drawingOn = before;
    }

    // The old pixels in memory are left to the collector rather than disposed: another thread may be drawing them,
    // and those on the card wait for the thread that draws with it. Art
    // that could be rasterised once can hardly fail the second time, but if it does the old pixels stay.
    private SKImage Refresh()
    {
        lock (_lock)
        {
            var detail = Detail;
            if (_image is null)
            {
                (_image, _madeAt) = (_make(detail), detail);
                if (_followsDetail)
                    lock (HoldingLock)
                        Holding.Add(new WeakReference<Texture>(this));
            }

            if (_remaking is { Task.IsCompleted: true } remade)
            {
                if (remade.Task.IsCompletedSuccessfully)
                    Replace(remade.Task.Result);
                (_madeAt, _remaking) = (remade.Detail, null);
            }

            if (_followsDetail && _madeAt != detail && _remaking is null)
                _remaking = (Task.Run(() => _make(detail)), detail);

            return _image;
        }
    }
}
