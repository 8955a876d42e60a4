/*
 * Plays the part of a screen that receives only the redrawn rectangles. The window's kept picture
 * is an SKSurface and the screen an SKBitmap, which is filled once in full and from then on gets
 * just what DrawChangesOn returns. After a change the bitmap must equal, pixel for pixel, a
 * picture drawn afresh with Display.Draw.
 */
using SkiaSharp;

namespace Pimlo.Engine.Tests;

/// <summary>
/// A window that keeps its picture hands the screen only the rectangles that were drawn again, and the screen keeps
/// the rest: what it then shows must be the whole picture.
/// </summary>
public sealed class ShownChangesTests : IDisposable
{
    private const string Scene = """
        children:
          - { name: red, position: [-1.5, 0], SpriteRenderer: { sprite: square, color: '#ff0000' } }
          - { name: blue, position: [1.5, 2], SpriteRenderer: { sprite: square, color: '#0000ff' } }
        """;

    private readonly TestHost _host = new(("square.svg", """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><path d="M0 0H100V100H0z" fill="#fff"/></svg>
        """));

    private readonly SceneObject _scene;

    public ShownChangesTests()
    {
        // Set before the scene is built and stepped, so the first frame already has this size. A
        // tenth of each side leaves a hundredth of the pixels to compare.
        _host.Host.Display.PixelSize = Display.ReferenceSize / 10;
        _scene = _host.Build(Scene);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("one moved far")]
    [InlineData("both recoloured")]
    [InlineData("the camera moved")]
    public void The_screen_given_the_rectangles_drawn_again_shows_the_whole_picture(string change)
    {
        var display = _host.Host.Display;
        var info = new SKImageInfo((int)display.PixelSize.X, (int)display.PixelSize.Y, SKColorType.Rgba8888);
        using var kept = SKSurface.Create(info);
        using var screen = new SKBitmap(info);
        // Asked before each DrawChangesOn, here and after the change; the answer itself is not
        // needed.
        display.HasChanged();
        display.DrawChangesOn(kept, whole: true);
        kept.ReadPixels(info, screen.GetPixels(), screen.RowBytes, 0, 0);

        Change(change);
        _host.Step();
        display.HasChanged();
        // Nothing outside the returned rectangles is copied, so a changed spot that they miss
        // keeps its old pixels on the screen and fails the comparison.
        foreach (var rectangle in display.DrawChangesOn(kept, whole: false))
        {
            var part = info.WithSize(rectangle.Width, rectangle.Height);
            // The address of the rectangle's first pixel, used with the row length of the full
            // bitmap, makes the rows of the smaller part land below one another in the right
            // columns.
            var into = screen.GetAddress(rectangle.Left, rectangle.Top);
            kept.ReadPixels(part, into, screen.RowBytes, rectangle.Left, rectangle.Top);
        }

        using var whole = new SKBitmap(info);
        using (var canvas = new SKCanvas(whole))
            display.Draw(canvas);
        // Background, red and blue make three colours. Without this check two blank pictures would
        // be equal and the test would pass on nothing.
        Assert.True(whole.Pixels.Distinct().Count() >= 3, "The scene shows nothing to change.");
        Assert.Equal(whole.Pixels, screen.Pixels);
    }

    private void Change(string change)
    {
        var (red, blue) = (_scene.FindChild("red")!, _scene.FindChild("blue")!);
        switch (change)
        {
            case "one moved far":
                // Both the place that the square leaves and the one it comes to have to be drawn
                // again.
                red.LocalPoint += new Vector2(0, -3);
                break;
            case "both recoloured":
                red.Get<SpriteRenderer>().Color = new Color(0, 1, 0, 1);
                blue.Get<SpriteRenderer>().Color = new Color(1, 1, 0, 1);
                break;
            default:
                _host.Host.Display.MainCamera.Owner.LocalPoint += new Vector2(0.5f, 0);
                break;
        }
    }
}
