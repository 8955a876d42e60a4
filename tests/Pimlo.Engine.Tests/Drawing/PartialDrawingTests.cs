using SkiaSharp;

namespace Pimlo.Engine.Tests;

/// <summary>
/// What is drawn again where something changed costs what lies there: a line of text that one change reaches takes
/// in no change beyond it, and the picture must still be the one drawn whole.
/// </summary>
public sealed class PartialDrawingTests : IDisposable
{
    /// <summary>Squares that overlap one another by a corner, in a line down from a label that the first one crosses.</summary>
    private const string Stairs = """
        Canvas:
        children:
          - { rect: { at: [0, 500], size: [900, 80] }, Label: { text: a long line of words across the top } }
          - { rect: { at: [-400, 460], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [-300, 360], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [-200, 260], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [-100, 160], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [0, 60], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [100, -40], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [200, -140], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [300, -240], size: 120 }, Image: { sprite: square } }
        """;

    /// <summary>A picture under everything, a line of text on it and a square that moves over both.</summary>
    private const string Layers = """
        Canvas:
        children:
          - { rect: { size: [1000, 1800] }, Image: { sprite: round } }
          - { rect: { size: [900, 80] }, Label: { text: words under the square } }
          - { rect: { size: 120 }, Image: { sprite: square } }
        """;

    /// <summary>A picture turned a little and kept, as a gallery card's are, with a mark that moves over it.</summary>
    private const string Card = """
        Canvas:
        children:
          - rotation: 2
            rect: { size: 800 }
            children:
              - { rect: { size: 800 }, Image: { sprite: round, kept: true } }
              - { rect: { size: 100 }, Image: { sprite: square } }
        """;

    private readonly TestHost _host = new(
        ("square.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><path d="M0 0H40V40H0z" fill="#f00"/></svg>"""),
        ("round.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><circle r="20" cx="20" cy="20" fill="#0a0"/></svg>"""));

    public PartialDrawingTests() => _host.Host.Display.PixelSize = Display.ReferenceSize / 4;

    private SKSurface? _kept;

    public void Dispose()
    {
        _kept?.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_line_of_text_that_a_change_crosses_takes_in_no_change_beyond_it()
    {
        var squares = _host.Build(Stairs).FindAll<Image>();
        var (area, _) = DrawAgain(() =>
        {
            foreach (var square in squares)
                square.Owner.LocalPoint += new Vector2(2, 0);
        });

        // The label and each square's old and new place, with a pixel or two round them, not the box round them all.
        var most = (900 / 4 + 4) * (80 / 4 + 4) + squares.Count * (120 / 4 + 4) * (120 / 4 + 4);
        Assert.InRange(area, 1, most);
    }

    [Fact]
    public void What_lies_unchanged_under_a_moving_square_is_copied_rather_than_drawn_again_frame_after_frame()
    {
        var square = _host.Build(Layers).FindAll<Image>()[1];
        var draws = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            draws.Add(DrawAgain(() => square.Owner.LocalPoint += new Vector2(10, 3)).Draws);
        }

        // The square's old and new places, where the words cross them, and the words: at first with the picture and
        // the words under the square in each, and once those stayed unchanged, the square alone in each.
        Assert.Equal([7, 3, 3, 3], draws);
    }

    [Fact]
    public void A_change_over_a_turned_kept_picture_takes_in_none_of_the_picture_that_it_does_not_cross()
    {
        var mark = _host.Build(Card).FindAll<Image>()[^1].Owner;
        var (area, _) = DrawAgain(() => mark.LocalPoint += new Vector2(8, 4));

        // The mark's old and new places, turned, with a pixel or two round them, rather than the picture's 200 by 200.
        Assert.InRange(area, 1, (long)Math.Pow((100 + 8) / 4 + 8, 2));
    }

    /// <summary>
    /// Draws the scene whole, makes a change and draws only what changed; holds the result to the scene drawn whole,
    /// and answers the pixels drawn again and the renderers drawn, in every rectangle.
    /// </summary>
    private (long Area, int Draws) DrawAgain(Action change)
    {
        var display = _host.Host.Display;
        var info = new SKImageInfo((int)display.PixelSize.X, (int)display.PixelSize.Y, SKColorType.Rgba8888);
        _kept ??= SKSurface.Create(info);
        var kept = _kept;
        _host.Step();
        if (display.HasChanged())
            display.DrawChangesOn(kept, whole: true);

        change();
        _host.Step();
        Assert.True(display.HasChanged(), "Nothing changed.");
        var area = display.DrawChangesOn(kept, whole: false).Sum(rectangle => (long)rectangle.Width * rectangle.Height);
        var draws = _host.Host.Statistics.Draws;

        using var whole = SKSurface.Create(info);
        display.Draw(whole.Canvas);
        using var expected = whole.Snapshot();
        using var actual = kept.Snapshot();
        Assert.Equal(Pixels(expected), Pixels(actual));
        return (area, draws);
    }

    private static SKColor[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
