
namespace Pimlo.Tests;

/// <summary>
/// A screen at rest draws again only what moves on it: a small part of the window, never all of it, so that a
/// pulsing button or a breathing picture costs what it covers. The art's pixels are the process's, and a test beside
/// this one that lets go of some that it shows makes them again, which draws them again here; so these run alone.
/// </summary>
[CollectionDefinition(nameof(RestingDrawingTests), DisableParallelization = true)]
[Collection(nameof(RestingDrawingTests))]
public sealed class RestingDrawingTests
{
    /// <summary>
    /// Mid-game, with the debug tools on, the gallery opens where the card of the level begun pulses among tilted
    /// cards, near the debug counters at the left edge.
    /// </summary>
    private const string MidGame = "mid-game gallery, debug tools on";

    public static TheoryData<string> Screens => ["home screen", "gallery", "gallery scrolled to its end", MidGame];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_at_rest_draws_again_only_a_small_part_of_itself(string screen)
    {
        using var game = screen == MidGame
            ? TestGame.Start(Tester.Debugger, preferences: Profiles.MidGame)
            : TestGame.StartAtHome(completed: 3);
        if (screen != "home screen")
            game.Player.OpenGallery();
        if (screen == "gallery scrolled to its end")
            game.Host.World.FindLive<ScrollArea>().First(list => list.Owner.Name == "List").NormalizedPosition = default;
        game.Run(3);

        var display = game.Host.Display;
        display.HasChanged();
        display.DrawChanges(whole: true);
        var all = game.Host.Statistics.Draws;
        var large = new List<int>();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            if (!display.HasChanged())
                continue;

            display.DrawChanges();
            if (game.Host.Statistics.Draws >= all / 4)
                large.Add(game.Host.Statistics.Draws);
        }

        Assert.True(large.Count == 0, $"{large.Count} frames drew much of the {all} renderers: {string.Join(", ", large)}.");
    }
}
