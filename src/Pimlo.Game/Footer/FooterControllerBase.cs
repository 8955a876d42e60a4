using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>The footer as the drag controllers see it.</summary>
public interface IFooterController
{
    /// <summary>Raised when the player starts to drag an icon out of the footer.</summary>
    event Action<IEntityIcon, PointerEvent>? OnBegin;

    /// <summary>The icons, by the key of the target that each was made for.</summary>
    Dictionary<ModelGuid, IEntityIcon> ViewMap { get; }

    /// <summary>An object is now held: the hint and the strip's glide stop.</summary>
    void OnTake();

    void OnRelease();

    /// <summary>Whether a world point lies above the footer.</summary>
    bool OutOfFooter(Vector2 point);

    /// <summary>How far a world point lies above or below the footer's top edge.</summary>
    float DistanceToTop(Vector2 point);
}

/// <summary>What the footers of levels and of the free game share.</summary>
public abstract class FooterControllerBase<TController, TView>(TView view, ISceneHandler scene) : IFooterController
    where TView : IFooterView
{
    public event Action<IEntityIcon, PointerEvent>? OnBegin;

    public Dictionary<ModelGuid, IEntityIcon> ViewMap { get; } = [];

    protected TView View => view;
    protected ISceneHandler Scene => scene;
    protected LevelModel Level => scene.Level;

    public void OnTake()
    {
        view.OnTake();
        view.ScrollEnabled = false;
    }

    public void OnRelease() => view.ScrollEnabled = true;

    public bool OutOfFooter(Vector2 point) => point.Y > view.TopPoint.Point.Y;

    public float DistanceToTop(Vector2 point) => MathF.Abs(view.TopPoint.Point.Y - point.Y);

    /// <summary>Wires the controller to its view and its scenes, and answers the controller itself.</summary>
    public abstract TController Setup(CancellationToken ct);

    protected void CallBegin(IEntityIcon icon, PointerEvent pointer) => OnBegin?.Invoke(icon, pointer);
}
