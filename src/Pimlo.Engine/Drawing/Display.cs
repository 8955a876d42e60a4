using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>
/// The screen. Its units are the interface's, whatever the window's resolution: the reference size, widened or
/// heightened to the window's shape, with the origin at the bottom left.
/// </summary>
public sealed partial class Display
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>How far a clip bends out of its rectangle on a graphics card, in pixels: see <see cref="Clip"/>.</summary>
    private const float Sliver = 1 / 1024f;

    /// <summary>The fewest of what the window shows that a picture of what lies under every change is kept for.</summary>
    private const int LeastUnder = 3;

    private readonly Host _host;
    private readonly Camera _standIn;
    private readonly List<Camera> _cameras = [];
    private readonly DrawList _drawList = new();
    private readonly Painter _painter = new();
    private Material? _lastMaterial;
    private readonly List<Seen> _looking = [];
    private readonly Dictionary<(object, int), int> _last = [];
    private readonly StaleArea _stale = new();
    private readonly List<SKRectI> _drawn = [];
    private readonly List<(int Index, SKRectI Full)> _covers = [];
    private List<Seen> _seen = [];
    private List<Seen> _seeing = [];
    private SKSurface? _picture;

    /// <summary>The picture of what lies under every change, as drawn whole, and what it shows: see <see cref="Under"/>.</summary>
    private SKSurface? _under;
    private readonly List<Seen> _underSeen = [];

    /// <summary>How many of what the window shows led the list unchanged from the frame before, now and a frame ago.</summary>
    private (int Now, int Before) _unchanged;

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
            _picture?.Dispose();
            _picture = null;
            _under?.Dispose();
            _under = null;
            _underSeen.Clear();
        }
    }

    public bool IsHeadless => Gpu is null;

    /// <summary>The camera that draws to the window last; a fixed one while the world has none.</summary>
    public Camera MainCamera => WindowCameras()[^1];

    /// <summary>Draws the cameras with a target, then the screen, over <see cref="PixelSize"/> of a canvas.</summary>
    public void Draw(SKCanvas canvas)
    {
        See(_looking);
        Paint(canvas, _looking, null);
    }

    /// <summary>
    /// Whether a draw now would show anything that the last call did not see: the window's cameras, and the place,
    /// opacity, clip and appearance of every renderer that they see. A camera with a target, or a renderer that
    /// cannot tell its appearance, counts as a change every time. What it sees is what
    /// <see cref="DrawChanges"/> draws next, and what changed since that drew last is all that it draws again.
    /// </summary>
    public bool HasChanged()
    {
        var hasTargets = false;
        foreach (var camera in _host.World.Live<Camera>())
            hasTargets |= camera.Target is not null;

        // What a renderer that cannot tell its appearance covered is not known either, so all of it is drawn again.
        var whole = See(_seeing) | hasTargets;
        var seeing = CollectionsMarshal.AsSpan(_seeing);
        var seen = CollectionsMarshal.AsSpan(_seen);
        var changed = whole || !seeing.SequenceEqual(seen);
        if (changed)
        {
            _unchanged = (whole ? 0 : seeing.CommonPrefixLength(seen), _unchanged.Now);
            FindStale(whole);
        }

        (_seen, _seeing) = (_seeing, _seen);
        return changed;
    }

    /// <summary>
    /// Brings the kept picture of the screen up to what <see cref="HasChanged"/> saw last, drawing again only where
    /// something changed since it was drawn, unless the whole of it is asked for, and answers it.
    /// </summary>
    public SKSurface DrawChanges(bool whole = false)
    {
        var (width, height) = ((int)PixelSize.X, (int)PixelSize.Y);
        if (_picture is null || _picture.Canvas.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            _picture?.Dispose();
            _picture = CreateSurface(width, height);
            whole = true;
        }

        DrawChangesOn(_picture, whole);
        return _picture;
    }

    /// <summary>
    /// Brings a picture of the screen that a window keeps itself up to what <see cref="HasChanged"/> saw last, drawing
    /// again only where something changed since the last call drew, unless the whole of it is asked for, and answers
    /// the rectangles of the picture that it drew: all of it, when it drew the whole.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChangesOn(SKSurface picture, bool whole)
    {
        if (whole)
            _stale.MakeWhole();
        _drawn.Clear();
        if (_stale.IsWhole)
            _drawn.Add(new SKRectI(0, 0, (int)PixelSize.X, (int)PixelSize.Y));
        else
            _drawn.AddRange(_stale.Rectangles);

        Paint(picture.Canvas, _seen, _stale);
        _stale.Clear();
        return _drawn;
    }

    /// <summary>
    /// Finds what must be drawn again: the old and the new pixels of every renderer that changed, came, went or
    /// moved in the order among the rest; everything when a camera changed, one draws to a target, or a renderer
    /// cannot tell its appearance, and so neither what it covered.
    /// </summary>
    private void FindStale(bool whole)
    {
        _stale.Fit((int)PixelSize.X, (int)PixelSize.Y);
        if (whole || _seen.Count == 0)
        {
            _stale.MakeWhole();
            return;
        }

        _last.Clear();
        for (var i = 0; i < _seen.Count; i++)
            _last[(_seen[i].Subject, _seen[i].Camera)] = i;

        // Of two renderers that changed places in the order, the one met later but seen earlier is drawn again.
        var latest = -1;
        foreach (var seen in _seeing)
        {
            var isRenderer = seen.Subject is Renderer;
            if (!_last.Remove((seen.Subject, seen.Camera), out var i))
            {
                if (!isRenderer)
                    _stale.MakeWhole();
                _stale.Add(seen.Pixels);
                continue;
            }

            var last = _seen[i];
            if (last != seen || i < latest)
            {
                if (!isRenderer)
                    _stale.MakeWhole();
                _stale.Add(last.Pixels);
                _stale.Add(seen.Pixels);
            }

            latest = Math.Max(latest, i);
        }

        foreach (var gone in _last.Values)
        {
            if (_seen[gone].Subject is not Renderer)
                _stale.MakeWhole();
            _stale.Add(_seen[gone].Pixels);
        }

        TakeInCurves();
    }

    /// <summary>
    /// Makes the stale area take in all of every renderer with curves that it reaches into, and the whole picture if it
    /// reaches into one that clips smoothly.
    /// </summary>
    private void TakeInCurves()
    {
        for (var grew = true; grew && !_stale.IsWhole;)
        {
            grew = false;
            foreach (var seen in _seeing)
            {
                if (seen.Subject is Renderer { ClipsSmoothly: true } && _stale.Reaches(seen.Pixels))
                {
                    _stale.MakeWhole();
                    return;
                }

                if (seen.Subject is not Renderer { DrawsCurves: true } || !_stale.Cuts(seen.Pixels, seen.Solid))
                    continue;

                _stale.Add(seen.Pixels, whole: true);
                grew = true;
            }
        }
    }

    /// <summary>
    /// Lists what the window shows, in the order of drawing: the screen, then each of its cameras followed by the
    /// renderers that it sees, each with the pixels that it may cover. Answers whether a renderer cannot tell its
    /// appearance.
    /// </summary>
    private bool See(List<Seen> seeing)
    {
        var isUnknown = false;
        seeing.Clear();
        var (cameras, time, screen) = (WindowCameras(), _host.Time.Elapsed, new Box(Vector2.Zero, PixelSize));
        seeing.Add(new Seen(this, -1, default, 0, screen, Background.GetHashCode(), screen, default));
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            seeing.Add(new Seen(
                camera, i, default, 0, camera.View, camera.Background.GetHashCode(), screen, default));
            var worldToPixels = ToPixels(camera.View, PixelSize, SKMatrix.Identity);
            foreach (var entry in Collect(camera))
            {
                if (entry.Component is not Renderer renderer)
                    continue;

                var own = renderer.Appearance;
                seeing.Add(See(renderer, own, entry, i, worldToPixels, time));
                isUnknown |= own is null;
            }
        }

        return isUnknown;
    }

    /// <param name="own">The renderer's own <see cref="Renderer.Appearance"/>, which the caller has asked already.</param>
    private static Seen See(
        Renderer renderer, int? own, DrawList.Entry entry, int camera, Matrix3x2 worldToPixels, float time)
    {
        var appearance = HashCode.Combine(
            own, renderer.Color, renderer.Bounds, renderer.Material?.Appearance(time),
            MaskAppearance(renderer));
        var place = renderer.Owner.ToWorld;
        var toPixels = place * worldToPixels;
        var pixels = renderer.Bounds.Transform(toPixels);
        if (entry.Clip is { } clip)
            pixels = pixels.Intersect(clip.Transform(worldToPixels));

        // Turned, the box of its solid part would take in its edges.
        var solid = toPixels is { M12: 0, M21: 0 } ? renderer.Solid.Transform(toPixels) : default;
        return new Seen(renderer, camera, place, entry.Alpha, entry.Clip, appearance, pixels, solid);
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
            var worldToPixels = Begin(camera, canvas, target.Size);
            foreach (var entry in Collect(camera))
            {
                if (entry.Component is Renderer renderer)
                    Draw(renderer, entry.Alpha, entry.Clip, worldToPixels);
            }
        });
    }

    /// <summary>Draws the cameras with a target, then what the window shows, over all or only a stale area.</summary>
    private void Paint(SKCanvas canvas, List<Seen> seen, StaleArea? stale)
    {
        var start = Stopwatch.GetTimestamp();
        using var drawing = Texture.DrawOn(Gpu);
        (_host.Statistics.Draws, _host.Statistics.Passes) = (0, 0);
        foreach (var camera in _host.World.Live<Camera>())
        {
            if (camera.Target is not null)
                DrawToTarget(camera);
        }

        // Whether a renderer is covered is asked of all of it, not of the part in a rectangle, so that drawing in
        // part leaves out the same renderers as drawing whole; the covers are found once for every rectangle.
        FindCovers(seen);
        if (stale is null || stale.IsWhole)
            PaintWithin(canvas, seen, null, 0, seen.Count);
        else
        {
            // Under a clip of more than one rectangle Skia rasterises smooth edges otherwise, a level off here and
            // there even far inside the clip, so each rectangle is drawn again under a clip of its own.
            var under = Under(seen);
            foreach (var rectangle in stale.Rectangles)
            {
                canvas.Save();
                Clip(canvas, rectangle);
                if (under > 0)
                {
                    canvas.ResetMatrix();
                    using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
                    _under!.Draw(canvas, 0, 0, copy);
                }

                PaintWithin(canvas, seen, rectangle, under, seen.Count);
                canvas.Restore();
            }
        }

        _host.Statistics.DrawTime = Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Of what the window shows, draws from the first given to the last before the end, whole or only what reaches
    /// into one rectangle of a stale area, to which the canvas is clipped. A renderer with curves lies wholly inside it
    /// or outside it, so that the clip cuts no curve. A camera before the first is taken up without its background,
    /// which is in the picture already.
    /// </summary>
    private void PaintWithin(SKCanvas canvas, List<Seen> seen, SKRectI? within, int first, int end)
    {
        var worldToPixels = Matrix3x2.Identity;
        var screen = new SKRectI(0, 0, (int)PixelSize.X, (int)PixelSize.Y);
        for (var i = 0; i < end; i++)
        {
            var entry = seen[i];
            if (i < first)
            {
                if (entry.Subject is Camera taken)
                    worldToPixels = Begin(taken, canvas, PixelSize, withBackground: false);
                continue;
            }

            if (within is { } rectangle && !StaleArea.Reaches(entry.Pixels, rectangle))
                continue;
            if (entry.Subject is Renderer && IsCovered(i, entry.Pixels, screen))
                continue;

            switch (entry.Subject)
            {
                case Display:
                    canvas.DrawColor(Background.ToSkia(), SKBlendMode.Src);
                    break;
                case Camera camera:
                    worldToPixels = Begin(camera, canvas, PixelSize);
                    break;
                case Renderer renderer:
                    Draw(renderer, entry.Alpha, entry.Clip, worldToPixels);
                    break;
            }
        }
    }

    /// <summary>
    /// Lists the renderers that hide what lies behind them with an opaque, even fill, such as a screen's backdrop,
    /// each with the whole pixels that it covers fully.
    /// </summary>
    private void FindCovers(List<Seen> seen)
    {
        _covers.Clear();
        for (var i = 0; i < seen.Count; i++)
        {
            if (seen[i] is not { Subject: Renderer { IsOpaque: true, Material: null } renderer, Alpha: 1, Clip: null }
                || renderer.Mask is { IsLive: true })
                continue;

            var solid = seen[i].Solid;
            var full = new SKRectI(
                (int)MathF.Ceiling(solid.Min.X), (int)MathF.Ceiling(solid.Min.Y),
                (int)MathF.Floor(solid.Max.X), (int)MathF.Floor(solid.Max.Y));
            if (full is { Width: > 0, Height: > 0 })
                _covers.Add((i, full));
        }
    }

    /// <summary>
    /// Whether all the pixels of the screen that a renderer may touch are covered by one drawn after it, so that
    /// drawing it would change no pixel that is shown.
    /// </summary>
    private bool IsCovered(int index, Box pixels, SKRectI screen)
    {
        var touched = new SKRectI(
            Math.Max((int)MathF.Floor(pixels.Min.X), screen.Left), Math.Max((int)MathF.Floor(pixels.Min.Y), screen.Top),
            Math.Min((int)MathF.Ceiling(pixels.Max.X), screen.Right),
            Math.Min((int)MathF.Ceiling(pixels.Max.Y), screen.Bottom));
        foreach (var (cover, full) in _covers)
        {
            if (cover > index && full.Contains(touched))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Answers how many of what the window shows, from the first, are drawn already in the picture of what lies under
    /// every change, which draws each rectangle's start with one copy rather than layer on layer; none when there is no
    /// such picture. It is drawn whole again only for what led the list unchanged two frames running, so that what
    /// changes now and then does not draw it every frame; the renderers that it draws are not counted.
    /// </summary>
    private int Under(List<Seen> seen)
    {
        var (width, height) = ((int)PixelSize.X, (int)PixelSize.Y);
        var count = _underSeen.Count;
        if (_under is not null && _under.Canvas.DeviceClipBounds.Size == new SKSizeI(width, height)
            && count > 0 && count <= seen.Count
            && CollectionsMarshal.AsSpan(seen)[..count].SequenceEqual(CollectionsMarshal.AsSpan(_underSeen)))
            return count;

        // A camera's place and its first renderer at least, or the copy costs more than it saves.
        var steady = Math.Min(_unchanged.Now, _unchanged.Before);
        _underSeen.Clear();
        if (steady < LeastUnder)
            return 0;

        if (_under?.Canvas.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            _under?.Dispose();
            _under = CreateSurface(width, height);
        }

        var (statistics, canvas) = ((_host.Statistics.Draws, _host.Statistics.Passes), _under.Canvas);
        canvas.Clear();
        PaintWithin(canvas, seen, null, 0, steady);
        (_host.Statistics.Draws, _host.Statistics.Passes) = statistics;
        _underSeen.AddRange(CollectionsMarshal.AsSpan(seen)[..steady]);
        return steady;
    }

    /// <summary>Starts a camera's drawing on a canvas, and answers the transform from its world to the pixels.</summary>
    private Matrix3x2 Begin(Camera camera, SKCanvas canvas, Vector2 pixels, bool withBackground = true)
    {
        if (withBackground && camera.Background.A > 0)
            canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);
        _painter.Canvas = canvas;
        return ToPixels(camera.View, pixels, canvas.TotalMatrix);
    }

    private static Matrix3x2 ToPixels(Box view, Vector2 pixels, SKMatrix origin) =>
        Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y)
        * Matrix3x2.CreateScale(pixels.X / view.Size.X, -pixels.Y / view.Size.Y)
        * Matrix3x2.CreateTranslation(origin.TransX, origin.TransY);

    private void Draw(Renderer renderer, float alpha, Box? clip, Matrix3x2 worldToPixels)
    {
        var canvas = _painter.Canvas;
        var saved = canvas.Save();
        if (clip is { } box)
        {
            Place(worldToPixels);
            Clip(canvas, canvas.TotalMatrix.MapRect(Painter.ToRect(box)));
        }

        Count(renderer);
        _painter.Alpha = alpha;
        _host.Guard(
            static job => job.Display.Draw(job.Renderer, job.ToPixels),
            (Display: this, Renderer: renderer, ToPixels: worldToPixels));
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Limits a canvas to a rectangle of its pixels, without smooth edges. On a graphics card Skia cuts a picture or
    /// a fill that a rectangle clips down to it, working its coordinates out anew at the cut, and so samples it a level
    /// off here and there: what was drawn again under the clip of a stale rectangle would not match what was drawn
    /// whole. A rectangle bent out at the middle of its top by a sliver that holds no pixel's centre is no rectangle
    /// to Skia, which then leaves every shape whole and cuts only the pixels, alike under every clip.
    /// </summary>
    private static void Clip(SKCanvas canvas, SKRect rectangle)
    {
        canvas.ResetMatrix();
        if (canvas.Context is null)
        {
            canvas.ClipRect(rectangle);
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(rectangle.Left, rectangle.Top);
        builder.LineTo(rectangle.MidX, rectangle.Top - Sliver);
        builder.LineTo(rectangle.Right, rectangle.Top);
        builder.LineTo(rectangle.Right, rectangle.Bottom);
        builder.LineTo(rectangle.Left, rectangle.Bottom);
        builder.Close();
        using var shape = builder.Detach();
        canvas.ClipPath(shape, antialias: false);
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
        _painter.DrawImage(shape.Texture.Image, Painter.ToRect(shape.Bounds), null);
    }

    /// <summary>
    /// Something that the window shows, as <see cref="HasChanged"/> compares it from frame to frame: the screen, a
    /// camera or a renderer, with the camera that shows it, the pixels that it may cover and those where it draws no
    /// edge, y down.
    /// </summary>
    private readonly record struct Seen(
        object Subject, int Camera, Matrix3x2 Place, float Alpha, Box? Clip, int Appearance, Box Pixels, Box Solid);

    private void Place(Matrix3x2 toPixels)
    {
        var m = FlipY * toPixels;
        _painter.Canvas.SetMatrix(Painter.ToSkia(m));
    }
}
