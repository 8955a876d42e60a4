/*
 * Follows whole levels from build to exit through a hook that writes down each call it gets. The
 * constructor waits for the starting level to be playable and then installs the hook, so the
 * levels a test opens are the ones recorded. Tests finish, decline, break or cancel a level and
 * compare the recorded calls, the session result and the rooms still alive in the world.
 */
using Package.Core;
using Package.StateMachine;
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class GameModeTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(content: TestRooms.Content);
    private readonly Witness _hook = new();

    public GameModeTests()
    {
        _game.Player.Next();
        _game.Container.InstallModel<IAPIHook>(_hook);
    }

    private GameResult Result => _game.Resolve<ISessionContext>().Result;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_hooks_follow_a_won_level_in_order_and_a_miss_is_no_placement()
    {
        _game.OpenLevel(0);
        // A wrong drop comes first, and "placed" must still appear just once in the calls, for the
        // placement that finishes the level.
        _game.Player.Take(_game.Player.Next());
        _game.Player.CarryAway();
        _game.Player.Drop();

        _game.Player.FinishLevel();
        _game.Player.Click<IWinScreenView>("Continue");
        _game.RunUntil(() => _hook.Calls.Contains("dispose"));

        Assert.Equal(
            ["level", "ui", "started", "placed", "all", "ended Success", "won Continue", "dispose"],
            _hook.Calls.Take(8));
    }

    [Fact]
    public void A_win_flow_that_fails_leaves_the_level_instead_of_hanging()
    {
        var level = _game.OpenLevel(0);
        _game.Player.Next();
        // The result object is taken while the session runs, so it can still be read after the
        // level has been left.
        var result = Result;
        level.Container.Resolve<IUIManager>()
            .GetHandler(UIArgs.AtRoot(ViewRootType.Popups))
            .OnAdded += _ => throw new IOException("no win screen");

        _game.Player.FinishLevel();
        _game.RunUntil(() => _hook.Calls.Contains("dispose"));

        _game.ExpectError("no win screen");
        Assert.Equal((ResultTypes.Success, ExitTypes.Exit), (result.Result, result.Exit));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declined_offers_end_in_a_win_with_the_camera_clamped_even_when_a_hook_fails(bool fails)
    {
        var level = _game.OpenLevel(TestRooms.Premium);
        // A null FailsAt matches no call, so the same flow runs once undisturbed and once with the
        // hook throwing after the premium offer is declined.
        _hook.FailsAt = fails ? "default Exit" : null;

        _game.Player.FinishLevel();
        _game.Player.Click<IPremiumPlayView>("Skip");
        _game.Player.Click<INextScenePopup>("Skip");
        _game.WaitFor<IWinScreenView>();
        _game.Run(2);

        // The first three calls belong to the build and start. The list is the same in both cases,
        // so a failing hook may not cut the rest of the flow short.
        Assert.Equal(["placed", "default Exit", "continued 0 False", "ended Success"], _hook.Calls[3..]);
        Assert.Equal(["Second"], _game.Host.World.FindLive<SceneModel>().Select(scene => scene.Id));
        Assert.False(level.Camera.ClampDisabled || level.Camera.InputDisabled);
        if (fails)
            _game.ExpectError("default Exit");
    }

    [Fact]
    public void A_linked_scene_that_was_continued_is_built_beside_its_parent_and_played()
    {
        var level = _game.OpenLevel(TestRooms.Premium);
        _game.Player.PlaceNext();
        var saves = level.Container.Resolve<ISaveService>();
        var linked = SceneSaveData.Create(GameConst.Saves.GetSceneKey("Annex", "Second", (1, 0), GameConst.Saves.MAIN));
        linked.SceneContinued = true;
        // The save is written before the level is opened again, so that the new build finds the
        // linked scene marked as continued.
        saves.Save(linked);

        level = _game.OpenLevel(TestRooms.Premium);
        _game.Player.PlaceNext();

        Assert.Equal(["Annex", "Second"], level.Scene.All.Select(scene => scene.Id));
        Assert.Equal(level.Scene.Animations.DoubleSceneMaxZoom, level.Camera.MaxZoom);
        // One object was placed before the level was reopened and one after it, so two shows that
        // earlier progress was kept.
        Assert.Equal(2, level.Objects.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(45)]
    public void A_level_cancelled_at_any_moment_of_its_build_leaves_no_room_behind(int frames)
    {
        _game.Resolve<IStateMachine>().GoState<ICoreState, GamePayload>(new GamePayload());
        // The state change is not awaited; the frames stepped here decide how far the build gets
        // before the next level replaces it.
        _game.Step(frames + 1);

        _game.OpenLevel(TestRooms.Premium);
        _game.Player.Next();

        // Exactly one room may be alive, so a half-built one that outlived its cancelled level
        // would show up as a second entry.
        Assert.Equal(["Second"], _game.Host.World.FindLive<SceneModel>().Select(scene => scene.Id));
    }

    private sealed class Witness : APIHookBase
    {
        public List<string> Calls { get; } = [];
        public string? FailsAt { get; set; }

        public override Task OnLevelBuild(GamePayload payload, CancellationToken ct) => Note("level");

        public override Task OnUIBuild(GamePayload payload, CancellationToken ct) => Note("ui");

        public override Task OnSessionStarted(GamePayload payload, CancellationToken ct) => Note("started");

        public override Task OnPlaceModel(IEntity entity, CancellationToken ct) => Note("placed");

        public override Task OnDefaultCompleted(ExitTypes result, CancellationToken ct) => Note($"default {result}");

        public override Task OnAllCompleted(CancellationToken ct) => Note("all");

        public override Task OnSceneContinued(GamePayload payload, int index, bool continued, CancellationToken ct) =>
            Note($"continued {index} {continued}");

        public override Task OnSessionEnded(GameResult session, CancellationToken ct) =>
            Note($"ended {session.Result}");

        public override Task AfterWinScreen(ExitTypes result, CancellationToken ct) => Note($"won {result}");

        /// <summary>
        /// Records directly without Note, so FailsAt cannot make this call fail.
        /// </summary>
        public override void OnSessionDispose() => Calls.Add("dispose");

        private Task Note(string call)
        {
            // The call is recorded before it may throw, so a failing hook still shows up in the
            // list. The exception leaves the hook method directly and not through a faulted task.
            Calls.Add(call);
            return call == FailsAt ? throw new IOException(call) : Task.CompletedTask;
        }
    }
}
