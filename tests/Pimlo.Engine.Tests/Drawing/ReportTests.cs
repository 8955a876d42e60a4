/*
 * Holds renderers to what they tell of themselves through Appearance and DrawsCurves. Small
 * renderers nested in the test class are named in the YAML scenes: Tile, Bar, Ring and Caption
 * each misreport in one way, and ToldTile is Tile with the missing part told. A misreport makes
 * the host's Step throw an InvalidOperationException, whose message the first theory checks. The
 * second theory moves and enlarges honest renderers and expects neither an exception nor an entry
 * from FindMisreports.
 */
using SkiaSharp;

namespace Pimlo.Engine.Tests;

/// <summary>The test host holds every renderer on screen to what it tells the window of itself, every frame.</summary>
public sealed class ReportTests : IDisposable
{
    private readonly TestHost _host = new(
        ("square.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><path d="M0 0H40V40H0z"/></svg>"""));

    private static readonly Color Ink = new(0, 0, 0, 1);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A scene, then a part of the message it must fail with. Only Tile needs a change from the
    /// test to be caught; the Bar case fails for another Width although nothing here sets one after
    /// the build.
    /// </summary>
    public static TheoryData<string, string> Misreports => new()
    {
        { "{ Tile: }", "drew otherwise while its Tile told of no change" },
        { "{ Bar: { width: 24 } }", "drew otherwise for another Width while its Bar told of no change" },
        { "{ Canvas: , children: [{ Ring: }] }", "a clip cuts at its size while its Ring told of none" },
        { "{ Canvas: , children: [{ Caption: }] }", "a clip cuts enlarged while its Caption told of none" },
    };

    public static TheoryData<string> Honest =>
    [
        "{ ToldTile: }",
        "{ SpriteRenderer: { sprite: square } }",
        "{ position: [0.3, 0.7], scale: [1.5, 0.75], SpriteRenderer: { sprite: square } }",
        "{ Canvas: , children: [{ Image: { sprite: square } }] }",
        "{ Canvas: , children: [{ rect: { size: 300 }, Plate: { radius: 12, outline: 2 } }] }",
        "{ Canvas: , children: [{ rect: { size: [300, 100] }, Label: { text: Ag } }] }",
        "{ Particles: { sprites: [square] } }",
    ];

    [Theory]
    [MemberData(nameof(Misreports))]
    public void A_renderer_that_misreports_fails_the_frame_that_shows_it(string yaml, string misreport)
    {
        var shown = _host.Build(yaml);
        // Some misreports show in the first frame and others only after a change, so the exception
        // is recorded here instead of ending the test.
        var first = Record.Exception(() => _host.Step());
        // Moves the bar's left edge from -10 to -7 at the default Width of 20, while Appearance
        // stays the same. The pattern matches only a scene with exactly one Tile.
        if (shown.FindAll<Tile>() is [var tile] && first is null)
            tile.Inset = 3;

        // Steps again only if the first frame passed, so the error from the earliest failing frame
        // is the one examined.
        var error = first ?? Record.Exception(() => _host.Step());

        Assert.Contains(misreport, Assert.IsType<InvalidOperationException>(error).Message);
    }

    [Theory]
    [MemberData(nameof(Honest))]
    public void A_renderer_that_tells_all_passes_however_it_changes(string yaml)
    {
        var shown = _host.Build(yaml);
        _host.Step();
        // Does nothing for scenes without a ToldTile; those are put to the test by the move and
        // the scaling below.
        foreach (var tile in shown.FindAll<ToldTile>())
            tile.Inset = 3;
        // A shift by fractions, then a threefold size, with steps after each, so that a renderer
        // is checked at several places and scales.
        shown.LocalPoint += new Vector2(0.37f, 0.21f);
        _host.Step();
        shown.Scale *= 3;
        _host.Step(2);

        Assert.Empty(_host.Host.Display.FindMisreports());
    }

    /// <summary>A bar whose width content sets and whose start code moves; it tells of its width alone.</summary>
    public class Tile : Renderer
    {
        [Authored] public float Width { get; set; } = 20;

        /// <summary>How far in from the left the bar starts.</summary>
        public float Inset { get; set; }

        public override Box Bounds => new(new Vector2(-20), new Vector2(20));

        /// <summary>
        /// A plain Tile puts a constant 0 in place of Inset, so moving the bar's start leaves the
        /// hash as it was. ToldTile overrides IsTold, and its hash takes Inset in.
        /// </summary>
        protected override int? Appearance => HashCode.Combine(Width, IsTold ? Inset : 0);

        protected virtual bool IsTold => false;

        public override void Draw(Painter painter) =>
            painter.FillRect(new Box(new Vector2(-Width / 2 + Inset, -10), new Vector2(Width / 2, 10)), Ink);
    }

    /// <summary>A bar whose width content sets, which tells of nothing.</summary>
    public sealed class Bar : Renderer
    {
        [Authored] public float Width { get; set; } = 20;

        /// <summary>
        /// Wide enough for the scene's Width of 24, which reaches 12 to either side, so the bar
        /// stays inside and only its look is misreported.
        /// </summary>
        public override Box Bounds => new(new Vector2(-20), new Vector2(20));

        /// <summary>
        /// The same number whatever Width is: this is the misreport that the Bar case expects to be
        /// caught.
        /// </summary>
        protected override int? Appearance => 0;

        public override void Draw(Painter painter) =>
            painter.FillRect(new Box(new Vector2(-Width / 2, -10), new Vector2(Width / 2, 10)), Ink);
    }

    public sealed class ToldTile : Tile
    {
        protected override bool IsTold => true;
    }

    /// <summary>A ring, which says that it draws no curves.</summary>
    public sealed class Ring : Renderer
    {
        /// <summary>
        /// The circle's radius of 40 and half its stroke of 5 reach 42.5, within these 44, which
        /// leaves DrawsCurves as the one false statement.
        /// </summary>
        public override Box Bounds => new(new Vector2(-44), new Vector2(44));

        protected override int? Appearance => 0;

        protected override bool DrawsCurves => false;

        public override void Draw(Painter painter) => painter.Canvas.DrawCircle(0, 0, 40, painter.Stroke(Ink, 5));
    }

    /// <summary>A word in small type, which says that it draws no curves.</summary>
    public sealed class Caption : Renderer
    {
        /// <summary>
        /// Read from the resources of the engine's assembly, the one that holds Label, and kept for
        /// the class, while Draw makes and disposes a font on each call.
        /// </summary>
        private static readonly SKTypeface Type = SKTypeface.FromStream(
            typeof(Label).Assembly.GetManifestResourceStream("OpenSans-SemiBold.ttf"));

        public override Box Bounds => new(new Vector2(-20, -8), new Vector2(20, 8));

        protected override int? Appearance => 0;

        protected override bool DrawsCurves => false;

        public override void Draw(Painter painter)
        {
            using var font = new SKFont(Type, 12);
            painter.Canvas.DrawText("Ag", -10, 4, SKTextAlign.Left, font, painter.Fill(Ink));
        }
    }
}
