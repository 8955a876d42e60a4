using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>A resizable portrait window with a Skia canvas on its OpenGL context, and nothing more.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 512L << 20;

    private readonly SDL_GLContextState* _context;
    private SKSurface? _surface;

    public GlWindow(string title)
    {
        // Wayland cannot be reached without this folder, and its library complains aloud when tried.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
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

        // Under X11 the loader answers any name, and Skia would then call EGL functions that are not there.
        var functions = _context is null
            ? null
            : GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        Gpu = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new StartupException($"OpenGL is not available: {SDL_GetError()}");
        Gpu.SetResourceCacheLimit(TextureBudget);
        SDL_SetWindowMinimumSize(Handle, 270, 400);
        SDL_GL_SetSwapInterval(0);
    }

    public GRContext Gpu { get; }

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

    public void Present()
    {
        Gpu.Flush();
        SDL_GL_SwapWindow(Handle);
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
        Gpu.AbandonContext(releaseResources: true);
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
