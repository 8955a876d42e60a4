/*
 * Checks how a scene's flat list of reward rows is cut into groups by grade, and how remote
 * settings and edits change the outcome. Groups writes the result as text: a bar between grades, a
 * space between groups, and the reward ids of one group run together.
 */
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class RewardCatalogueTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Two separators in a row make no empty group. Each stage moves to the next grade until the
    /// third, after which it just starts a group: "stage, a, stage, b, stage, c" gives "|a|b c". An
    /// undefined rule value acts like Default.
    /// </summary>
    [Theory]
    [InlineData("a, b, group, group, c, stage, d", MetaGameRewardTypes.Default, "ab c|d|")]
    [InlineData("stage, a, stage, b, stage, c", MetaGameRewardTypes.Default, "|a|b c")]
    [InlineData("a, stage, b, group, c, stage, d", MetaGameRewardTypes.PremiumToExtra, "a||b c d")]
    [InlineData("a, stage, b, group, c, stage, d", MetaGameRewardTypes.PremiumToDefault, "a b c||d")]
    [InlineData("a, stage, b", (MetaGameRewardTypes)7, "a|b|")]
    public void Rows_become_groups_under_the_remote_rule(string rows, MetaGameRewardTypes rule, string groups)
    {
        var remote = new OrvConfigMock { Meta = new() { RewardTypes = rule } };

        Assert.Equal(groups, Groups(Scene(rows).Initialize(remote), remote));
    }

    [Theory]
    [InlineData("Den", 0)]
    [InlineData("Loft", 4)]
    public void The_remote_configuration_can_move_the_opening_of_a_scene(string moved, int opening)
    {
        var remote = new OrvConfigMock { Meta = new() { LevelOpenMap = { [moved] = 0 } } };

        Assert.Equal(opening, Scene("a").Initialize(remote).OpenLevel);
    }

    [Fact]
    public void Every_edit_rebuilds_the_groups_even_when_no_row_is_renumbered()
    {
        var (scene, seen) = (Scene("a, b, c"), new List<string>());
        scene.OnChanged += () => seen.Add(Groups(scene, new OrvConfigMock()));

        scene.AddSeparator(EntityRewardProxyTypes.Group, 1);
        scene.SynchronizeGroups();
        // The rows are now a, separator, b, c, so index 3 removes c itself, the last row, and
        // nothing after it needs a new number.
        scene.RemoveSeparator(3);
        scene.Initialize("Loft", [new EntityRewardProxy { Id = "z" }]);

        Assert.Equal(["a bc||", "a b||", "z||"], seen);
        Assert.Equal(new EntityReward { Id = "z", LevelId = "Loft" }, scene.Rewards[0].Groups[0].Rewards[0]);
    }

    private static string Groups(MetaSceneConfig scene, IOrvConfig remote) => string.Join('|',
        from grade in Enum.GetValues<EntityRewardTypes>()
        let groups = scene.Initialize(remote).GetGroups(grade)
        select string.Join(' ', groups.Select(each => string.Concat(each.Rewards.Select(reward => reward.Id)))));

    private MetaSceneConfig Scene(string rows) =>
        _host.Load<MetaSceneConfig>($"{{ type: MetaSceneConfig, id: Den, openLevel: 4, rewardsProxy: [{rows}] }}");
}
