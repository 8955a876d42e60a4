/*
 * Checks how LevelStateService turns the marks set on five levels into states, a next level,
 * linked levels and scene saves. Tests write marks as words, which Mark turns into service calls
 * in the order given. Start builds and initializes a service over the shared _scenes and _levels,
 * so links and saves have to be set up before it is called. The service works in one scope at a
 * time, MAIN or INFINITY, and UseKey switches that scope on the same object and returns it.
 */
using Pimlo.Shared;
using static Pimlo.Shared.GameConst.Saves;
using static Pimlo.Shared.LevelStates;

namespace Pimlo.Tests;

public sealed class LevelStateTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TestLevels _levels = new(5);
    private readonly SceneStorage _scenes = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The state alone does not decide a restart: "done" and "done continue continue-done premium"
    /// both read BaseCompleted, but the second has premium play open and is refused. An unfinished
    /// continuation also outranks a finished premium part, so "done continue premium premium-done"
    /// is still InPremiumProgress.
    /// </summary>
    [Theory]
    [InlineData("", Locked, false)]
    [InlineData("opened", InProgress, false)]
    [InlineData("done", BaseCompleted, true)]
    [InlineData("done premium", InPremiumProgress, false)]
    [InlineData("done premium premium-done", PremiumCompleted, true)]
    [InlineData("done continue", InProgress, false)]
    [InlineData("done continue premium premium-done", InPremiumProgress, false)]
    [InlineData("done continue continue-done premium", BaseCompleted, false)]
    [InlineData("done continue continue-done premium-done", PremiumCompleted, true)]
    public void A_level_s_marks_give_its_state_and_only_a_finished_one_restarts(
        string marks, LevelStates expected, bool restarts)
    {
        var state = Start();
        Mark(state, 2, marks);

        Assert.Equal(expected, state.GetState(2));
        state.TryRestart(2);
        Assert.Equal(restarts ? 1 : 0, state.GetData(2).ReplayCount);
    }

    [Fact]
    public void The_next_level_is_a_continuation_under_way_then_a_new_level_then_an_unfinished_replay()
    {
        var state = Start();
        Mark(state, 0, "done");
        state.Restart(0);
        Mark(state, 3, "done continue");
        // Level 3 wins although 1 and 2 are new and come earlier. Once its continuation is done,
        // the first new level is 1; with 1, 2 and 4 completed, the replay of 0 is left; after
        // that, -1 means there is none.
        Assert.Equal(3, state.GetNextLevel());

        Mark(state, 3, "continue-done");
        Assert.Equal(1, state.GetNextLevel());

        Complete(state, 1, 2, 4);
        Assert.Equal(0, state.GetNextLevel());

        Complete(state, 0);
        Assert.Equal(-1, state.GetNextLevel());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("done continue", false)]
    [InlineData("done decline continue", true)]
    public void A_linked_level_is_played_alone_only_if_its_first_parent_was_completed_without_it(
        string marks, bool isListed)
    {
        _levels.Link(0, 4).Link(1, 4);
        Mark(Start(), 0, marks);

        // A second service is started here with a new storage object, so the marks must have been
        // kept outside the first one. A decline counts even when a continue follows it.
        Assert.Equal(isListed, Start().GetData().Exists(level => level.Id == "L4"));
    }

    [Fact]
    public void The_endless_branch_has_its_own_progress_and_does_not_change_the_completed_count()
    {
        var state = Start();
        Complete(state, 0, 1, 2, 3, 4);

        // Index 5 is one past the five levels, 0 to 4, and is given while the key is still MAIN.
        Assert.Equal((5, false), (state.PrepareCurrantData().Index, state.PrepareCurrantData().Completed));
        Assert.Equal(MAIN, state.Key);
        Assert.Equal(5, state.UseKey(INFINITY).GetCompletedCount());
        Assert.Equal(INFINITY, state.Key);
    }

    [Fact]
    public void A_restart_clears_the_saves_of_a_level_and_its_link_in_one_scope_only()
    {
        _levels.Link(1, 4);
        string[] keys = ["main_L1_0.0", "main_L4_L1_2.-1", "infinity_L1_0.0"];
        SaveScenes(keys);
        var state = Start();
        // Proves that the link's save is found under its key, so that its absence after the
        // restart means it was deleted.
        Assert.Equal(0.5f, state.GetData(1).Links[0].Progress);

        state.Restart(1);

        Assert.Equal(["infinity_L1_0.0"], keys.Where(_scenes.Contains));
    }

    [Fact]
    public void What_is_won_in_the_endless_branch_is_credited_only_to_a_level_done_in_the_main_one()
    {
        _levels.Link(1, 4);
        SaveScenes("infinity_L1_0.0", "infinity_L4_L1_2.-1", "infinity_L2_0.0", "infinity_L3_0.0");
        var state = Start();
        Complete(state, 1, 2);

        state.UseKey(INFINITY).TryCopyContinueCompleteToMain(1);
        state.TryCopyPremiumCompleteToMain(2);
        state.TryCopyPremiumCompleteToMain(3);

        Assert.Equal(INFINITY, state.Key);
        var main = state.UseKey(MAIN).GetData();
        Assert.True(main[1] is { ContinueDone: true, Progress: 0.5f, Links: [{ Progress: 0.5f }] });
        Assert.True(_scenes.Load("main_L1_0.0").SceneContinued);
        Assert.True(main[2] is { State: PremiumCompleted, PremiumProgress: 1 });
        Assert.True(main[3] is { PremiumDone: false, Progress: 0 });
        // The credit goes to the main save; the endless one must keep its own value, which fails
        // if both scopes share one object.
        Assert.Equal(0, _scenes.Load("infinity_L2_0.0").PremiumProgress);
    }

    private static void Complete(ILevelStateService state, params int[] levels) =>
        Array.ForEach(levels, state.MarkCompleted);

    private static void Mark(ILevelStateService state, int level, string marks)
    {
        Dictionary<string, Action<int>> actions = new()
        {
            ["opened"] = state.MarkOpened,
            ["done"] = state.MarkCompleted,
            ["premium"] = index => state.MarkPlayPremium(index, true),
            ["premium-done"] = state.MarkPremiumCompleted,
            ["continue"] = index => state.MarkContinuePlay(index, true),
            ["decline"] = index => state.MarkContinuePlay(index, false),
            ["continue-done"] = state.MarkContinueCompleted,
        };
        // Empty entries are dropped so that an empty text sets no mark; a word missing from the
        // table throws.
        foreach (var mark in marks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            actions[mark](level);
    }

    private void SaveScenes(params string[] keys) =>
        Array.ForEach(keys, key => _scenes.Save(new SceneSaveData { LevelId = key, Progress = 0.5f }));

    private LevelStateService Start()
    {
        var config = new OrvConfigMock { Game = new() { UseLinkedLevels = true } };
        var sequences = _levels.Sequences();
        var state = new LevelStateService(config, _scenes, sequences, new LevelStateStorage(), _levels, _levels);
        state.Initialize();
        return state;
    }
}
