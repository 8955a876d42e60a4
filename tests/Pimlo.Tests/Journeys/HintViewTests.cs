using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>Where the hint's camera leaves the room, between the footer and the bar at the top.</summary>
public sealed class HintViewTests
{
    // A fiftieth of the window's height, which the eye hardly sees.
    private const float Slack = 0.02f;

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void A_hint_never_tucks_the_room_under_the_top_bar_over_an_empty_band_above_the_footer(
        int width, int height)
    {
        foreach (var (hint, band) in Journey(width, height))
        {
            var (empty, tucked) = (band.Front - band.Footer, band.Top - band.Bar);
            Assert.False(empty > Slack && tucked > Slack, $"Hint {hint}: {empty:P0} empty, {tucked:P0} under the bar");
        }
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void A_hint_stands_a_room_that_fits_between_the_footer_and_the_top_bar_in_their_middle(int width, int height)
    {
        foreach (var (hint, band) in Journey(width, height))
        {
            var (below, above) = (band.Front - band.Footer, band.Bar - band.Top);
            Assert.True(
                Math.Abs(above - below) <= Slack || (below <= Slack && above <= Slack),
                $"Hint {hint}: {below:P0} empty below the room and {above:P0} above it");
        }
    }

    /// <summary>
    /// Plays a level with a hint for every sticker, and tells where each hint left the room's front and top, the
    /// footer's top and the top bar's bottom, as shares of the window's height.
    /// </summary>
    private static IEnumerable<(int Hint, (float Front, float Top, float Footer, float Bar) Band)> Journey(
        int width, int height)
    {
        using var game = TestGame.Start();
        game.Host.Display.PixelSize = new Vector2(width, height);
        game.Resolve<ITicketService>().Add(30, "debug");
        var (camera, screen) = (game.Host.Display.MainCamera, game.Host.Display.Size);

        for (var hints = 0; hints < 12 && !game.Level.IsDone; hints++)
        {
            game.Player.Next();
            game.Player.Click<IBoosterPanelView>("Hand");
            game.Run(1.5f);

            var (room, front) = (Room(game), camera.WorldToScreen(game.Level.Scene.Background.WorldBounds.Min).Y);
            var footer = camera.WorldToScreen(game.Level.Footer.TopPoint.Point).Y;
            var bar = game.WaitFor<ITicketBarView>().Root;
            var below = camera.WorldToScreen(bar.LocalToWorld(bar.Area.Min)).Y;
            yield return (hints, (front / screen.Y, room.Max.Y / screen.Y, footer / screen.Y, below / screen.Y));
            game.Player.PlaceNext();
        }
    }

    /// <summary>The room's walls and floor on the screen.</summary>
    private static Box Room(TestGame game)
    {
        var camera = game.Host.Display.MainCamera;
        var corners = game.Level.Scene.Root.FindChild("Corner")!.FindAll<SpriteRenderer>()
            .SelectMany(renderer => new[] { renderer.WorldBounds.Min, renderer.WorldBounds.Max })
            .Select(camera.WorldToScreen).ToList();
        return new Box(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
