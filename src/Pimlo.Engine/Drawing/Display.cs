using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>
/// The screen. Its units are the interface's, whatever the window's resolution: the reference size, widened or
/// heightened to the window's shape, with the origin at the bottom left.
/// </summary>
public sealed class Display
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly Host _host;
    private readonly Camera _standIn;
    private readonly List<Camera> _cameras = [];
    private readonly DrawList _drawList = new();
    private readonly Painter _painter = new();
    private Material? _lastMaterial;
    private List<Seen> _seen = [];
    private List<Seen> _seeing = [];

    internal Display(Host host)
    {
        _host = host;
        _standIn = SceneObject.Detached("Camera").Add<Camera>();
    }

    /// <summary>Raised when the screen has changed its size.</summary>
    public event Action? Resized;

    /// <summary>Whether the window fills the screen; a window follows it, and tells it when the system changes it.</summary>
    public bool IsFullScreen { get; set; }

    /// <summary>The size in the window's pixels.</summary>
    public Vector2 PixelSize
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            FollowDetail();
            Layout.Refresh(_host);
            foreach (var handler in Delegate.EnumerateInvocationList(Resized))
                _host.Guard(static resized => resized(), handler);
        }
    } = ReferenceSize / 2;

    public Vector2 Size => PixelSize * MathF.Max(ReferenceSize.X / PixelSize.X, ReferenceSize.Y / PixelSize.Y);

    /// <summary>How far what covers the edges of a screen, such as a notch, reaches in; a window has none.</summary>
    public (Vector2 BottomLeft, Vector2 TopRight) Covered { get; set; }

    /// <summary>The part of the screen that nothing covers.</summary>
    public Box SafeArea => new(Covered.BottomLeft, Size - Covered.TopRight);

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; set; } = Color.White;

    /// <summary>The window's graphics context, on which render targets are made.</summary>
    public GRContext? Gpu
    {
        get;
        set
        {
            field = value;
            FollowDetail();
        }
    }

    public bool IsHeadless => Gpu is null;

    /// <summary>The camera that draws to the window last; a fixed one while the world has none.</summary>
    public Camera MainCamera => WindowCameras()[^1];

    /// <summary>Draws the cameras with a target, then the screen, over <see cref="PixelSize"/> of a canvas.</summary>
    public void Draw(SKCanvas canvas)
    {
        var start = Stopwatch.GetTimestamp();
        using var drawing = Texture.DrawOn(Gpu);
        (_host.Statistics.Draws, _host.Statistics.Passes) = (0, 0);
        foreach (var camera in _host.World.Live<Camera>())
        {
            if (camera.Target is not null)
                DrawToTarget(camera);
        }

        canvas.DrawColor(Background.ToSkia(), SKBlendMode.Src);
        for (var i = 0; i < WindowCameras().Count; i++)
            Draw(_cameras[i], canvas, PixelSize);
        _host.Statistics.DrawTime = Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Whether a draw now would show anything that the last call did not see: the window's cameras, and the place,
    /// opacity, clip and appearance of every renderer that they see. A camera with a target, or a renderer that
    /// cannot tell its appearance, counts as a change every time.
    /// </summary>
    public bool HasChanged()
    {
        var changed = false;
        foreach (var camera in _host.World.Live<Camera>())
            changed |= camera.Target is not null;

        _seeing.Clear();
        _seeing.Add(new Seen(this, default, 0, new Box(Vector2.Zero, PixelSize), Background.GetHashCode()));
        var (cameras, time) = (WindowCameras(), _host.Time.Elapsed);
        for (var i = 0; i < cameras.Count; i++)
        {
            _seeing.Add(new Seen(cameras[i], default, 0, cameras[i].View, cameras[i].Background.GetHashCode()));
            foreach (var entry in Collect(cameras[i]))
            {
                if (entry.Component is not Renderer renderer)
                    continue;

                var own = renderer.Appearance;
                changed |= own is null;
                var appearance = HashCode.Combine(
                    own, renderer.Color, renderer.Bounds, renderer.Material?.Appearance(time),
                    MaskAppearance(renderer));
                _seeing.Add(new Seen(renderer, renderer.Owner.ToWorld, entry.Alpha, entry.Clip, appearance));
            }
        }

        changed |= !CollectionsMarshal.AsSpan(_seeing).SequenceEqual(CollectionsMarshal.AsSpan(_seen));
        (_seen, _seeing) = (_seeing, _seen);
        return changed;
    }

    private static int MaskAppearance(Renderer renderer) =>
        renderer.Mask is { IsLive: true, Sprite: { } shape } mask
            ? HashCode.Combine(shape.Texture.Image, mask.Inverted, mask.Owner.ToWorld)
            : 0;

    // Neither the interface nor the closest camera shows more of the art than the height allows.
    private void FollowDetail()
    {
        if (Gpu is not null)
            Texture.Detail = PixelSize.Y / ReferenceSize.Y;
    }

    public Texture Screenshot()
    {
        var (width, height) = ((int)PixelSize.X, (int)PixelSize.Y);
        using var target = new RenderTarget(width, height);
        target.Paint(Draw);
        return target.ReadBack(width, height);
    }

    internal SKSurface CreateSurface(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888);
        var surface = Gpu is null ? SKSurface.Create(info) : SKSurface.Create(Gpu, budgeted: true, info);
        surface.Canvas.Clear();
        return surface;
    }

    /// <summary>The cameras that draw to the window, in their order. The list is reused.</summary>
    internal List<Camera> WindowCameras()
    {
        _cameras.Clear();
        foreach (var camera in _host.World.Live<Camera>())
        {
            if (camera.Target is not null)
                continue;

            var place = _cameras.Count;
            while (place > 0 && _cameras[place - 1].Order > camera.Order)
                place--;
            _cameras.Insert(place, camera);
        }

        if (_cameras.Count == 0)
            _cameras.Add(_standIn);
        return _cameras;
    }

    internal List<DrawList.Entry> Collect(Camera camera) => _drawList.Collect(_host.World, camera);

    internal void DrawToTarget(Camera camera)
    {
        var target = camera.Target ?? throw new InvalidOperationException($"'{camera.Owner}' has no target.");
        target.Paint(canvas =>
        {
            canvas.Clear();
            Draw(camera, canvas, target.Size);
        });
    }

    private void Draw(Camera camera, SKCanvas canvas, Vector2 pixels)
    {
        if (camera.Background.A > 0)
            canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);

        var (view, origin) = (camera.View, canvas.TotalMatrix);
        var worldToPixels = Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y)
            * Matrix3x2.CreateScale(pixels.X / view.Size.X, -pixels.Y / view.Size.Y)
            * Matrix3x2.CreateTranslation(origin.TransX, origin.TransY);
        _painter.Canvas = canvas;
        foreach (var entry in Collect(camera))
        {
            if (entry.Component is not Renderer renderer)
                continue;

            var saved = canvas.Save();
            if (entry.Clip is { } clip)
            {
                Place(worldToPixels);
                canvas.ClipRect(Painter.ToRect(clip));
            }

            Count(renderer);
            _painter.Alpha = entry.Alpha;
            _host.Guard(
                static job => job.Display.Draw(job.Renderer, job.ToPixels),
                (Display: this, Renderer: renderer, ToPixels: worldToPixels));
            canvas.RestoreToCount(saved);
        }
    }

    private void Count(Renderer renderer)
    {
        if (_host.Statistics.Draws++ == 0 || renderer.Material != _lastMaterial)
            _host.Statistics.Passes++;
        _lastMaterial = renderer.Material;
    }

    private void Draw(Renderer renderer, Matrix3x2 worldToPixels)
    {
        Place(renderer.Owner.ToWorld * worldToPixels);
        if (renderer.Mask is not { IsLive: true, Sprite: { } shape } mask)
        {
            renderer.Draw(_painter);
            return;
        }

        var (canvas, bounds) = (_painter.Canvas, Painter.ToRect(renderer.Bounds));
        canvas.SaveLayer(bounds, null);
        renderer.Draw(_painter);

        using var cut = new SKPaint { BlendMode = mask.Inverted ? SKBlendMode.DstOut : SKBlendMode.DstIn };
        canvas.SaveLayer(bounds, cut);
        Place(mask.Owner.ToWorld * worldToPixels);
        canvas.DrawImage(shape.Texture.Image, Painter.ToRect(shape.Bounds), Painter.Sampling);
    }

    /// <summary>Something that the window shows, as <see cref="HasChanged"/> compares it from frame to frame.</summary>
    private readonly record struct Seen(object Subject, Matrix3x2 Place, float Alpha, Box? Clip, int Appearance);

    private void Place(Matrix3x2 toPixels)
    {
        var m = FlipY * toPixels;
        _painter.Canvas.SetMatrix(Painter.ToSkia(m));
    }
}
