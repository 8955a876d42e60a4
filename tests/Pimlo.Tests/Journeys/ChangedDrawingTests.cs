using System.Runtime.InteropServices;
using Pimlo.Shared;
using SkiaSharp;

namespace Pimlo.Tests;

/// <summary>
/// The window keeps its last picture and draws again only where something changed. Every frame of a played game is
/// held against the same frame drawn whole, pixel for pixel: both are drawn by the same rasteriser, and a clip to
/// whole pixels leaves the pixels inside it as they would be without it, so no difference is allowed.
/// </summary>
public sealed class ChangedDrawingTests
{
    /// <summary>Two squares and a large opaque plate over one of them, which covers it wholly.</summary>
    private const string PlateOverSquares = """
        Canvas:
        children:
          - { rect: { at: [-300, 0], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [300, 0], size: 120 }, Image: { sprite: square } }
          - { rect: { at: [300, 0], size: 600 }, Plate: { color: '#0000ff' } }
        """;

    /// <summary>Scenes in which what covers a renderer changes after the start of the list stayed two frames running.</summary>
    public static TheoryData<string> Scenes =>
        ["a plate slides off a square", "a plate goes", "a plate fades", "a plate shrinks off a square"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_looks_the_same_drawn_only_where_it_changed(string scene)
    {
        using var host = SceneHost();
        PlayScene(host, scene);
    }

    /// <summary>A host with the art that <see cref="PlayScene"/> draws.</summary>
    internal static TestHost SceneHost() => new(
        ("square.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><path d="M0 0H40V40H0z" fill="#f00"/></svg>"""));

    /// <summary>
    /// Shows the plate over a square, moving a little while it still covers it wholly, so that the start of what the
    /// window shows stays unchanged two frames running and more; then changes the plate as a scene says, each frame
    /// held to the same frame drawn whole.
    /// </summary>
    /// <param name="size">The window's size, by default the witness's own.</param>
    internal static void PlayScene(TestHost host, string scene, Vector2? size = null)
    {
        using var witness = new Witness(host, size);
        var plate = host.Build(PlateOverSquares).FindAll<Plate>()[0];
        for (var frame = 0; frame < 4; frame++)
        {
            plate.Owner.LocalPoint += new Vector2(5, 0);
            host.Step();
        }

        for (var frame = 0; frame < 8; frame++)
        {
            switch (scene)
            {
                case "a plate slides off a square":
                    plate.Owner.LocalPoint += new Vector2(60, 0);
                    break;
                case "a plate goes":
                    plate.Owner.Active = frame % 2 == 1;
                    break;
                case "a plate fades":
                    plate.Alpha = 1 - frame / 10f;
                    break;
                default:
                    plate.Owner.Scale = new Vector2(1 - frame / 8f);
                    break;
            }

            host.Step();
        }

        witness.AssertSame(minimumPartial: 8);
    }

    [Fact]
    public void The_largest_room_played_whole_looks_the_same_drawn_only_where_it_changed()
    {
        using var game = TestGame.Start();
        PlayLargestRoom(game);
    }

    /// <summary>Plays the largest room whole, each frame held to the same frame drawn whole.</summary>
    /// <param name="size">The window's size, by default the witness's own.</param>
    internal static void PlayLargestRoom(TestGame game, Vector2? size = null)
    {
        using var witness = new Witness(game, size);
        game.OpenLevel(game.LargestRoom());
        game.Player.FinishLevel();
        game.Run(2);

        witness.AssertSame(minimumPartial: 100);
    }

    /// <summary>Draws every frame that a test steps as the window would, and also whole, and counts the misses.</summary>
    internal sealed class Witness : IDisposable
    {
        private readonly TestHost _game;
        private readonly SKSurface _whole;
        private readonly List<string> _misses = [];
        private int _frames;
        private int _partial;

        /// <param name="size">The window's size: by default a small one, which keeps the drawing in software quick
        /// enough to hold every frame of a level.</param>
        public Witness(TestHost game, Vector2? size = null)
        {
            _game = game;
            var display = game.Host.Display;
            display.PixelSize = size ?? new Vector2(270, 480);
            var info = new SKImageInfo((int)display.PixelSize.X, (int)display.PixelSize.Y, SKColorType.Rgba8888);
            _whole = display.Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info);
            game.Stepped += Compare;
        }

        public void AssertSame(int minimumPartial)
        {
            Assert.Empty(_misses);
            Assert.True(_partial >= minimumPartial, $"Only {_partial} of {_frames} frames were drawn in part.");
        }

        public void Dispose()
        {
            _game.Stepped -= Compare;
            _whole.Dispose();
        }

        private void Compare()
        {
            var display = _game.Host.Display;
            var changed = display.HasChanged();
            var picture = display.DrawChanges();
            var drawn = _game.Host.Statistics.Draws;
            display.Draw(_whole.Canvas);
            _frames++;
            if (changed && drawn < _game.Host.Statistics.Draws)
                _partial++;

            var kept = Pixels(picture);
            var whole = Pixels(_whole);
            if (kept.SequenceEqual(whole) || _misses.Count > 5)
                return;

            var (count, first) = (0, -1);
            for (var i = 0; i < kept.Length; i++)
            {
                if (kept[i] != whole[i])
                    (count, first) = (count + 1, first < 0 ? i : first);
            }

            var width = picture.Canvas.DeviceClipBounds.Width;
            _misses.Add($"frame {_frames}: {count} pixels differ, the first at ({first % width}, {first / width})");
        }

        /// <summary>A surface's pixels, read back from the graphics card when they are held there.</summary>
        private static ReadOnlySpan<uint> Pixels(SKSurface surface)
        {
            if (surface.PeekPixels() is { } pixels)
                return MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());

            var size = surface.Canvas.DeviceClipBounds.Size;
            using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (!surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
                throw new InvalidOperationException("The picture could not be read back.");
            return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
        }
    }
}

/// <summary>The home screen held to the same frame drawn whole, as <see cref="ChangedDrawingTests"/> holds a room.</summary>
public sealed class HomeChangedDrawingTests
{
    [Fact]
    public void The_home_screen_with_its_hand_and_a_popup_looks_the_same_drawn_only_where_it_changed()
    {
        using var game = TestGame.StartFresh();
        ShowHomeScreen(game);
    }

    /// <summary>
    /// Brings a new player home, then holds each frame of the home screen with its hand, and of its settings opened
    /// and closed, to the same frame drawn whole.
    /// </summary>
    /// <param name="size">The window's size, by default the witness's own.</param>
    internal static void ShowHomeScreen(TestGame game, Vector2? size = null)
    {
        while (game.State is not IMetaState)
            game.Player.WinLevel();

        game.WaitFor<ITutorialHandView>();
        using var witness = new ChangedDrawingTests.Witness(game, size);
        game.Run(3);
        game.Player.Click<ISettingsIconView>();
        game.Run(1);
        game.Player.Click<ISettingsPopup>("Close");
        game.Run(2);

        witness.AssertSame(minimumPartial: 100);
    }
}
