using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>Drives a host from a window: events in, pictures and sound out.</summary>
public sealed unsafe class WindowLoop
{
    private const float NarrowestAspect = 9f / 21;
    private const float WidestAspect = 16f / 9;

    private static readonly SKColor Letterbox = new(0x4a, 0x30, 0x38);

    private readonly GlWindow _window;
    private readonly Host _host;
    private readonly WindowPointer _pointer;
    private SKRect _picture;

    /// <summary>The picture that the window keeps on its graphics context, where it shows only what changed.</summary>
    private SKSurface? _kept;
    private long _lastFrame = Stopwatch.GetTimestamp();

    /// <summary>The window may have lost its picture, which must then be drawn whether or not the game changed it.</summary>
    private bool _isStale = true;

    /// <summary>What the window was last asked for, since it may take a while to fill the screen or leave it.</summary>
    private bool _isFullScreen;

    public WindowLoop(GlWindow window, Host host)
    {
        (_window, _host) = (window, host);
        host.Display.Gpu = window.Gpu;
        _pointer = new WindowPointer(host.Input, FromMouse, FromFinger, SDL_GetCurrentVideoDriver());
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        FitPicture();
    }

    private bool IsHidden => (SDL_GetWindowFlags(_window.Handle)
        & (SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED
            | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run()
    {
        SDL_GL_SetSwapInterval(1);
        using var speaker = new Speaker(_host);
        while (!_host.IsQuitting)
        {
            SleepToFrameRate();
            Frame();
        }
    }

    /// <summary>Runs and shows one frame, without sleeping.</summary>
    public void Frame() => Frame(whole: false);

    /// <summary>Runs and shows one frame, without sleeping; all of it, if asked, as after a window event.</summary>
    public void Frame(bool whole)
    {
        _isStale |= whole;
        var now = Stopwatch.GetTimestamp();
        var seconds = (float)Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
        _lastFrame = now;

        FitPicture();
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);
        _pointer.Polled();

        _host.Step(seconds);
        FollowTextFocus();
        FollowFullScreen();
        // A frame that shows what the last one showed is not drawn again, which is most of the cost of a game at rest.
        if (!IsHidden && (_host.Display.HasChanged() | _isStale))
            Draw();
    }

    private void SleepToFrameRate()
    {
        if (_host.Time.TargetFrameRate <= 0)
            return;

        var left = TimeSpan.FromSeconds(1.0 / _host.Time.TargetFrameRate) - Stopwatch.GetElapsedTime(_lastFrame);
        if (left > TimeSpan.Zero)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }

    private void FollowTextFocus()
    {
        var isTyping = _host.Keyboard.Focus is not null;
        if (isTyping == SDL_TextInputActive(_window.Handle))
            return;

        if (isTyping)
            SDL_StartTextInput(_window.Handle);
        else
            SDL_StopTextInput(_window.Handle);
    }

    private void FollowFullScreen()
    {
        if (_host.Display.IsFullScreen == _isFullScreen)
            return;

        _isFullScreen = _host.Display.IsFullScreen;
        if (!SDL_SetWindowFullscreen(_window.Handle, _isFullScreen))
            _host.Log.Warning($"The window cannot {(_isFullScreen ? "fill" : "leave")} the screen: {SDL_GetError()}");
    }

    private void FitPicture()
    {
        var window = _window.PixelSize;
        var size = Vector2.Round(Vector2.Min(window, new Vector2(window.Y * WidestAspect, window.X / NarrowestAspect)));
        var corner = Vector2.Round((window - size) / 2);
        _picture = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        _host.Display.PixelSize = size;
    }

    // The screen is kept in a picture of its own, in which only what changed is drawn again, to the same pixels as
    // the whole screen drawn at once: the tests hold every frame to it, on Skia's rasteriser and on OpenGL.
    private void Draw()
    {
        if (_window.ShowsChanges)
            ShowChanges();
        else
            SwapWhole();
        _isStale = false;
    }

    // Where OpenGL draws on the processor, only the rectangles that changed are read back from the picture and handed
    // to the screen, which keeps the rest: a whole frame swapped in cost 6.6 ms of processor, whatever had changed.
    // A frame drawn again whole is swapped in all the same, which costs less than reading all of it back.
    private void ShowChanges()
    {
        var (width, height) = ((int)_picture.Width, (int)_picture.Height);
        var whole = _isStale;
        if (_kept?.Canvas.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            _kept?.Dispose();
            _kept = _host.Display.CreateSurface(width, height);
            whole = true;
        }

        var drawn = _host.Display.DrawChangesOn(_kept, whole);
        if (drawn is [var all] && all == new SKRectI(0, 0, width, height))
            Swap(_kept);
        else
            _window.ShowChanges(_kept, drawn, SKPointI.Round(_picture.Location), Letterbox);
    }

    // Elsewhere the window is given the whole picture every frame, since what it shows after a swap is not its last
    // frame.
    private void SwapWhole() => Swap(_host.Display.DrawChanges(whole: _isStale));

    private void Swap(SKSurface picture)
    {
        var canvas = _window.Canvas;
        if (_picture.Location != SKPoint.Empty)
            canvas.Clear(Letterbox);

        canvas.DrawSurface(picture, _picture.Location);
        _window.Present();
    }

    private void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _host.HasFocus = false;
                _host.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _host.HasFocus = happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                _isStale = true;
                break;
            // The system, or its window manager, may take the window in or out of full screen itself.
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                _host.Display.IsFullScreen = _isFullScreen =
                    happened.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                _isStale = true;
                break;
            case >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST:
                _isStale = true;
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                _host.Keyboard.Press(ToKey(happened.key.key), happened.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                _host.Keyboard.Release(ToKey(happened.key.key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _host.Keyboard.Type(happened.text.GetText() ?? "");
                break;
            default:
                _pointer.Handle(happened);
                break;
        }
    }

    private static KeyboardKey ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_KP_ENTER => KeyboardKey.Enter,
        SDL_Keycode.SDLK_RALT => KeyboardKey.Alt,
        _ => (KeyboardKey)code,
    };

    private Vector2 FromFinger(float x, float y) => FromPixels(new Vector2(x, y) * _window.PixelSize);

    private Vector2 FromMouse(float x, float y) =>
        FromPixels(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window.Handle));

    private Vector2 FromPixels(Vector2 pixel) =>
        new Vector2(pixel.X - _picture.Left, _picture.Bottom - pixel.Y) / _host.Display.PixelSize * _host.Display.Size;
}
