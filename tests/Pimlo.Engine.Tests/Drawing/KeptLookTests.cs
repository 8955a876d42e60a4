/*
 * Compares whole screenshots to show that two savings in drawing cannot be seen: copying a kept
 * image, and skipping what an opaque fill hides. For the first, a scene is drawn, changed and
 * drawn again from the kept image, then once more with Kept switched off as the yardstick. For the
 * second, the number of draws in the host's statistics tells whether the hidden square was left
 * out.
 */
using SkiaSharp;

namespace Pimlo.Engine.Tests;

/// <summary>
/// A kept image is drawn once and then copied, and a renderer that an opaque fill hides is not drawn: either way the
/// screen must look as it did when everything was drawn every time.
/// </summary>
public sealed class KeptLookTests : IDisposable
{
    /// <summary>
    /// Shade uses only the alpha of the sprite, so the circle comes out yellow at _Green 1 and red
    /// at 0. Other needs a second texture, _Other, which lets a test make the drawing fail through
    /// that input.
    /// </summary>
    private readonly TestHost _host = new(
        ("round.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><circle r="20" cx="20" cy="20"/></svg>"""),
        ("square.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><path d="M0 0H40V40H0z" fill="#f00"/></svg>"""),
        ("shade.yaml", """
            type: Material
            values: { _Green: 1 }
            shader: |
              uniform shader _Main;
              uniform float _Green;
              half4 main(float2 p) { half4 c = _Main.eval(p); return half4(c.a, _Green * c.a, 0, c.a); }
            """),
        ("other.yaml", """
            type: Material
            shader: |
              uniform shader _Main;
              uniform shader _Other;
              half4 main(float2 p) { return _Main.eval(p) * _Other.eval(p).a; }
            """));

    /// <summary>
    /// A twentieth of the reference size keeps the comparison of all pixels quick; an image of 600
    /// units is still 30 pixels wide.
    /// </summary>
    public KeptLookTests() => _host.Host.Display.PixelSize = Display.ReferenceSize / 20;

    public void Dispose() => _host.Dispose();

    /// <summary>Each change to an image turned, and to one square to the screen, which the test host samples cut.</summary>
    public static TheoryData<string, float> Changes
    {
        // Seven changes at two rotations make 14 rows.
        get
        {
            var changes = new TheoryData<string, float>();
            foreach (var change in (string[])
                ["nothing", "shaded otherwise", "turned", "grown", "moved by whole pixels", "given another sprite", "faded"])
            {
                changes.Add(change, 7);
                changes.Add(change, 0);
            }

            return changes;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_image_looks_as_it_would_drawn_every_time_after_any_change(string change, float rotation)
    {
        var picture = _host.Build($$"""
            Canvas:
            children:
              - { rect: { size: 600 }, rotation: {{rotation}}, Image: { sprite: round, material: shade, kept: true } }
            """).FindAll<Image>()[0];
        // A copy of its own, so that changing _Green later does not touch the material that the
        // assets hold.
        picture.Material = picture.Material!.Copy();
        // Fills the kept image before the change. Without this frame the change would already be
        // part of the first drawing, and nothing outdated could show.
        Draw();

        Change(picture, change);
        var kept = Draw();
        // The scene stays as it is and only the way of drawing changes, so any difference between
        // the two pictures comes from keeping.
        picture.Kept = false;

        AssertAlike(Draw(), kept);
    }

    [Fact]
    public void A_kept_image_whose_drawing_fails_leaves_what_follows_it_drawn_on_the_screen()
    {
        var scene = _host.Build("""
            Canvas:
            children:
              - { rect: { size: 600 }, Image: { sprite: round, material: other, kept: true } }
              - { rect: { size: 300 }, Image: { sprite: square } }
            """);
        var round = _host.Host.Assets.Load<Sprite>("round");
        // The sprite itself is sound, but its second texture throws when its pixels are first
        // asked for, which is in the middle of drawing the kept image.
        scene.FindAll<Image>()[0].Sprite = new Sprite("broken", round.Size, round.Texture)
        {
            SecondaryTextures = [("_Other", new Texture(() => throw new InvalidOperationException("Unreadable")))],
        };

        var shown = Draw();

        _host.ExpectError("Unreadable");
        // Only the square that follows the broken image is red, so a red pixel proves that later
        // drawing still reaches the screen.
        Assert.Contains(shown, pixel => pixel == SKColors.Red);
    }

    /// <summary>
    /// One draw means that the red square was skipped, two that it was not. A see-through colour at
    /// either end, a faded group, a rotation, rounded corners or a cover of just the same size must
    /// all keep it. The turned cover does reach over the square, whose corner at (300, 300) lies
    /// 410 along its axis of 450, and still two draws are expected.
    /// </summary>
    [Theory]
    [InlineData("{ rect: { anchor: fill }, Plate: { color: '#0000ff' } }", 1)]
    [InlineData("{ rect: { size: 900 }, Plate: { color: '#0000ff' } }", 1)]
    [InlineData("{ rect: { size: 900 }, Plate: { color: '#0000ff', bottomColor: '#00ff00' } }", 1)]
    [InlineData("{ rect: { size: 900 }, Plate: { color: '#0000ff80' } }", 2)]
    [InlineData("{ rect: { size: 900 }, Plate: { color: '#0000ff', bottomColor: '#00ff0080' } }", 2)]
    [InlineData("{ rect: { size: 900 }, CanvasGroup: { alpha: 0.5 }, Plate: { color: '#0000ff' } }", 2)]
    [InlineData("{ rect: { size: 900 }, rotation: 30, Plate: { color: '#0000ff' } }", 2)]
    [InlineData("{ rect: { size: 600 }, Plate: { color: '#0000ff' } }", 2)]
    [InlineData("{ rect: { size: 900 }, Plate: { color: '#0000ff', radius: 200 } }", 2)]
    public void What_an_opaque_fill_hides_wholly_is_not_drawn_and_nothing_else_is_left_out(string cover, int drawn)
    {
        _host.Build($$"""
            Canvas:
            children: [{ rect: { size: 600 }, Image: { sprite: square } }, {{cover}}]
            """);
        var shown = Draw();
        // Read right after Draw, before another frame can replace the count.
        var draws = _host.Host.Statistics.Draws;

        Assert.Equal(drawn, draws);
        if (drawn == 1)
            Assert.DoesNotContain(shown, pixel => pixel == SKColors.Red);
    }

    /// <summary>
    /// "nothing" matches no case and leaves the picture alone, as the plain comparison of a copy
    /// with a fresh drawing.
    /// </summary>
    private static void Change(Image picture, string change)
    {
        switch (change)
        {
            case "shaded otherwise":
                picture.Material!["_Green"] = 0;
                break;
            case "turned":
                picture.Owner.Rotation += 5;
                break;
            case "grown":
                picture.Owner.Scale *= 1.3f;
                break;
            case "moved by whole pixels":
                var screen = picture.Owner.Parent!.Area.Transform(picture.Owner.Parent.ToWorld);
                // The width of one screen pixel in world units, from the parent's area divided by
                // the pixels across. The move is then 3 pixels right and 2 down, without a
                // fraction that would change the smooth edges.
                var pixel = screen.Size.X / Host.Current.Display.PixelSize.X;
                picture.Owner.Position += new Vector3(3 * pixel, -2 * pixel, 0);
                break;
            case "given another sprite":
                picture.Sprite = Host.Current.Assets.Load<Sprite>("square");
                break;
            case "faded":
                picture.Alpha = 0.5f;
                break;
        }
    }

    /// <summary>A copy drawn through pixels of its own may blend its smooth edges a level otherwise, no more.</summary>
    private static void AssertAlike(SKColor[] expected, SKColor[] actual)
    {
        // The largest difference in any channel of any pixel, so one bad pixel is enough to fail
        // and no average can hide it.
        var worst = expected.Zip(actual, (a, b) => new[]
        {
            Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha),
        }.Max()).Max();
        Assert.True(worst <= 2, $"A pixel differs by {worst} levels.");
        // Two empty screens would also be alike, so something other than the white background must
        // be there.
        Assert.Contains(actual, pixel => pixel != SKColors.White);
    }

    /// <summary>
    /// Steps one frame before the screenshot, so that changes made since the last call are in the
    /// picture.
    /// </summary>
    private SKColor[] Draw()
    {
        _host.Step();
        using var pixels = SKBitmap.FromImage(_host.Host.Display.Screenshot().Image);
        return pixels.Pixels;
    }
}
