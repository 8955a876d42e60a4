/*
 * Checks the order in which levels are played: a main branch of 13 levels, then an endless branch
 * that goes through ten of them in a new fixed order each cycle. Global numbers run on from one to
 * the other, so 13 is the first endless level. The tests move the position through Select or an
 * index and read back the level, also after a restart and through the map's LevelDataProvider.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class SequenceTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TestLevels _levels = new(13);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "L10 L8 L11 L6 L7 L9 L3 L12 L5 L4")]
    [InlineData(1, "L10 L5 L12 L6 L11 L8 L7 L4 L9 L3")]
    [InlineData(2, "L10 L3 L12 L6 L7 L11 L9 L4 L8 L5")]
    public void Each_endless_cycle_has_its_own_fixed_order_without_the_first_three(int cycle, string order)
    {
        var endless = _levels.Sequences().GetBranch(SequenceTypes.Infinity);

        // The query is lazy: each index is set and read in turn while string.Join walks it, so the
        // single shared endless.Index is never overwritten early.
        var played = Enumerable.Range(cycle * 10, 10).Select(index =>
        {
            endless.Index = index;
            return endless.Get().Key;
        });

        Assert.Equal(order, string.Join(' ', played));
    }

    [Fact]
    public void The_level_that_ended_a_cycle_keeps_its_number_until_the_next_is_asked_for()
    {
        var sequences = _levels.Sequences();
        sequences.Select(13 + 9);

        sequences.Actual.Index++;

        // Number 22 is the tenth level of the first cycle, L4. It must be read before Actual.Get,
        // which moves on to the second cycle and its first level, L10.
        Assert.Equal("L4", sequences.GetLevel(13 + 9).Key);
        Assert.Equal("L10", sequences.Actual.Get().Key);
    }

    /// <summary>
    /// Numbers below zero become 0, and MainIndex stops at 13. Level 38 is endless index 25, the
    /// sixth of cycle 2, which is L11.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, 0, "L0")]
    [InlineData(5, 5, 5, "L5")]
    [InlineData(13, 13, 13, "L10")]
    [InlineData(38, 13, 38, "L11")]
    public void A_selected_level_is_still_the_current_one_after_a_restart(int level, int main, int global, string key)
    {
        _levels.Sequences().Select(level);

        _host.Restart();

        var sequences = _levels.Sequences();
        Assert.Equal((main, global, key), (sequences.MainIndex, sequences.GlobalIndex, sequences.Actual.Get().Key));
    }

    [Fact]
    public void Removing_levels_from_one_branch_leaves_the_other_whole()
    {
        var sequences = _levels.Sequences();
        var (main, endless) = (sequences.GetBranch(0), sequences.GetBranch(13));

        main.Remove(["L4", "nowhere"]);
        endless.Remove(["L5"]);

        // Removing L4 shifts L5 from 5 to 4, the unknown name is ignored, and an index past the
        // end gives the last level, L12.
        Assert.Equal((12, false, 4, "L12"), (main.Count, main.Has("L4"), main.IndexOf("L5"), main.Get(99).Key));
        Assert.Equal((9, true, false), (endless.Count, endless.Has("L4"), endless.Has("L5")));
    }

    [Fact]
    public void The_map_marks_levels_by_their_side_of_the_current_one()
    {
        var sequences = _levels.Sequences();
        sequences.MainIndex = 2;
        var map = new LevelDataProvider(sequences, _levels);

        // With the current index at 2, level 20 lies beyond the main branch and still counts as
        // locked.
        Assert.Equal(
            [ChainLevelStates.Completed, ChainLevelStates.Currant, ChainLevelStates.Locked],
            [map.Get(1).State, map.Get(2).State, map.Get(20).State]);
    }
}
