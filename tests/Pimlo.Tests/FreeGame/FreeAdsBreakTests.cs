/*
 * Checks that an advert break which has become due is held back while the player is busy, and for
 * about a second after that. Each case supplies one action that starts the occupation and one that
 * ends it, and BreaksWithin runs the game and watches for a break in between.
 */
using Orvane;
using Pimlo.Debug;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class FreeAdsBreakTests
{
    /// <summary>
    /// StartDelay is shorter than the five seconds the player stays busy, so the break is already
    /// due when the occupation ends.
    /// </summary>
    private const string Breaks = """
        { "advertGroups": [], "debugger": 1, "metaAdsBreak": { "StartDelay": 2, "PlaceDelay": 5, "MinIcons": 3 } }
        """;

    [Theory]
    [InlineData("drag")]
    [InlineData("erase")]
    [InlineData("debug menu")]
    [InlineData("paid pack")]
    public void A_counted_down_break_waits_until_the_player_has_finished_and_a_second_more(string occupation)
    {
        using var game = Decorator.StartGame(Breaks);
        // Done before entering, so that the tutorial does not run during the countdown.
        game.Resolve<ITutorialService>().MarkTutorialCompleted(TutorialTypes.MetaGame);
        var player = new Decorator(game);
        player.Give("bed", "nightstand");
        player.Begin();
        player.Enter();
        // Erasing needs a sticker that already stands in the scene.
        if (occupation == "erase")
            player.Place("nightstand");
        game.WaitFor<IAdsBreakTimer>();
        (Action Begin, Action End) steps = occupation switch
        {
            "drag" => (() => player.Take(player.Icons[0]), () => Drop(player.Spot("bed").Target.Center)),
            "erase" => (() => player.Hold(player.Sticker("nightstand").Center), () => Drop(null)),
            "debug menu" => (() => OpenDebugMenu(game), () => game.Press(KeyboardKey.D)),
            _ => (player.BuyPack, player.CollectPack),
        };

        steps.Begin();
        Assert.False(BreaksWithin(game, 5));
        steps.End();

        // Together the two checks place the break between 0.9 and 1.1 seconds after the end of the
        // occupation.
        Assert.False(BreaksWithin(game, 0.9f));
        Assert.True(BreaksWithin(game, 0.2f));

        // Let go over a point of the scene, or over the tray, and wait until the sticker stands or is back.
        void Drop(Vector2? point)
        {
            if (point is { } spot)
                player.CarryTo(spot);
            else
                player.CarryToTray();
            game.Pointer.Release();
            // Also stops at a break, so that the assertion below reports it instead of the wait
            // running on.
            game.RunUntil(() => player.Container.Resolve<IModelsOperations>().Zero || ShowsBreak(game));
            Assert.False(ShowsBreak(game), "The break came before the sticker had settled.");
        }
    }

    private static void OpenDebugMenu(TestGame game)
    {
        game.Press(KeyboardKey.D);
        game.WaitFor<DebugMenuController>();
    }

    /// <summary>Runs for a while, and answers whether a break came meanwhile.</summary>
    private static bool BreaksWithin(TestGame game, float seconds)
    {
        // From 10 seconds with 0.9 to run, a break at 10.4 stops the loop before 10.9 and gives
        // true. Without one the loop stops just past 10.9 and gives false.
        var end = game.Host.Time.Elapsed + seconds;
        game.RunUntil(() => ShowsBreak(game) || game.Host.Time.Elapsed > end);
        return game.Host.Time.Elapsed <= end;
    }

    /// <summary>
    /// A break may show as its popup or as the advert itself, and either one counts.
    /// </summary>
    private static bool ShowsBreak(TestGame game) => game.Shows<IAdsBreakPopup>() || game.Shows<AdvertScreen>();
}
