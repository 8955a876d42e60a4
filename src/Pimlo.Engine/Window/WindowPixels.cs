using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>
/// The pixels that the system keeps for a window, with Skia's rasteriser drawing straight into them, and the parts of
/// them that are handed to the screen. The system makes them anew when the window's size changes.
/// </summary>
internal sealed unsafe class WindowPixels : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly SDL_Window* _window;
    private SDL_Surface* _surface;
    private (nint Pixels, int Width, int Height, int Pitch) _made;
    private SKSurface? _whole;
    private SKSurface? _part;
    private SKRectI _partArea;

    private WindowPixels(SDL_Window* window) => _window = window;

    /// <summary>The whole window, as large as it is now.</summary>
    public SKCanvas Canvas => Fetch().Canvas;

    /// <summary>The window's pixels, if the system keeps them in a way that Skia draws: 32 bits a pixel.</summary>
    public static WindowPixels? Open(SDL_Window* window)
    {
        var pixels = new WindowPixels(window);
        var surface = SDL_GetWindowSurface(window);
        if (surface is not null && ColorType(surface->format) != SKColorType.Unknown)
            return pixels;

        SDL_DestroyWindowSurface(window);
        return null;
    }

    /// <summary>
    /// A surface over the pixels within an area of the window, which hold what was last drawn there unless they are
    /// new, as after a resize. The area is cut to the window.
    /// </summary>
    public SKSurface Within(SKRectI area, out bool isNew)
    {
        var whole = Fetch();
        area.Intersect(whole.Canvas.DeviceClipBounds);
        isNew = _part is null || area != _partArea;
        if (!isNew)
            return _part!;

        _part?.Dispose();
        var start = (nint)((byte*)_surface->pixels + area.Top * _surface->pitch + area.Left * BytesPerPixel);
        var within = new SKImageInfo(area.Width, area.Height, ColorType(_surface->format), SKAlphaType.Premul);
        (_part, _partArea) = (SKSurface.Create(within, start, _surface->pitch), area);
        return _part;
    }

    /// <summary>Shows the whole window.</summary>
    public void Present() => SDL_UpdateWindowSurface(_window);

    /// <summary>Shows what was drawn in some rectangles, each moved by an offset, and leaves the rest as it is.</summary>
    public void Present(IReadOnlyList<SKRectI> rectangles, SKPointI offset)
    {
        if (rectangles.Count == 0)
            return;

        var bounds = SKRectI.Create(_surface->w, _surface->h);
        Span<SDL_Rect> shown = rectangles.Count <= 64 ? stackalloc SDL_Rect[rectangles.Count] : new SDL_Rect[rectangles.Count];
        var count = 0;
        foreach (var rectangle in rectangles)
        {
            var moved = rectangle;
            moved.Offset(offset);
            moved.Intersect(bounds);
            if (!moved.IsEmpty)
                shown[count++] = new SDL_Rect { x = moved.Left, y = moved.Top, w = moved.Width, h = moved.Height };
        }

        fixed (SDL_Rect* first = shown)
            SDL_UpdateWindowSurfaceRects(_window, first, count);
    }

    public void Dispose()
    {
        _part?.Dispose();
        _whole?.Dispose();
        (_part, _whole) = (null, null);
        SDL_DestroyWindowSurface(_window);
    }

    /// <summary>The Skia colour type that lays out a pixel as a format does in memory, or none.</summary>
    private static SKColorType ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => SKColorType.Unknown,
    };

    // The surface is asked for every time, since the system lets it go when the window is resized and makes another.
    private SKSurface Fetch()
    {
        var surface = SDL_GetWindowSurface(_window);
        if (surface is null)
            throw new InvalidOperationException($"The window has no pixels to draw in: {SDL_GetError()}");

        var made = ((nint)surface->pixels, surface->w, surface->h, surface->pitch);
        if (_whole is not null && surface == _surface && made == _made)
            return _whole;

        _part?.Dispose();
        _whole?.Dispose();
        var info = new SKImageInfo(surface->w, surface->h, ColorType(surface->format), SKAlphaType.Premul);
        _surface = surface;
        (_made, _part) = (made, null);
        _whole = SKSurface.Create(info, (nint)surface->pixels, surface->pitch)
            ?? throw new InvalidOperationException($"Skia cannot draw in the window's {SDL_GetPixelFormatName(surface->format)} pixels.");
        return _whole;
    }
}
