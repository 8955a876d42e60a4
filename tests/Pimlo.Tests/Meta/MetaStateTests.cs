/*
 * Drives the home screen state, MetaState, through visits that fail, are left early or overlap
 * with another state. The test runner makes a new instance of the class for each test, so the game
 * and the scripted free game start fresh and Dispose ends the game. Tests that need control over a
 * visit call OwnState, which leaves the running home screen and builds a separate state. They then
 * call Enter and Exit by hand, using the game to advance frames in between.
 */
using Package.Core;
using Package.ViewSystem;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class MetaStateTests : IDisposable
{
    private const string Bed = "bedroom_ff60e1f4_bed";

    private readonly TestGame _game = TestGame.StartAtHome(completed: 1);
    private readonly ScriptedFreeGame _freeGame = new();

    private IUIContext UI => _game.Resolve<IUIContext>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_failed_visit_is_cleared_away_and_can_still_be_left()
    {
        var state = OwnState(new FailingHook());

        Assert.Throws<InvalidDataException>(() => _game.Finish(state.Enter(null)));

        // The task has to be complete as soon as Exit returns, since no frame is advanced here to
        // let it finish.
        Assert.True(state.Exit().IsCompletedSuccessfully);
        Assert.False(UI.IsShown<ISettingsIconView>());
        Assert.Empty(_game.Host.World.FindLive<MetaSessionInstaller>());
    }

    [Fact]
    public void Popups_open_on_the_home_screen_as_soon_as_its_buttons_are_back()
    {
        var state = OwnState();
        var visit = state.Enter(null);
        // Kept in a variable because the property is set to null below, while the popup is later
        // looked for in this very context.
        var home = UI.Currant;
        _game.Player.Click<IFreePlayButton>();
        UI.Currant = null;
        _game.Run(1);
        Assert.False(_game.Pointer.CanReach(_game.WaitFor<IPlayButton>().Root));

        // Ends the scripted visit through its payload; Visit is set only once Play has been
        // called, which the click on the free play button brought about.
        _freeGame.Visit!.CallExit(FreeGameResult.Default);
        _game.Player.Click<ISettingsIconView>();

        Assert.True(home!.IsShown<ISettingsPopup>());
        _game.Finish(state.Exit());
        _game.Finish(visit);
        Assert.False(_freeGame.Visible);
    }

    [Fact]
    public void No_sticker_is_lost_or_doubled_whenever_the_screen_is_left()
    {
        var (state, storage) = (OwnState(), _game.Resolve<IEntitiesStorage>());
        int[] framesBeforeLeaving = [0, 1, 2, 3, 4, 5, 20, 60];

        // The storage is shared by all rounds, so the total grows by one bed a round: in the round
        // with 3 frames, earlier is 3 and 4 beds are expected.
        foreach (var (earlier, frames) in framesBeforeLeaving.Index())
        {
            storage.AddTempEntity("Bedroom", Bed, 1);
            var visit = state.Enter(null);
            _game.Step(frames);
            _game.Finish(state.Exit());
            _game.Finish(visit);

            // A bed may still be temporary or already be stored when the screen is left, so both
            // places are summed; clear: false keeps the count from removing what it counts.
            Assert.Equal(earlier + 1, Beds(storage.GetTempEntities(clear: false)) + Beds(storage.GetEntities()));
        }

        Assert.Equal(framesBeforeLeaving.Length, Beds(storage.GetEntities()));
        Assert.False(_game.Resolve<ITutorialService>().IsTutorialShown(TutorialTypes.GoMetaGame));

        // A bed that is missing counts as 0, but the Bedroom entry itself must exist or the
        // indexer throws.
        static int Beds(Dictionary<string, EntitiesStorageData> scenes) =>
            scenes["Bedroom"].Value.GetValueOrDefault(Bed);
    }

    [Fact]
    public void A_pick_gives_way_to_a_state_that_was_entered_while_the_screen_closed()
    {
        _game.Player.Click<IPlayButton>();

        // Opened straight after the click, so that the level competes with the pick that the play
        // button has set going.
        _game.OpenLevel(3);
        _game.Run(3);

        Assert.Equal(3, _game.Level.Payload.LocalIndex);
    }

    /// <summary>Leaves the game's home screen for one with a scripted free game.</summary>
    private MetaState OwnState(IMetaHook? extra = null)
    {
        // The game's own home state must be left first, or two home screens would be open on the
        // same services.
        _game.Finish(_game.State!.Exit());
        var container = new DiContainer(_game.Container);
        // Bound in the child container, where it takes precedence over a free game service of the
        // parent.
        container.InstallModel<IFreeGameService>(_freeGame);
        container.InstallService<MetaSessionProvider>().WithArguments(_game.Host.Scenes.Current!);
        if (extra is not null)
            container.InstallModel(extra);
        return container.Instantiate<MetaState>();
    }

    private sealed class FailingHook : MetaHookBase
    {
        public override Task OnAdditionalUI(CancellationToken ct) => throw new InvalidDataException();
    }

    /// <summary>Its visits end only with the home screen.</summary>
    private sealed class ScriptedFreeGame : IFreeGameService
    {
        public bool Visible { get; set; }

        public string? OpenScene => null;

        public FreeGamePayload? Visit { get; private set; }

        public Task Initialize(FreeGameInitializePayload payload, CancellationToken ct) => Task.CompletedTask;

        public Task<FreeGameResult> Play(FreeGamePayload payload, CancellationToken ct)
        {
            Visit = payload;
            // Nothing completes this object, so the task can end only through the token.
            return new Completion<FreeGameResult>().OrCancel(ct);
        }

        public void Dispose() { }
    }
}
