namespace Pimlo.Testing;

/// <summary>The mouse in a test's hand. Every action takes the frames that it needs; points are the screen's.</summary>
public sealed class ScriptedPointer(TestHost test)
{
    private Input Input => test.Host.Input;

    /// <summary>Where the middle of an object is on the screen.</summary>
    public Vector2 Locate(SceneObject target) => test.Host.Display.MainCamera.WorldToScreen(target.AreaCenter);

    /// <summary>Whether a press on the middle of an object would reach it.</summary>
    public bool CanReach(SceneObject target) => test.Host.Display.SafeArea.Contains(Locate(target))
        && Input.HitTest(Locate(target)) is { } hit && (hit == target || hit.IsUnder(target));

    public void Press(Vector2 point)
    {
        Input.Press(point);
        test.Step();
    }

    public void MoveTo(Vector2 point, int frames = 8)
    {
        var from = Input.Pointer;
        for (var i = 1; i <= frames; i++)
        {
            Input.Move(Vector2.Lerp(from, point, (float)i / frames));
            test.Step();
        }
    }

    public void Release()
    {
        Input.Release(Input.Pointer);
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
        Input.Move(point);
        Input.Turn(notches);
        test.Step();
    }
}
