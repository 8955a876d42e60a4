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
    [Fact]
    public void The_largest_room_played_whole_looks_the_same_drawn_only_where_it_changed()
    {
        using var game = TestGame.Start();
        using var witness = new Witness(game);
        game.OpenLevel(game.LargestRoom());
        game.Player.FinishLevel();
        game.Run(2);

        witness.AssertSame(minimumPartial: 100);
    }

    /// <summary>Draws every frame that a test steps as the window would, and also whole, and counts the misses.</summary>
    internal sealed class Witness : IDisposable
    {
        private readonly TestGame _game;
        private readonly SKSurface _whole;
        private readonly List<string> _misses = [];
        private int _frames;
        private int _partial;

        public Witness(TestGame game)
        {
            // A small screen keeps the drawing in software quick enough to hold every frame of a level.
            _game = game;
            game.Host.Display.PixelSize = new Vector2(270, 480);
            var size = game.Host.Display.PixelSize;
            _whole = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888));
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

        private static ReadOnlySpan<uint> Pixels(SKSurface surface) =>
            MemoryMarshal.Cast<byte, uint>(surface.PeekPixels().GetPixelSpan());
    }
}

/// <summary>The home screen held to the same frame drawn whole, as <see cref="ChangedDrawingTests"/> holds a room.</summary>
public sealed class HomeChangedDrawingTests
{
    [Fact]
    public void The_home_screen_with_its_hand_and_a_popup_looks_the_same_drawn_only_where_it_changed()
    {
        using var game = TestGame.StartFresh();
        while (game.State is not IMetaState)
            game.Player.WinLevel();

        game.WaitFor<ITutorialHandView>();
        using var witness = new ChangedDrawingTests.Witness(game);
        game.Run(3);
        game.Player.Click<ISettingsIconView>();
        game.Run(1);
        game.Player.Click<ISettingsPopup>("Close");
        game.Run(2);

        witness.AssertSame(minimumPartial: 100);
    }
}
