using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>
/// A resizable portrait window made for OpenGL, and the canvas that its frames are drawn on. Where the system's OpenGL
/// draws on the processor, Skia's own rasteriser draws straight into the window's pixels instead, and only what changed
/// is handed to the screen; elsewhere Skia draws on the OpenGL context, and every frame is swapped in whole.
/// </summary>
/// <remarks>
/// On a software OpenGL, copying the kept picture into the frame and swapping it in cost 6.6 ms of processor a frame,
/// whatever had changed, where handing over the changed pixels costs next to nothing; and Skia's rasteriser is what
/// the tests draw with, so the pixels that they check are those on the screen.
/// </remarks>
public sealed unsafe class GlWindow : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;
    private const long TextureBudget = 512L << 20;

    /// <summary>Words by which an OpenGL renderer that draws on the processor names itself.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader"];

    private readonly SDL_GLContextState* _context;
    private readonly WindowPixels? _pixels;
    private SKSurface? _surface;

    public GlWindow(string title)
    {
        // Wayland cannot be reached without this folder, and its library complains aloud when tried.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Otherwise the window's pixels would go to the screen through a renderer of the system's own, on OpenGL.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_Rect screen;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen) ? screen.h * 9 / 160 * 16 : 960;
        Handle = SDL_CreateWindow(
            title,
            height * 9 / 16,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is not null && IsSoftware(Renderer()))
        {
            // A window made for OpenGL takes pixels of its own once it has let go of its context.
            SDL_GL_DestroyContext(_context);
            _pixels = WindowPixels.Open(Handle);
            _context = _pixels is null ? SDL_GL_CreateContext(Handle) : null;
        }

        SDL_SetWindowMinimumSize(Handle, 270, 400);
        if (_pixels is not null)
        {
            // The rasteriser keeps the mip levels that it makes of art within this budget, and makes them again beyond.
            SKGraphics.SetResourceCacheTotalByteLimit(TextureBudget);
            return;
        }

        // Under X11 the loader answers any name, and Skia would then call EGL functions that are not there.
        var functions = _context is null
            ? null
            : GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        Gpu = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new StartupException($"OpenGL is not available: {SDL_GetError()}");
        Gpu.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(0);
    }

    /// <summary>The graphics context that the window draws on, or none where it draws in software.</summary>
    public GRContext? Gpu { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The canvas of the next frame, as large as the window is now.</summary>
    public SKCanvas Canvas
    {
        get
        {
            if (_pixels is not null)
                return _pixels.Canvas;

            var size = new SKSizeI((int)PixelSize.X, (int)PixelSize.Y);
            if (_surface?.Canvas.DeviceClipBounds.Size != size)
            {
                _surface?.Dispose();
                var framebuffer = new GRGlFramebufferInfo(0, Rgba8);
                using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
                _surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            }

            return _surface.Canvas;
        }
    }

    internal SDL_Window* Handle { get; }

    private WindowPixels Software => _pixels ?? throw new InvalidOperationException("The window draws on OpenGL.");

    /// <summary>Shows the whole canvas.</summary>
    public void Present()
    {
        if (_pixels is not null)
        {
            _pixels.Present();
            return;
        }

        Gpu!.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>From now on, waits for the display to show a frame before drawing the next, where it can.</summary>
    public void FollowDisplay()
    {
        if (_context is not null)
            SDL_GL_SetSwapInterval(1);
    }

    public void SetIcon(Texture icon)
    {
        using var pixels = icon.ReadPixels(SKAlphaType.Unpremul);
        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _pixels?.Dispose();
        Gpu?.AbandonContext(releaseResources: true);
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>
    /// Where the window draws in software, its own pixels within an area, which keep what was last drawn there unless
    /// they are new, as after a resize.
    /// </summary>
    internal SKSurface PixelsWithin(SKRectI area, out bool isNew) => Software.Within(area, out isNew);

    /// <summary>Where the window draws in software, shows what was drawn in rectangles, each moved by an offset.</summary>
    internal void Present(IReadOnlyList<SKRectI> rectangles, SKPointI offset) => Software.Present(rectangles, offset);

    private static bool IsSoftware(string renderer) =>
        Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The name of the current context's renderer.</summary>
    private static string Renderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }
}
