/*
 * Tests the rules for decor scenes and the command that rewrites a scene's reward rows. Both work
 * on the small rooms of TestRooms plus one scene, decor/den, whose text each test supplies through
 * WithScene.
 */
using Pimlo.Authoring;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class DecorTests
{
    /// <summary>
    /// The reward name of the only sticker in room First: the room's key, the sticker's pk and its
    /// prop, joined by underscores.
    /// </summary>
    private const string Counter = "first_0000000a_counter";

    [Theory]
    [InlineData($"id: First, rewardsProxy: [{Counter}]", null)]
    [InlineData($"id: First, openLevel: 3, rewardsProxy: [{Counter}]", "by level 2")]
    [InlineData("id: Nowhere", "no level has the key")]
    [InlineData("id: First", "has 1 spots but 0 rewards")]
    [InlineData($"id: First, rewardsProxy: [{Counter}, stage, ghost]", "'ghost' has 0 spots but 1 rewards")]
    [InlineData("id: First, rewardsProxy: [a, b, c, d, e, f, g]", "no layout holds the 7 stickers")]
    public void The_check_names_what_is_wrong_with_a_decor_scene(string fields, string? problem)
    {
        using var host = WithScene($"{{ type: MetaSceneConfig, {fields} }}");

        var mistakes = DecorRules.Check(host.Host.Assets).ToList();

        if (problem is null)
            Assert.Empty(mistakes);
        else
            Assert.Contains(mistakes, mistake => mistake.Message.Contains(problem));
    }

    [Fact]
    public void Applying_a_room_rewrites_the_rows_and_nothing_else()
    {
        // The comment above the rows and the id below them are there to show that both survive the
        // rewrite.
        using var host = WithScene("# Mine.\ntype: MetaSceneConfig\nrewardsProxy:\n  - old\n  - group\nid: First\n");
        var assets = host.Host.Assets;
        var config = assets.Load<MetaSceneConfig>("decor/den");

        RewardsCommand.Apply(assets, config);
        // Index 0 puts the separator ahead of the sticker that Apply has filled in, hence "stage"
        // first in the file.
        config.AddSeparator(EntityRewardProxyTypes.Stage, 0);
        RewardsCommand.WriteRows(assets, config);

        Assert.Equal(
            ["# Mine.", "type: MetaSceneConfig", "rewardsProxy:", "  - stage", $"  - {Counter}", "id: First"],
            File.ReadAllLines(assets.Locate("decor/den.yaml")!));
    }

    /// <summary>
    /// TestRooms.Content has a decor/catalogue.yaml too. The host writes files in the order given,
    /// so the one that lists decor/den must come last.
    /// </summary>
    private static TestHost WithScene(string yaml) => new(
    [
        .. TestRooms.Content,
        ("decor/den.yaml", yaml),
        ("decor/catalogue.yaml", "{ type: MetaGameDataProvider, levels: [decor/den] }"),
    ]);
}
