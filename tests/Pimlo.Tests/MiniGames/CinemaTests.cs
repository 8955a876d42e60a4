/*
 * Plays the cinema mini-game with a simulated pointer and checks its result, its clean-up and its
 * behaviour inside a level. CinemaPlayer installs a provider whose Play starts a run, and its
 * Stages are actions that play the stages in order. The run advances only as the host advances
 * frames, so a test starts it, acts, and then calls Finish to obtain the result. Most of the runs
 * that end are followed by AssertClearedAway, which looks for leftovers in the scene and among the
 * loaded assets.
 */
using Package.Core;
using Package.StateMachine;
using Pimlo.Game;
using Pimlo.MiniGames;
using Pimlo.Shared;
using SkiaSharp;

namespace Pimlo.Tests;

public sealed class CinemaTests
{
    private const string Cinema = "Cinema";

    [Theory]
    [InlineData(360, 840)]
    [InlineData(1280, 720)]
    public void The_cinema_is_played_to_its_end_and_leaves_nothing_behind(int width, int height)
    {
        using var host = new TestHost();
        host.Host.Display.PixelSize = new Vector2(width, height);
        var player = new CinemaPlayer(host);
        var run = player.Install().Play(Cinema, default);

        // The stages must be played in the order of the array, as each one waits for pieces that
        // the stage before it leads to.
        Array.ForEach(player.Stages, play => play());

        Assert.Equal(ResultTypes.Success, host.Finish(run).Result);
        Assert.Contains("mini-games/cinema/shutter", host.Sounds);
        AssertClearedAway(host);
    }

    /// <summary>
    /// The number is the index of the last stage played before the cancellation: 1 takes
    /// Stages[..2], so stages 0 and 1 are played and the third is not.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_run_cancelled_in_any_stage_is_cleared_away_and_the_next_can_be_left_by_the_home_button(int stage)
    {
        using var host = new TestHost();
        using var cancellation = new CancellationTokenSource();
        var player = new CinemaPlayer(host);
        var provider = player.Install();
        var run = provider.Play(Cinema, cancellation.Token);

        // The last thing that the player did is still in motion.
        Array.ForEach(player.Stages[..(stage + 1)], play => play());
        cancellation.Cancel();

        Assert.Equal(ResultTypes.Cancelled, host.Finish(run).Result);
        AssertClearedAway(host);

        // The same provider is used again, so anything that the cancelled run left in it would
        // show up here; an erase ratio of 0 proves that the picture is a new one.
        run = provider.Play(Cinema, default);
        Assert.Equal(0, player.Await<ErasableImage>().EraseRatio);
        host.Pointer.Click(player.Await<HomeButton>().Owner);
        Assert.Equal(ResultTypes.Exit, host.Finish(run).Result);
        AssertClearedAway(host);
    }

    [Fact]
    public void A_press_of_the_home_button_during_the_opening_counts()
    {
        using var host = new TestHost();
        var run = new CinemaPlayer(host).Install().Play(Cinema, default);
        // The pattern matches only when exactly one home button is live. Both checks are needed,
        // because a button can be in reach of the pointer while its canvas group still refuses
        // input.
        host.RunUntil(() => host.Host.World.FindLive<HomeButton>() is [var home] && host.Pointer.CanReach(home.Owner)
            && CanvasGroup.Allows(home.Owner));

        host.Pointer.Click(host.Host.World.FindLive<HomeButton>()[0].Owner);

        // No frame has passed since the click, so the absence of a stage shows that the press
        // really fell into the opening.
        Assert.Empty(host.Host.World.FindLive<MiniGameStage>());
        Assert.Equal(ResultTypes.Exit, host.Finish(run).Result);
    }

    [Fact]
    public void An_unknown_mini_game_is_logged_and_a_broken_one_fails_but_is_cleared_away()
    {
        // Replaces the scene by one that has a name and no scene component, which is the broken
        // mini-game of this test.
        using var host = new TestHost(("mini-games/cinema/scene.yaml", "name: Cinema"));
        var provider = new CinemaPlayer(host).Install();

        // A name that the catalogue lacks is no exception: the run ends with None and one logged
        // error, which has to be claimed from the host.
        Assert.Equal(ResultTypes.None, host.Finish(provider.Play("Circus", default)).Result);
        host.ExpectError("Meta payload is null");

        var failure = Assert.Throws<InvalidOperationException>(() => host.Finish(provider.Play(Cinema, default)));
        Assert.Contains(nameof(IMiniGameScene), failure.Message);
        AssertClearedAway(host);
    }

