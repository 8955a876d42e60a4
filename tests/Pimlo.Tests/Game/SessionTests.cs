/*
 * Checks how a requested level becomes a played session, and how the session's supporting parts
 * behave when something they name is missing. The level tests start a whole TestGame, open a level
 * through it and read the resulting payload. The context, configuration and hook tests call one
 * object directly and need no played level. Where a lookup is meant to fail, the test also expects
 * the matching error or warning in the log.
 */
using Package.Session;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class SessionTests
{
    private const string Timed = """{ "game": { "GameType": 1, "LevelSequence": "default" } }""";

    /// <summary>
    /// Each row gives the request, then the expected payload and main index. Asking for 7 as
    /// Default yields Timer, endless play, local index 2 and global index 7, while the main index
    /// stays 0 because the level counts in the Infinity branch. Asking for 3 as Preview also leaves
    /// the main index at 0, whereas 3 as Default moves it to 3.
    /// </summary>
    [Theory]
    [InlineData(0, GameTypes.Default, GameTypes.Default, false, 0, 0, 0)]
    [InlineData(3, GameTypes.Default, GameTypes.Timer, false, 3, 3, 3)]
    [InlineData(7, GameTypes.Default, GameTypes.Timer, true, 2, 7, 0)]
    [InlineData(3, GameTypes.Preview, GameTypes.Preview, false, 3, 3, 0)]
    public void A_request_is_settled_into_a_branch_a_level_and_a_game_type(
        int asked, GameTypes type, GameTypes played, bool endless, int local, int global, int mainIndex)
    {
        using var game = TestGame.Start(Timed, content:
        [
            .. TestRooms.Content,
            ("sequence/timings.yaml", """
                type: LevelTimingsConfig
                timings: [[First, 60], [Second, 60], [Annex, 60], [Third, 60], [Fourth, 60]]
                """),
        ]);
        game.Player.Next();

        var payload = game.OpenLevel(asked, type).Payload;

        Assert.Equal((played, endless, local, global), (payload.Type, payload.InfinityPlay, payload.LocalIndex,
            payload.GlobalIndex));
        var sequences = game.Resolve<ISequenceManager>();
        Assert.Equal(mainIndex, sequences.MainIndex);
        // The Infinity branch is compared only for the endless row, where it must stand at the
        // payload's local index.
        if (endless)
            Assert.Equal(local, sequences.GetBranch(SequenceTypes.Infinity).Index);
    }

    [Fact]
    public void A_link_that_the_catalogue_does_not_know_is_left_out()
    {
        // The unknown link is put in front of Annex, so the test fails if a miss ends the reading
        // of the list instead of skipping one entry. Files without the replaced text pass through
        // unchanged.
        using var game = TestGame.Start(content:
        [
            .. TestRooms.Content.Select(file => (file.Path, file.Text.Replace(
                "links: [{ id: Annex", "links: [{ id: Nowhere, coords: [2, 0] }, { id: Annex"))),
        ]);

        var links = game.OpenLevel(TestRooms.Premium).Payload.Links;

        Assert.Equal(["Annex"], links.Select(level => level.Key));
        game.ExpectError("Meta link Nowhere can't be found");
    }

    [Fact]
    public void The_context_keeps_the_outcome_and_counts_last_chances()
    {
        var context = new SessionContext();
        var result = new GameResult { Result = ResultTypes.Failed, Exit = ExitTypes.Retry };
        // Initialize clears the result it is given, turning Failed and Retry into None, and keeps
        // writing to that same object: SetExit below is read back through it.
        context.Initialize(new GamePayload(), result);
        Assert.Equal((ResultTypes.None, ExitTypes.None), (result.Result, result.Exit));

        context.LastChance();
        context.LastChance();
        Assert.Equal((2, ResultTypes.None), (context.FailCount, context.Status));
        context.SetCompleted();
        Assert.Equal((0, ResultTypes.Success), (context.FailCount, context.Status));
        context.SetExit();
        Assert.Equal((ResultTypes.Exit, ExitTypes.Exit), (result.Result, result.Exit));

        // Nobody listens to OnCommand yet, so this call passes only if a command without
        // subscribers does not throw. Below, null arguments must reach the subscriber as an empty
        // array.
        context.CallCommand(GameConst.Debug.NEXT_MODEL);
        object[]? received = null;
        context.OnCommand += (_, args) => received = args;
        context.CallCommand(GameConst.Debug.END_STAGE, null);
        Assert.Equal([], received);
    }

    [Fact]
    public void A_session_key_without_a_template_falls_back_to_the_default_with_a_warning()
    {
        using var host = new TestHost();
        var config = host.Load<GameSessionConfig>(
            "{ type: GameSessionConfig, pairs: [{ key: B, template: free/session }], default: play/session }");

        // A has no pair, so it takes the default and logs one warning; B is found in the pairs and
        // keeps its own template.
        Assert.Equal("play/session", config.GetTemplate("A").Key);
        Assert.Equal("free/session", config.GetTemplate("B").Key);
        Assert.Single(host.Log, line => line.Contains("Can't find visual version with key: A, return default"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Nowhere", "hidden shown")]
    public void A_level_is_hidden_while_the_mini_game_it_names_is_looked_for_and_played(string miniGame, string seen)
    {
        using var game = TestGame.Start();
        var sessions = new WatchedSessions();
        // The recording provider is handed to the hook directly, so its calls to hide and show the
        // level end up in Seen.
        var hook = game.Container.Instantiate<MiniGameHook>(sessions);
        var bakery = game.Resolve<ILevelMetaProvider>().Get("Bakery")!;
        var level = new LevelMeta
        {
            Key = "Bakery",
            Scene = bakery.Scene,
            Entities = bakery.Entities,
            MiniGame = miniGame,
        };
        var payload = new GamePayload { Level = level };

        var built = hook.OnLevelBuild(payload, default);

        // The build must finish without a frame being stepped, which is why Seen can be read
        // straight away. An empty name touches nothing; an unknown one hides the level, fails the
        // lookup and shows it again.
        Assert.True(built.IsCompletedSuccessfully);
        Assert.Equal((int.MaxValue, seen), (hook.HookOrder, string.Join(" ", sessions.Seen)));
        if (miniGame != "")
            game.ExpectError("Meta payload is null");
    }

    /// <summary>Remembers whether the level was hidden and shown again.</summary>
    private sealed class WatchedSessions : IGameSessionProvider
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Neither case should get as far as creating a session, so doing so throws.
        /// </summary>
        public ISession<GameResult, GamePayload> Create(ISessionInstance? parent, GamePayload payload) =>
            throw new NotSupportedException();

        public void Enable() => Seen.Add("shown");

        public void Disable() => Seen.Add("hidden");
    }
}
