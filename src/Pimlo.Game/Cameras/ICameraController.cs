using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>A pose of the camera: half the height of its view, and its centre.</summary>
public readonly record struct CameraInfo(float Size, Vector2 World);

/// <summary>
/// The camera of a play mode. Input and animations write the targets <see cref="Position"/> and
/// <see cref="Zoom"/>, and the real camera eases after them. A cancelled animation ends cancelled.
/// </summary>
public interface ICameraController
{
    /// <summary>Raised after each pinch step with the change of distance; positive zooms out.</summary>
    event Action<float>? OnZoom;

    /// <summary>Raised before each pan step with its movement in the world.</summary>
    event Action<Vector2>? OnMove;

    /// <summary>The camera takes input and follows its targets.</summary>
    bool Active { get; set; }

    Vector2 Position { get; set; }

    /// <summary>The centre to which <see cref="BaseDoneAnimation"/> returns.</summary>
    Vector2 Initial { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    float Zoom { get; set; }

    SceneObject CameraRoot { get; }
    Camera TargetCamera { get; }

    /// <summary>Holds the real camera where it is.</summary>
    bool UpdateLocked { get; set; }

    bool ClampDisabled { get; set; }

    /// <summary>Lets the view overhang its bounds a little at the top and the bottom.</summary>
    bool SoftYClamp { get; set; }

    bool InputDisabled { get; set; }
    float MaxZoom { get; set; }
    float StartZoom { get; set; }

    /// <summary>Half the height of the world that the hint's zoom shows.</summary>
    float HintHalfHeight { get; }

    /// <summary>Activates the camera, fully zoomed out on the current slot, with bounds round the scenes.</summary>
    void Initialize(params IEnumerable<ISceneModel> scenes);

    void UpdateBounds(params IEnumerable<ISceneModel> scenes);

    /// <summary>Recomputes the bounds of the same scenes with another offset than the authored one.</summary>
    void UpdateBounds(Vector3 offset);

    /// <summary>Replaces the authored zoom limits, for the next <see cref="Initialize"/>.</summary>
    void Setup(ICameraSettings settings);

    void Apply(IInputBase input);

    /// <summary>Jumps to a pose.</summary>
    void Apply(CameraInfo info);

    /// <summary>The pose of the real camera.</summary>
    CameraInfo Copy();

    /// <summary>Moves to a point, within the bounds, and to the middle of the zoom limits.</summary>
    Task DoHintZoom(Vector2 point, AnimSettings settings, CancellationToken ct);

    /// <summary>Drives the real camera from its targets to a pose.</summary>
    Task DoTransition(Vector3 destination, float size, AnimSettings settings, CancellationToken ct);

    /// <summary>Drives the real camera from one pose to another.</summary>
    Task DoMove(
        Vector3 start, Vector3 end, float startSize, float endSize, AnimSettings settings, CancellationToken ct);

    /// <summary>Returns to the opening pose.</summary>
    Task BaseDoneAnimation(AnimSettings settings, CancellationToken ct);

    /// <summary>Zooms out as far as it goes, a little above a point.</summary>
    Task AllDoneAnimation(Vector2 point, AnimSettings settings, CancellationToken ct);

    /// <summary>Zooms in to where play begins.</summary>
    Task StartAnimation(AnimSettings settings, CancellationToken ct);
}
