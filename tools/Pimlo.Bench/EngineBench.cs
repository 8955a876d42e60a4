/*
 * Compares the engine with plain Skia calls, and a small crowd with a large one. Drawing runs the
 * window loop against Bare, which draws one image for each sprite and icon at its current bounds:
 * first with moving sprites for time, then with idle ones for allocated bytes. Scaling steps two
 * hosts whose crowds differ tenfold in number but not in density. Both get their objects from
 * Scatter, which places each Drifter at random and lets the caller equip it.
 */
using Pimlo.Testing;
using SkiaSharp;

namespace Pimlo.Bench;

/// <summary>What the engine costs over a bare loop that draws the same images.</summary>
internal static class EngineBench
{
    private const int Sprites = 300;
    private const int Rounds = 300;

    public static IEnumerable<Figure> Run() => [.. Drawing(), Scaling(), MaskBench.Masking()];

    private static List<Figure> Drawing()
    {
        using var window = new GlWindow("Pimlo");
        using var test = new TestHost();
        var loop = new WindowLoop(window, test.Host);
        var sprite = test.Host.Assets.Load<Sprite>("kit/icons/star");
        var drifters = Scatter(Sprites, side: 9, owner => owner.Add(new SpriteRenderer { Sprite = sprite }));
        var icons = AddInterface(test, sprite);

        var (bareTime, time) =
            Measure.InTurn(Rounds, () => Measure.Milliseconds(Bare), () => Measure.Milliseconds(loop.Frame));

        // Disabled drifters no longer update, so the byte count is that of an idle frame.
        drifters.ForEach(drifter => drifter.Enabled = false);
        // These waits never end, so the idle frame also carries the cost of 50 pending conditions.
        for (var i = 0; i < 50; i++)
            Wait.Until(() => false).Forget();
        var (bareBytes, bytes) = Measure.InTurn(Rounds / 4, () => Measure.Bytes(Bare), () => Measure.Bytes(loop.Frame));
        return
        [
            new("sprites-frame-ratio", time / bareTime, 1.15),
            new("idle-frame-extra-bytes", bytes - bareBytes, 1024),
        ];

        void Bare()
        {
            var (canvas, camera) = (window.Canvas, test.Host.Display.MainCamera);
            // Pixels per world unit, with Y negated because Skia's Y grows downwards. The world's
            // origin lands in the middle of the window.
            var pixels = window.PixelSize / camera.View.Size * new Vector2(1, -1);
            canvas.Clear(SKColors.White);
            for (var i = 0; i < Sprites + icons.Count; i++)
            {
                // The first 300 indices are drifters and the rest are icons, so index 300 is the
                // first icon.
                var box = i < Sprites ? drifters[i].Owner.Get<Renderer>().WorldBounds : icons[i - Sprites].WorldBounds;
                var (min, max) = (box.Min * pixels + window.PixelSize / 2, box.Max * pixels + window.PixelSize / 2);
                // After the flip the box's upper edge has the smaller pixel Y, so max.Y is the top
                // of the rectangle.
                canvas.DrawImage(sprite.Texture.Image, new SKRect(min.X, max.Y, max.X, min.Y), Painter.Sampling);
            }

            window.Present();
        }
    }

    private static List<Image> AddInterface(TestHost test, Sprite icon)
    {
        var bar = test.Build(
            "{ Canvas: , children: [{ rect: { anchor: fill-bottom, size: 160 }, Row: { spacing: 20 } }] }").Children[0];
        for (var i = 0; i < 8; i++)
        {
            var button = new SceneObject("Button", bar);
            button.Add<LayoutRect>();
            button.Add<Button>();
            button.Add(new Image { Sprite = icon });
        }

        return bar.FindAll<Image>();
    }

    private static Figure Scaling()
    {
        using var few = Crowd(Sprites);
        using var many = Crowd(Sprites * 10);
        // Each host steps its own crowd, of 300 and of 3000. A cost that grows in line with the
        // count gives a ratio near 10, and one that grows with its square gives 100.
        var (small, large) = Measure.InTurn(
            Rounds, () => Measure.Milliseconds(() => few.Step()), () => Measure.Milliseconds(() => many.Step()));
        return new Figure("tenfold-colliders-cost-ratio", large / small, 12);
    }

    // The crowd is as dense at any size.
    private static TestHost Crowd(int count)
    {
        var test = new TestHost();
        // The side grows with the root of the count: about 26 for 300 and 82 for 3000, which is
        // 2.25 square units for each drifter in both.
        Scatter(count, MathF.Sqrt(count) * 1.5f, owner =>
        {
            owner.Add<SpriteRenderer>();
            owner.Add(new PolygonCollider { Points = [new(-0.5f, 0), new(0, -0.5f), new(0.5f, 0), new(0, 0.5f)] });
        });
        return test;
    }

    private static List<Drifter> Scatter(int count, float side, Action<SceneObject> equip) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            // The random numbers come from the current host, so a host has to exist before this is
            // called.
            var random = Host.Current.Random;
            var owner = new SceneObject("Drifter");
            equip(owner);
            return owner.Add(new Drifter(new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f)) * side));
        }),
    ];

    /// <summary>Circles round its home, and asks what it overlaps if it has a collider.</summary>
    private sealed class Drifter(Vector2 home) : Component, IUpdate
    {
        public void Update()
        {
            // The home's X shifts the phase, so drifters with different homes are at different
            // points of their circles.
            var (sine, cosine) = MathF.SinCos(Host.Time.Elapsed + home.X);
            Owner.LocalPoint = home + new Vector2(cosine, sine) / 2;
            // The answer is dropped, as only the cost of the query matters. The sprites in Drawing
            // have no collider and just move.
            Owner.Find<PolygonCollider>()?.Overlaps();
        }
    }
}
