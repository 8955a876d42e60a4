namespace Pimlo.MiniGames;

/// <summary>The piece of the finger's path that belongs to this frame, in the world.</summary>
public interface IErasingLine
{
    Vector2 Start { get; }
    Vector2 End { get; }
}

/// <summary>Moves the brush, and the pointer that the player sees, along a stroke.</summary>
public sealed class ErasingDrawingController : Component, IErasingLine
{
    [Authored] private SceneObject _pointerTransform = null!;
    [Authored] private SceneObject _pointerTemplateHolder = null!;
    [Authored] private ErasingBrush _brush = null!;

    private bool _isErasing;

    public Vector2 Start { get; private set; }
    public Vector2 End { get; private set; }

    public void Initialize() => EndMove();

    /// <summary>Continues the stroke to a point, or starts one there.</summary>
    public void Move(Vector2 point)
    {
        (Start, End) = (_isErasing ? End : point, point);
        _pointerTransform.Point = point;
        _brush.Lay(Start, End);
        SetErasing(true);
    }

    public void EndMove() => SetErasing(false);

    private void SetErasing(bool isErasing) => _pointerTemplateHolder.Active = _brush.Enabled = _isErasing = isErasing;
}
