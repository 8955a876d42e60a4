namespace Pimlo.Tests;

/// <summary>A held sticker scrolls the room only from the window's very edge, never off a spot that is in view.</summary>
public sealed class EdgePanTests
{
    // The window pixels left between a silhouette that is brought to a side and that side.
    private const float Inset = 3;

    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(457, 1066, 0)]
    [InlineData(1280, 720, 6)]
    public void A_silhouette_whole_at_a_side_of_the_window_takes_its_sticker_without_the_room_sliding_away(
        int width, int height, int zoom)
    {
        using var game = TestGame.Start();
        game.Host.Display.PixelSize = new Vector2(width, height);
        var (camera, screen) = (game.Host.Display.MainCamera, game.Host.Display.Size);
        var inset = Inset * screen.X / width;

        // The wide window shows the whole room with room to spare, until the player comes closer.
        game.Player.Next();
        game.Player.Zoom(zoom);

        var tried = 0;
        while (!game.Level.IsDone)
        {
            var sticker = game.Player.Next();
            if (!BringToSide(sticker))
            {
                game.Player.Place(sticker);
                continue;
            }

            var before = camera.View.Center;
            game.Player.Take(sticker);
            game.Player.CarryTo(sticker.Spot);
            game.Run(1);
            Assert.True(Vector2.Distance(before, camera.View.Center) < 0.05f, $"The room slid away from {sticker}");
            game.Player.Drop();
            Assert.True(game.Level.IsPlaced(sticker), $"{sticker} missed");
            tried++;
        }

        Assert.True(tried >= 3, $"Only {tried} stickers could be brought to a side");

        // Pans the room until the silhouette stands whole at the side it is nearer, if the room goes so far.
        bool BringToSide(Sticker sticker)
        {
            var outline = Outline(game, sticker);
            var right = outline.Center.X > screen.X / 2;
            game.Player.Pan(new Vector2(right ? screen.X - inset - outline.Max.X : inset - outline.Min.X, 0));
            outline = Outline(game, sticker);
            var gap = right ? screen.X - outline.Max.X : outline.Min.X;
            var footer = camera.WorldToScreen(game.Level.Footer.TopPoint.Point).Y;
            return gap >= 0 && gap < 3 * inset && outline.Min.Y > footer && outline.Max.Y < screen.Y;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_sticker_held_at_a_side_of_the_window_still_slides_the_room_that_way(int side)
    {
        using var game = TestGame.Start();
        game.Host.Display.PixelSize = new Vector2(540, 960);
        var (camera, screen) = (game.Host.Display.MainCamera, game.Host.Display.Size);
        game.Player.Take(game.Player.Next());
        game.Pointer.MoveTo(new Vector2(screen.X / 2, screen.Y * 0.6f));
        game.Run(0.5f);

        var before = camera.View.Center;
        game.Pointer.MoveTo(new Vector2(side > 0 ? screen.X - 1 : 1, screen.Y * 0.6f), frames: 4);
        game.Run(0.5f);

        Assert.InRange((camera.View.Center.X - before.X) * side, 0.8f, 3);
        game.Player.Drop();
    }

    /// <summary>The silhouette's box on the screen.</summary>
    private static Box Outline(TestGame game, Sticker sticker)
    {
        var camera = game.Host.Display.MainCamera;
        var target = game.Level.Targets.First(target => target.Pk == sticker.Pk).Target.Root;
        var corners = target.FindAll<SpriteRenderer>()
            .SelectMany(renderer => new[] { renderer.WorldBounds.Min, renderer.WorldBounds.Max })
            .Select(camera.WorldToScreen).ToList();
        return new Box(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
