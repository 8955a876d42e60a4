using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>
/// The pixels that the system keeps for a window, from which it shows the rectangles that it is handed and leaves the
/// rest as it was. The system makes them anew when the window's size changes.
/// </summary>
internal sealed unsafe class WindowPixels
{
    private const int BytesPerPixel = 4;
    private const int MostOnStack = 64;

    private readonly SDL_Window* _window;
    private SDL_Surface* _surface;
    private (nint Pixels, int Width, int Height, int Pitch) _made;
    private SKSurface? _canvas;

    private WindowPixels(SDL_Window* window) => _window = window;

    /// <summary>The window's pixels, if the system lays them out as Skia can: 32 bits a pixel.</summary>
    public static WindowPixels? Open(SDL_Window* window)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is not null && ColorType(surface->format) != SKColorType.Unknown)
            return new WindowPixels(window);

        SDL_DestroyWindowSurface(window);
        return null;
    }

    /// <summary>
    /// Copies rectangles of a picture into the pixels, with the picture's corner at a point of the window, and shows
    /// them. Unless the pixels are kept from the last call, as they are not after a resize, the whole picture is
    /// copied and the rest of the window filled with a colour.
    /// </summary>
    public void Show(SKSurface picture, IReadOnlyList<SKRectI> rectangles, SKPointI corner, SKColor border)
    {
        var canvas = Fetch(out var isNew);
        var window = canvas.Canvas.DeviceClipBounds;
        if (isNew)
        {
            // The border shows only where the picture does not, and clearing what the picture covers costs a frame's
            // worth of writes for nothing.
            var covered = picture.Canvas.DeviceClipBounds;
            covered.Offset(corner);
            if (!covered.Contains(window))
                canvas.Canvas.Clear(border);
            Copy(picture, picture.Canvas.DeviceClipBounds, corner, window);
            SDL_UpdateWindowSurface(_window);
            return;
        }

        var count = rectangles.Count;
        Span<SDL_Rect> shown = count <= MostOnStack ? stackalloc SDL_Rect[count] : new SDL_Rect[count];
        count = 0;
        foreach (var rectangle in rectangles)
        {
            if (Copy(picture, rectangle, corner, window) is { IsEmpty: false } moved)
                shown[count++] = new SDL_Rect { x = moved.Left, y = moved.Top, w = moved.Width, h = moved.Height };
        }

        fixed (SDL_Rect* first = shown)
            SDL_UpdateWindowSurfaceRects(_window, first, count);
    }

    public void Close()
    {
        _canvas?.Dispose();
        _canvas = null;
        SDL_DestroyWindowSurface(_window);
    }

    /// <summary>The Skia colour type that lays out a pixel as a format does in memory, or none.</summary>
    private static SKColorType ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => SKColorType.Unknown,
    };

    /// <summary>Reads a rectangle of a picture into the pixels at an offset, within the window.</summary>
    private SKRectI Copy(SKSurface picture, SKRectI rectangle, SKPointI corner, SKRectI window)
    {
        var moved = rectangle;
        moved.Offset(corner);
        moved.Intersect(window);
        if (moved.IsEmpty)
            return moved;

        var start = (byte*)_surface->pixels + moved.Top * _surface->pitch + moved.Left * BytesPerPixel;
        var info = new SKImageInfo(moved.Width, moved.Height, ColorType(_surface->format), SKAlphaType.Premul);
        picture.ReadPixels(info, (nint)start, _surface->pitch, moved.Left - corner.X, moved.Top - corner.Y);
        return moved;
    }

    // The surface is asked for every time, since the system lets it go when the window is resized and makes another.
    private SKSurface Fetch(out bool isNew)
    {
        var surface = SDL_GetWindowSurface(_window);
        if (surface is null)
            throw new InvalidOperationException($"The window has no pixels to show: {SDL_GetError()}");

        var made = ((nint)surface->pixels, surface->w, surface->h, surface->pitch);
        isNew = _canvas is null || surface != _surface || made != _made;
        if (!isNew)
            return _canvas!;

        _canvas?.Dispose();
        _surface = surface;
        _made = made;
        var info = new SKImageInfo(surface->w, surface->h, ColorType(surface->format), SKAlphaType.Premul);
        _canvas = SKSurface.Create(info, (nint)surface->pixels, surface->pitch)
            ?? throw new InvalidOperationException(
                $"Skia cannot lay out the window's {SDL_GetPixelFormatName(surface->format)} pixels.");
        return _canvas;
    }
}
