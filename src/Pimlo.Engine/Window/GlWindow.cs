using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>A resizable portrait window with a Skia canvas on its OpenGL context, and nothing more.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;
    private const long TextureBudget = 512L << 20;

    /// <summary>Words by which an OpenGL renderer that draws on the processor names itself.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader"];

    /// <summary>
    /// The video drivers under which the window's own pixels have been seen to reach the screen while the window also
    /// has an OpenGL context, which the system does not promise elsewhere.
    /// </summary>
    private static readonly string[] ReadBackDrivers = ["x11"];

    private readonly SDL_GLContextState* _context;
    private readonly WindowPixels? _pixels;
    private SKSurface? _surface;

    public GlWindow(string title)
    {
        // Wayland cannot be reached without this folder, and its library complains aloud when tried.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // Otherwise the window's own pixels would reach the screen through a renderer of the system's, on OpenGL.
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

        // Under X11 the loader answers any name, and Skia would then call EGL functions that are not there.
        var functions = _context is null
            ? null
            : GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        Gpu = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new StartupException($"OpenGL is not available: {SDL_GetError()}");
        Gpu.SetResourceCacheLimit(TextureBudget);
        SDL_SetWindowMinimumSize(Handle, 270, 400);
        SDL_GL_SetSwapInterval(0);
        if (ShowsChangesUnder(SDL_GetCurrentVideoDriver(), Renderer()))
            _pixels = WindowPixels.Open(Handle);
    }

    public GRContext Gpu { get; }

    /// <summary>
    /// Whether the window hands the screen only what changed, through <see cref="ShowChanges"/>: where OpenGL draws on
    /// the processor, and swapping in a whole frame costs much more than handing over a few rectangles.
    /// </summary>
    internal bool ShowsChanges => _pixels is not null;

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

    /// <summary>
    /// Where the window <see cref="ShowsChanges"/>, copies rectangles of a picture drawn on its context into its own
    /// pixels, with the picture's corner at a point, and hands the screen those alone. Where the system made its pixels
    /// anew since the last call, the whole picture is shown, and a border round it. A picture drawn whole is swapped
    /// in instead (<see cref="Present"/>).
    /// </summary>
    internal void ShowChanges(SKSurface picture, IReadOnlyList<SKRectI> rectangles, SKPointI corner, SKColor border) =>
        (_pixels ?? throw new InvalidOperationException("The window swaps whole frames in."))
            .Show(picture, rectangles, corner, border);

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
        _pixels?.Close();
        Gpu.AbandonContext(releaseResources: true);
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>
    /// Whether a window under a video driver, drawn by an OpenGL renderer, reads back and hands the screen only what
    /// changed: where OpenGL draws on the processor, under a driver where that was tried; elsewhere it swaps.
    /// </summary>
    public static bool ShowsChangesUnder(string? videoDriver, string renderer) =>
        ReadBackDrivers.Contains(videoDriver) && IsSoftware(renderer);

    private static bool IsSoftware(string renderer) =>
        Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The name of the current context's renderer.</summary>
    private static string Renderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }
}
