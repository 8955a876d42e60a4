/*
 * Pins the text of the keys that scenes and level states are saved under, and the lookup of
 * boosters in their configuration. A changed key would no longer match existing saves.
 */
using Pimlo.Shared;
using static Pimlo.Shared.GameConst.Saves;

namespace Pimlo.Tests;

public sealed class ContentRecordTests
{
    /// <summary>
    /// Matching is case-sensitive: "Main" falls to the unknown prefix, as null does.
    /// </summary>
    [Theory]
    [InlineData("main", "")]
    [InlineData("free_meta", "free_")]
    [InlineData("infinity", "infinity_")]
    [InlineData("Main", "unknown_")]
    [InlineData(null, "unknown_")]
    public void A_scope_gives_the_prefix_of_its_level_states_and_only_written_exactly_so(string? scope, string prefix) =>
        Assert.Equal(prefix, GetStateKey(scope));

    [Fact]
    public void A_linked_scene_is_saved_under_its_parent_and_its_signed_cell()
    {
        Assert.Equal("main_L1_0.0", GetSceneKey("L1", MAIN));
        // Scope, scene, parent and cell are joined in that order, so cell (2, -1) ends the key as
        // "2.-1".
        Assert.Equal("infinity_L1b_L1_2.-1", GetSceneKey("L1b", "L1", (2, -1), INFINITY));
        Assert.Equal("main_L1b_L1_0.0", GetSceneKey("L1b", "L1", (0, 0), MAIN));
    }

    [Fact]
    public void A_booster_is_found_by_its_type_or_its_opening_level_and_otherwise_is_none()
    {
        using var host = new TestHost();
        var boosters = host.Load<BoostersMetaConfig>("""
            type: BoostersMetaConfig
            metas: [{ type: Hand, openLevel: 2 }, { type: Compass, openLevel: 2 }]
            """);

        Assert.Equal(BoosterTypes.Compass, boosters.Get(BoosterTypes.Compass)?.Type);
        // Both boosters open at level 2, and the first one listed is returned.
        Assert.Equal(BoosterTypes.Hand, boosters.Get(2)?.Type);
        Assert.Null(boosters.Get(BoosterTypes.Timer));
        Assert.Null(boosters.Get(1));
    }
}
