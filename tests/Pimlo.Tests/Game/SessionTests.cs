using Package.Session;
using Pimlo.Game;
using Pimlo.Shared;
using static Pimlo.Shared.GameConst.Saves;

namespace Pimlo.Tests;

public sealed class SessionTests : IDisposable
{
    private const int MainLevels = 7;

    private readonly TestHost _host = new();
    private readonly TestLevels _levels = new(MainLevels);
    private readonly Sessions _sessions = new();
    private readonly SessionContext _context = new();
    private readonly SequenceManager _sequences;
    private readonly LevelStateService _state;
    private readonly SessionController _controller;

    public SessionTests()
    {
        var config = new OrvConfigMock { Game = new() { GameType = GameTypes.Timer } };
        _sequences = _levels.Sequences();
        _state = new(config, new SceneStorage(), _sequences, new LevelStateStorage(), _levels, _levels);
        _state.Initialize();
        _controller = new SessionController(config, _context, _sequences, _sessions, _state, _levels);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, -1, 0, 0, false, GameTypes.Default)]
    [InlineData(2, -1, 2, 2, false, GameTypes.Timer)]
    [InlineData(2, 1, 1, 1, false, GameTypes.Timer)]
    [InlineData(MainLevels, -1, 0, MainLevels, true, GameTypes.Default)]
    [InlineData(MainLevels, MainLevels + 2, 2, MainLevels + 2, true, GameTypes.Timer)]
    public void A_request_is_settled_to_a_level_of_one_branch(
        int completed, int asked, int local, int global, bool endless, GameTypes type)
    {
        Complete(completed);
        var request = new GamePayload { LocalIndex = asked };

        Play(request).Forget();

        var payload = _context.Payload;
        Assert.Equal((local, global, type), (payload.LocalIndex, payload.GlobalIndex, payload.Type));
        Assert.Equal((endless, endless), (request.InfinityPlay, payload.InfinityPlay));
        Assert.Same(_sequences.GetLevel(global), payload.Level);
        Assert.Equal(endless ? INFINITY : MAIN, _state.Key);
    }

    [Theory]
    [InlineData(GameTypes.Default, 1, 1)]
    [InlineData(GameTypes.Preview, 0, 3)]
    public void A_finished_level_is_restarted_by_play_and_not_by_a_preview(GameTypes type, int replays, int mainIndex)
    {
        Complete(3);

        Play(new GamePayload { LocalIndex = 1, Type = type }).Forget();

        Assert.Equal((replays, mainIndex), (_state.GetData(1).ReplayCount, _sequences.MainIndex));
    }

    [Fact]
    public void A_new_request_ends_the_running_session_before_it_starts_its_own()
    {
        var first = Play(new GamePayload { LocalIndex = 0 });
        Play(new GamePayload { LocalIndex = 1 }).Forget();

        _host.Step(3);

        Assert.Equal(ResultTypes.Cancelled, _host.Finish(first).Result);
        Assert.Equal(["play L0", "dispose", "play L1"], _sessions.Events);
    }

    [Fact]
    public void A_session_that_fails_is_disposed_and_does_not_block_the_next()
    {
        _sessions.Fails = true;
        Assert.Throws<InvalidOperationException>(() => _host.Finish(Play(new GamePayload())));
        Assert.Equal(SessionStates.Ready, _controller.State);

        _sessions.Fails = false;
        Play(new GamePayload()).Forget();

        Assert.Equal(["play L0", "dispose", "play L0"], _sessions.Events);
    }

    [Theory]
    [InlineData(ResultTypes.Success, 1)]
    [InlineData(ResultTypes.Exit, 0)]
    public void Only_a_won_level_is_marked_and_moves_its_branch_on(ResultTypes result, int next)
    {
        EndPremiumLevel(0, result);

        Assert.Equal((next, next), (_sequences.MainIndex, _sequences.GlobalIndex));
        Assert.Equal(next == 1, _state.GetData(0).PremiumDone);
    }

    [Fact]
    public void The_last_level_of_an_endless_cycle_is_the_one_that_is_marked()
    {
        Complete(MainLevels);
        var endless = _sequences.GetBranch(SequenceTypes.Infinity);

        for (var cycle = 1; cycle <= 3; cycle++)
        {
            var before = PremiumLevels();
            var won = EndPremiumLevel(MainLevels + cycle * endless.Count - 1, ResultTypes.Success);

            Assert.Equal(cycle * endless.Count, endless.Index);
            Assert.Equal(before.Append(won.Key).ToHashSet(), PremiumLevels());
        }

        HashSet<string> PremiumLevels() =>
            [.. _state.UseKey(MAIN).GetData().Where(level => level.PremiumDone).Select(level => level.Id)];
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("dishes", "hide, dishes, show")]
    public void A_level_is_hidden_while_its_mini_game_plays(string miniGame, string events)
    {
        var like = _levels[0];
        var level = new LevelMeta { Key = "L", MiniGame = miniGame, Scene = like.Scene, Entities = like.Entities };

        _host.Finish(new MiniGameHook(_sessions, _sessions).OnLevelBuild(new GamePayload { Level = level }, default));

        Assert.Equal(events, string.Join(", ", _sessions.Events));
    }

    [Fact]
    public void The_context_counts_last_chances_until_the_level_is_won()
    {
        var result = new GameResult();
        _context.Initialize(new GamePayload(), result);
        _context.SetFailed();
        _context.LastChance();
        _context.LastChance();
        Assert.Equal((2, ResultTypes.None), (_context.FailCount, result.Result));

        _context.SetCompleted();
        Assert.Equal((0, ResultTypes.Success), (_context.FailCount, result.Result));
    }

    private Task<GameResult> Play(GamePayload request)
    {
        _host.Host.Enter();
        return _controller.Play(request, default);
    }

    private void Complete(int levels)
    {
        for (var level = 0; level < levels; level++)
            _state.MarkCompleted(level);
        _sequences.MainIndex = levels;
    }

    private LevelMeta EndPremiumLevel(int index, ResultTypes result)
    {
        Play(new GamePayload { LocalIndex = index }).Forget();
        _host.Step(3);
        var payload = _context.Payload;
        var scenes = new SceneHandler { Active = new SceneModel { Level = { PlayingPremium = true } } };
        var hook = new SaveLevelHook(payload.InfinityPlay ? INFINITY : MAIN, scenes, _state, _sequences);
        _host.Finish(hook.OnSessionInitialize(payload, default));
        _host.Finish(hook.OnSessionEnded(new GameResult { Payload = payload, Result = result }, default));
        return payload.Level;
    }

    /// <summary>Sessions that run until they are cancelled, and mini games that take a frame.</summary>
    private sealed class Sessions : IGameSessionProvider, ISession<GameResult, GamePayload>, IMiniGameProvider
    {
        public List<string> Events { get; } = [];
        public bool Fails { get; set; }
        public ISessionInstance Instance => throw new NotSupportedException();

        public ISession<GameResult, GamePayload> Create(ISessionInstance? parent, GamePayload payload) => this;

        public void Enable() => Events.Add("show");

        public void Disable() => Events.Add("hide");

        public void Dispose() => Events.Add("dispose");

        public async Task<GameResult> MakeSession(GamePayload payload, CancellationToken ct)
        {
            Events.Add($"play {payload.Level.Key}");
            await Wait.Until(() => Fails ? throw new InvalidOperationException() : false, ct).Quietly();
            return new GameResult { Result = ResultTypes.Cancelled };
        }

        public async Task<MiniGameResult> Play(string id, CancellationToken ct)
        {
            await Wait.Frame(ct);
            Events.Add(id);
            return new MiniGameResult();
        }
    }
}
