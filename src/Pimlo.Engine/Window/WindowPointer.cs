using SDL;

namespace Pimlo.Engine;

/// <summary>
/// Turns the window's mouse and finger events into the touches of a host. Under SDL's X11 video driver (seen with
/// SDL 3.5.0) a press and release of the same millisecond come twice, once from each of the system's input paths, one
/// pair after the other; since no hand clicks twice on one spot within a frame, a second whole click there among a
/// frame's events is taken for that echo. Under any other driver every click counts.
/// </summary>
/// <param name="fromMouse">The screen's point at a mouse position of the window.</param>
/// <param name="fromFinger">The screen's point at a finger position, given as a fraction of the window.</param>
/// <param name="videoDriver">The name of SDL's video driver in use.</param>
public sealed class WindowPointer(
    Input input, WindowPointer.Place fromMouse, WindowPointer.Place fromFinger, string? videoDriver)
{
    /// <summary>The one video driver whose clicks echo.</summary>
    public const string EchoingDriver = "x11";

    /// <summary>How far apart, in the window's units, the two reports of one click may lie.</summary>
    private const float EchoReach = 1;

    private readonly bool _echoes = videoDriver == EchoingDriver;

    /// <summary>Where the left button was pressed and released among this frame's events.</summary>
    private Vector2? _clicked;
    private bool _isPressedInFrame;
    private bool _isEchoPressed;

    public delegate Vector2 Place(float x, float y);

    /// <summary>Takes an event of the window; any but the pointer's is left alone.</summary>
    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Move(new Vector2(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(new Vector2(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Release(new Vector2(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Turn(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Report(input.Press, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Report(input.Move, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Report(input.Release, happened.tfinger);
                break;
        }
    }

    /// <summary>Told when the events of a frame have all been handled.</summary>
    public void Polled() => (_clicked, _isPressedInFrame) = (null, false);

    private void Move(Vector2 at)
    {
        if (!IsNearClick(at))
            _clicked = null;
        input.Move(fromMouse(at.X, at.Y));
    }

    private void Press(Vector2 at)
    {
        if (IsNearClick(at))
        {
            (_clicked, _isEchoPressed) = (null, true);
            return;
        }

        _isPressedInFrame = true;
        input.Press(fromMouse(at.X, at.Y));
    }

    private void Release(Vector2 at)
    {
        if (_isEchoPressed)
        {
            _isEchoPressed = false;
            return;
        }

        _clicked = _isPressedInFrame ? at : null;
        _isPressedInFrame = false;
        input.Release(fromMouse(at.X, at.Y));
    }

    private bool IsNearClick(Vector2 at) =>
        _echoes && _clicked is { } clicked && Vector2.Distance(at, clicked) <= EchoReach;

    // SDL may number a finger 0, which is the mouse's id, and a finger is held differently.
    private void Report(Action<Vector2, long> report, SDL_TouchFingerEvent finger) =>
        report(fromFinger(finger.x, finger.y), unchecked((long)finger.fingerID + 1));
}
