/*
 * Feeds the first touch to a fixed list of pictures, extending the stroke each frame and ending it
 * when that touch ends or there is none.
 */
namespace Pimlo.MiniGames;

/// <summary>Lets a designer rub at pictures outside any mini game.</summary>
public sealed class TestController : Component, IUpdate
{
    [Authored] private ErasingDrawingController _drawingController = null!;
    [Authored] private List<ErasableImage> _images = [];

    public void Update()
    {
        if (Host.Input.Touches is not [{ Phase: not TouchPhase.Ended } touch, ..])
        {
            _drawingController.EndMove();
            return;
        }

        _drawingController.Move(Host.Display.MainCamera.ScreenToWorld(touch.Position));
        _images.ForEach(image => image.Erase(_drawingController));
    }

    protected override void Started()
    {
        foreach (var image in _images)
        {
            // Enabled puts on the material copy that Initialize makes, so Initialize must come
            // first.
            image.Initialize();
            image.Enabled = true;
        }
    }
}
