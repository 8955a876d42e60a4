namespace Pimlo.Testing;

/// <summary>
/// The mouse, or a finger, in a test's hand. Every action takes the frames that it needs; points are the screen's.
/// </summary>
/// <param name="touch">The mouse, or the id of a finger.</param>
public sealed class ScriptedPointer(TestHost test, long touch = Input.Mouse)
{
    private Input Input => test.Host.Input;

    /// <summary>Where the middle of an object is on the screen.</summary>
    public Vector2 Locate(SceneObject target) => test.Host.Display.MainCamera.WorldToScreen(target.AreaCenter);

    /// <summary>Whether a press on the middle of an object would reach it.</summary>
    public bool CanReach(SceneObject target) => test.Host.Display.SafeArea.Contains(Locate(target))
        && Input.HitTest(Locate(target)) is { } hit && (hit == target || hit.IsUnder(target));

    public void Press(Vector2 point)
    {
        Input.Press(point, touch);
        test.Step();
    }

    public void MoveTo(Vector2 point, int frames = 8)
    {
        var from = Input.Pointer;
        for (var i = 1; i <= frames; i++)
        {
            Input.Move(Vector2.Lerp(from, point, (float)i / frames), touch);
            test.Step();
        }
    }

    public void Release()
    {
        Input.Release(Input.Pointer, touch);
        test.Step(2);
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Click(SceneObject target) => Click(Locate(target));

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.Move(point, touch);
        Input.Turn(notches);
        test.Step();
    }
}