    [Fact]
    public void A_level_that_names_a_mini_game_hides_while_it_is_played_and_comes_back()
    {
        // Adds the mini-game to the level whose key is First by editing the text of the test rooms
        // before the game loads them.
        using var game = TestGame.Start(content:
        [
            .. TestRooms.Content.Select(file =>
                (file.Path, file.Text.Replace("key: First,", "key: First, miniGame: Cinema,"))),
        ]);
        game.Player.Next();
        // The hook has to be in the container before the level state is entered below, since it is
        // what ties the mini-game to the level.
        game.Container.InstallModel<IAPIHook>(game.Container.Instantiate<MiniGameHook>());
        var player = new CinemaPlayer(game);

        game.Resolve<IStateMachine>()
            .GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = 0 });
        var picture = player.Await<ErasableImage>();
        // With no live camera controller the level is hidden, not merely covered by the mini-game.
        Assert.Empty(game.Host.World.FindLive<CameraController>());

        game.Player.Click<ISettingsIconView>();
        player.Await<ISettingsPopup>();
        game.Player.Click<ISettingsPopup>("Close");
        // The clicks on the icon and on the popup must not have reached the picture beneath them,
        // where they would have wiped a patch.
        Assert.Equal(0, picture.EraseRatio);
        Array.ForEach(player.Stages, play => play());

        // Placing a piece needs the level to be back and playable, so this also serves as the
        // check for its return.
        game.Player.PlaceNext();
        AssertClearedAway(game);
    }

    [Fact]
    public void A_wiped_patch_has_a_soft_edge_and_stays_in_place_when_the_window_is_resized()
    {
        using var host = new TestHost();
        var player = new CinemaPlayer(host);
        player.Install().Play(Cinema, default).Forget();
        var picture = player.Await<ErasableImage>().Owner;
        var spot = picture.Point + new Vector2(1.5f, 1.5f);
        // Start and end are the same point, so a single round patch is wiped instead of a stripe.
        player.Carry(spot, spot);

        host.Host.Display.PixelSize = new Vector2(1280, 500);
        host.Step();
        // The second patch lies at -1.5, -1.5 from the centre of the picture and is wiped after
        // the resize, while the first one at 1.5, 1.5 was wiped before it.
        player.Carry(spot - new Vector2(3), spot - new Vector2(3));

        picture.Layer = 5;
        using var target = new RenderTarget(80, 80);
        // The camera hangs on the picture and sees only layer 5, so nothing else is drawn. Its
        // view spans 8 units over 80 pixels, or 10 pixels a unit, with the centre at pixel 40.
        var camera = new SceneObject("Probe", picture).Add(new Camera { Size = 4, Layers = 1 << 5, Target = target });
        camera.Render();
        using var pixels = SKBitmap.FromImage(target.Image);
        // Pixel rows count downwards, so the patch at 1.5, 1.5 is found at 40 + 15, 40 - 15, which
        // is 55, 25, and the one at -1.5, -1.5 at 25, 55. The other two corners were not touched
        // and stay opaque.
        Assert.Equal([0, 0, 255, 255], [Alpha(55, 25), Alpha(25, 55), Alpha(25, 25), Alpha(55, 55)]);
        // Row 34 is 9 pixels, or 0.9 units, below the centre of the first patch; a value between
        // clear and opaque there proves the soft edge.
        Assert.InRange(Alpha(55, 34), 40, 230);

        int Alpha(int x, int y) => pixels.GetPixel(x, y).Alpha;
    }

    [Fact]
    public void Corn_for_which_the_barrel_has_no_spot_is_delivered_all_the_same()
    {
        // A scene with the popcorn stage alone, whose barrel gets a single spot, so that more corn
        // arrives than there are spots.
        using var host = new TestHost(("mini-games/cinema/scene.yaml", """
            MiniGameScene: { stages: [Stage] }
            children:
              - { name: Stage, use: mini-games/cinema/popcorn-stage, set: { Barrel: { SpritePoints: { count: 1 } } } }
            """));
        var player = new CinemaPlayer(host);
        var run = player.Install().Play(Cinema, default);

        player.MakePopcorn();

        Assert.Equal(ResultTypes.Success, host.Finish(run).Result);
    }

    [Fact]
    public void The_straw_cannot_be_placed_before_its_cup()
    {
        using var host = new TestHost();
        var player = new CinemaPlayer(host);
        player.Install().Play(Cinema, default).Forget();
        // The cup and the straw belong to the third stage, so the first two have to be played to
        // reach it.
        player.WipePoster();
        player.MakePopcorn();
        var stage = player.Await<CinemaMiniFlashCat>().Owner.Parent!;
        var (straw, cup) = (Item("Straw"), Item("Cup"));

        player.Carry(straw.Owner.Point, straw.Target.Root.Point);
        host.Run(1);
        Assert.False(straw.Completed);

        // Laid where the lid is going to be, it is caught as soon as the cup stands.
        player.Carry(straw.Owner.Point, cup.Target.Root.Point + straw.Target.Root.LocalPoint);
        // The straw is not touched again after this; only the arrival of the cup can complete it.
        player.Carry(cup.Owner.Point, cup.Target.Root.Point);
        host.Run(1);
        Assert.True(straw.Completed);

        MiniGamePlaceTask Item(string name) => stage.FindChild(name)!.Get<MiniGamePlaceTask>();
    }

    /// <summary>
    /// The wait lets closing motions end first. Single also demands that exactly one root exists,
    /// and FindAll finds it even though it is no longer live. The last check makes sure that the
    /// scene asset was released, as a run that keeps its hold on it would leave it loaded.
    /// </summary>
    private static void AssertClearedAway(TestHost host)
    {
        host.Run(2);
        var root = host.Host.World.TopLevel.SelectMany(top => top.FindAll<MiniGameRoot>()).Single();
        Assert.False(root.IsLive);
        Assert.Empty(root.Root.Children);
        Assert.False(host.Host.Assets.Load<MiniGamesContainer>("mini-games/catalogue").Levels[0].Scene.IsLoaded);
    }
}
