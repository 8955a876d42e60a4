/*
 * Runs the erasing of one scene. Initialize collects the live pictures and prepares the mask and
 * the brush; from then on Update, while enabled, moves the brush with the first touch and offers
 * each picture the piece of line just drawn. The service below ties the switch to its group, on at
 * the start and off at the end.
 */
using Package.Core;

namespace Pimlo.MiniGames;

/// <summary>Turns the first touch into strokes, and hands them to the pictures of a scene.</summary>
public sealed class ErasingController : Component, IUpdate
{
    [Authored] private ErasingDrawingController _drawingController = null!;
    [Authored] private ErasingRender _renderController = null!;
    [Authored] private SceneObject _scene = null!;
    [Inject] private IMiniGameRoot _root = null!;

    private List<IErasable> _erasable = [];
    private bool _beganOnInterface;

    /// <summary>Whether touches erase. Switching it off empties the mask.</summary>
    public new bool Enabled
    {
        get;
        set
        {
            field = value;
            if (value)
                return;

            _drawingController.EndMove();
            _renderController.Clear();
        }
    }

    public void Initialize()
    {
        _erasable = _scene.FindAll<IErasable>().FindAll(picture => picture is Component { Owner.IsLive: true });
        _renderController.Initialize();
        _drawingController.Initialize();
    }

    public void Update()
    {
        if (!Enabled || Host.Input.Touches is not [var touch, ..])
            return;

        // Decided when the finger lands and kept until the next landing, so a drag that starts on
        // a button erases nothing even after it slides off.
        if (touch.Phase == TouchPhase.Began)
            _beganOnInterface = Host.Input.HitTest(touch.Position)?.FindAbove<Canvas>() is not null;

        if (touch.Phase == TouchPhase.Ended || _beganOnInterface)
        {
            _drawingController.EndMove();
            return;
        }

        // The stroke moves first, as the pictures read this frame's Start and End from the drawing
        // controller.
        _drawingController.Move(_root.Camera.ScreenToWorld(touch.Position));
        foreach (var picture in _erasable)
            picture.Erase(_drawingController);
    }
}

/// <summary>Lets the player erase for as long as its group plays.</summary>
public sealed class MiniGameEraseService : MiniGameActionBase
{
    [Authored] private ErasingController _controller = null!;

    public override void Initialize() => _controller.Initialize();

    protected override void OnStart() => _controller.Enabled = true;

    protected override void OnCompleted() => _controller.Enabled = false;
}
