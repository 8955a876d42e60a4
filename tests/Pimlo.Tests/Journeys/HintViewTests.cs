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
            var (band, tucked) = ((front - footer) / screen.Y, (room.Max.Y - below) / screen.Y);
            Assert.False(band > Slack && tucked > Slack, $"Hint {hints}: {band:P0} empty, {tucked:P0} under the bar");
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
