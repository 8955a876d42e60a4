using Package.Core;

namespace Pimlo.Game;

/// <inheritdoc cref="ICameraController"/>
public partial class CameraController : Component, ICameraController, IUpdate
{
    private const float ClampSpeed = 10;
    private const float SoftMargin = 0.75f;
    private const float WideCloseness = 0.25f;

    // Zooms are authored for the reference screen; a narrower one sees as wide, so that rooms keep their walls.
    private static readonly float ReferenceAspect = Display.ReferenceSize.X / Display.ReferenceSize.Y;

    private static readonly Vector3 CenterOffset = new(0, 2, 0);

    [Authored] private Vector3 _cameraOffset;
    [Authored] private float _positionSpeed;
    [Authored] private float _zoomSpeed;
    [Authored] private float _zoomMin;
    [Authored] private float _zoomMax;
    [Authored] private float _startZoom;

    // The least share of its view that the camera keeps on a wide screen; 1 shows as much height as an upright one.
    [Authored] private float _wideFit = 1;
    [Authored] private SpriteRenderer? _spriteZone;
    [Authored] private PolygonCollider _colliderZone = null!;
    [Inject] private IInputBase _input = null!;

    private List<ISceneModel> _sceneBounds = [];
    private Vector2 _rootOffset;
    private Vector3 _boundsOffset;
    private Box _bounds;
    private float? _roomWidest;

    // How much more than its zoom the camera shows: more on a screen narrower than the reference, less on a wider one.
    private float _fit = 1;

    public bool Active
    {
        get;
        set
        {
            field = _colliderZone.Enabled = value;
            _spriteZone?.Enabled = value;
        }
    }

    public Vector2 Position { get; set; }
    public Vector2 Initial { get; set; }
    public float Zoom { get; set; }
    public Camera TargetCamera { get; private set; } = null!;
    public SceneObject CameraRoot => TargetCamera.Owner;
    public bool UpdateLocked { get; set; }
    public bool ClampDisabled { get; set; }
    public bool SoftYClamp { get; set; }
    public float MinZoom { get; private set; }
    public float MaxZoom { get; set; }
    public float StartZoom { get; set; }

    /// <summary>
    /// The authored widest zoom, or the widest that the rooms shown set for themselves, whatever
    /// <see cref="MaxZoom"/> was raised to.
    /// </summary>
    public float MaxZoomFixed => _roomWidest ?? _zoomMax;

    [Inject] protected IRoot SceneRoot { get; private set; } = null!;

    protected Vector2 CameraOffset => _cameraOffset.XY;
    protected float StartZoomFixed => _startZoom;

    public void Initialize(params IEnumerable<ISceneModel> scenes)
    {
        // A room may be larger than the camera was made for, and then says how far it must zoom.
        var own = scenes.Select(scene => scene.Zoom).OfType<Vector2>().ToList();
        _roomWidest = own.Count > 0 ? own.Max(zoom => zoom.Y) : null;
        MinZoom = own.Count > 0 ? own.Min(zoom => zoom.X) : _zoomMin;
        (MaxZoom, StartZoom) = (MaxZoomFixed, _startZoom);
        TargetCamera = SceneRoot.Camera;
        _fit = FitToScreen();
        Zoom = MaxZoomFixed;
        TargetCamera.Size = MaxZoomFixed * _fit;
        CameraRoot.Position = SceneRoot.CameraCenter.Position;
        Position = Initial = CameraRoot.Point;
        _rootOffset = SceneRoot.CameraCenter.LocalPoint;
        UpdateBounds(scenes);
        Active = true;
    }

    public void UpdateBounds(params IEnumerable<ISceneModel> scenes)
    {
        _sceneBounds = [.. scenes];
        UpdateBounds(_cameraOffset);
    }

    public void UpdateBounds(Vector3 offset)
    {
        _boundsOffset = offset;
        var roots = Box.Of([.. _sceneBounds.Select(scene => scene.Root.Point + offset.XY + _rootOffset)]);
        var reach = new Vector2(TargetCamera.Aspect, 1) * MaxZoom * _fit;
        _bounds = new Box(roots.Min - reach, roots.Max + reach);
    }

    /// <summary>Centres the bounds on the rooms as they are shown when finished.</summary>
    public void SetCenterBounds() => UpdateBounds(CenterOffset);

    public void Setup(ICameraSettings settings) =>
        (_zoomMin, _zoomMax, _roomWidest) = (settings.MinZoom, settings.MaxZoom, null);

    public void Apply(IInputBase input) => _input = input;

    public void Apply(CameraInfo info)
    {
        (Zoom, Position) = info;
        (TargetCamera.Size, CameraRoot.Point) = (info.Size * _fit, info.World);
    }

    public CameraInfo Copy() => new(TargetCamera.Size / _fit, CameraRoot.Point);

    public void Update()
    {
        if (!Active || UpdateLocked)
            return;

        if (!ClampDisabled)
            ClampCamera(instant: false);
        TargetCamera.Size = float.Lerp(TargetCamera.Size, Zoom * _fit, Host.Time.Share(_zoomSpeed));
        CameraRoot.Point = Vector2.Lerp(CameraRoot.Point, Position, Host.Time.Share(_positionSpeed));
    }

    protected override void Activated() => Host.Display.Resized += FitBoundsToScreen;

    protected override void Deactivated() => Host.Display.Resized -= FitBoundsToScreen;

    private void FitBoundsToScreen()
    {
        if (TargetCamera is null)
            return;

        // The camera may stand still, as it does behind the home screen, so its view is refitted here.
        var fit = FitToScreen();
        TargetCamera.Size *= fit / _fit;
        _fit = fit;
        if (_sceneBounds.Count > 0)
            UpdateBounds(_boundsOffset);
    }

    // A wider screen has room to the sides but none above, so it may come a little closer.
    private float FitToScreen()
    {
        var narrowness = ReferenceAspect / TargetCamera.Aspect;
        return narrowness >= 1 ? narrowness : MathF.Max(_wideFit, MathF.Pow(narrowness, WideCloseness));
    }

    private void ClampCamera(bool instant)
    {
        var half = new Vector2(TargetCamera.Aspect, SoftYClamp ? SoftMargin : 1) * TargetCamera.Size;
        var allowed = Box.Of(_bounds.Min + half, _bounds.Max - half);
        var share = Host.Time.Share(ClampSpeed);
        Position = Vector2.Lerp(Position, Vector2.Clamp(Position, allowed.Min, allowed.Max), instant ? 1 : share);
        Zoom = float.Lerp(Zoom, Math.Clamp(Zoom, MinZoom, MaxZoom), share);
    }
}
