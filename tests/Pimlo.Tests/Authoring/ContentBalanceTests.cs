/*
 * Tests three checks of how content is balanced: whether rooms differ enough in their props,
 * whether a room is emptier than earlier ones, and whether rewards last for the levels won. Each
 * test lays a little content over the shipped content, runs one check on it and compares the
 * messages. Room and Grades write the YAML that varies from case to case.
 */
using Pimlo.Authoring;
using Pimlo.Game;

namespace Pimlo.Tests;

public sealed class ContentBalanceTests
{
    /// <summary>
    /// A prop that only recolours the counter, to show that a new name and colour do not make it a
    /// different prop.
    /// </summary>
    private const string Recoloured =
        "type: PropSet\nprops: { pink-counter: { shapes: [{ prop: counter, colors: { main: pink } }] } }";

    /// <summary>
    /// Sharing the oven alone borrows 1 prop of 3, which is still allowed. Sharing oven and loaf
    /// borrows 2 and leaves 1 of the room's own. In the last case the counter matches pink-counter
    /// and the oven matches itself, so again only the cake is left.
    /// </summary>
    [Theory]
    [InlineData("cake, teapot, cash-register", "oven, loaf, croissant", null)]
    [InlineData("cake, teapot, oven", "oven, loaf, croissant", null)]
    [InlineData("cake, oven, loaf", "oven, loaf, croissant", "only 1 of its 3 props")]
    [InlineData("cake, counter, oven", "pink-counter, oven, croissant", "only 1 of its 3 props")]
    public void The_check_names_a_room_that_borrows_more_than_a_third_of_its_props(
        string first, string second, string? problem)
    {
        using var host = new TestHost(
            ("props/test.yaml", Recoloured), ("levels/a.yaml", Room("A", first)), ("levels/b.yaml", Room("B", second)));
        var rooms = new[] { "levels/a", "levels/b" }.Select(host.Host.Assets.Load<Room>);

        var mistakes = RoomVariety.Check(rooms).Select(mistake => mistake.Message).ToList();

        if (problem is null)
            Assert.Empty(mistakes);
        else
            Assert.Contains(mistakes, mistake => mistake.StartsWith("levels/a.yaml") && mistake.Contains(problem));
    }

    [Fact]
    public void The_check_names_a_room_that_is_emptier_than_the_one_before_it()
    {
        const string order = "type: LocalLevelContainer\nsequence: [Bakery, Florist, Library, Kitchen, Pantry, "
            + "Workshop, Laundry, MusicRoom, Greenhouse, Camper, Cinema, ProjectionRoom, Observatory]";
        using var host = new TestHost(("sequence/default.yaml", order));

        // Rows with a separator place no sticker, so they are left out of the count.
        var greenhouse = host.Host.Assets.Load<Room>("levels/greenhouse").Sequence.Count(row => row.Separator is null);

        var mistakes = new LevelList(host.Host.Assets).FindMistakes().Select(mistake => mistake.Message).ToList();

        // The second word of each message is the quoted level name.
        Assert.Equal(["'Camper'", "'Cinema'", "'ProjectionRoom'"], mistakes.Select(mistake => mistake.Split(' ')[1]));
        // Cinema and ProjectionRoom are measured against Greenhouse too, not against the emptier
        // room just before them: a reported room does not lower the mark for those after it.
        Assert.All(mistakes, mistake => Assert.EndsWith($"which has {greenhouse}", mistake));
    }

    /// <summary>
    /// Groups are needed from level 2 on, so levels 2, 3 and 4 use up three, and with two the
    /// fourth level goes without. Packs are needed from level 3 on, so levels 3 and 4 take the
    /// premium and the extra one, and with no extra the fourth level again finds none.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1, 1, null)]
    [InlineData(2, 3, 1, 1, "level 4, 'Fourth', finds no group of stickers left to give")]
    [InlineData(3, 3, 1, 0, "level 4, 'Fourth', finds no pack of 'Bedroom' left to offer")]
    public void The_check_names_a_won_level_that_finds_no_stickers_left(
        int groups, int packFrom, int premium, int extra, string? problem)
    {
        var config = $"{{ \"meta\": {{ \"MetaEnabled\": true, \"PremiumPopupEnabled\": true, \"RewardTypes\": 1, "
            + $"\"MetaRewardsMinLevel\": 2, \"MetaPremiumRewardsMinLevel\": {packFrom} }} }}";
        string[] levels = ["First", "Second", "Third", "Fourth"];
        using var host = new TestHost(
            ("orvane.json", config),
            ("decor/catalogue.yaml", "{ type: MetaGameDataProvider, levels: [decor/den] }"),
            ("decor/den.yaml",
                $"{{ type: MetaSceneConfig, id: Bedroom, rewardsProxy: [{Grades(groups, premium, extra)}] }}"));

        var mistakes = RewardSupply.Check(host.Host.Assets, levels).Select(mistake => mistake.Message).ToList();

        if (problem is null)
            Assert.Empty(mistakes);
        else
            Assert.Equal([problem], mistakes.Select(mistake => mistake[(mistake.IndexOf(": ") + 2)..]));
    }

    // Each grade's groups hold one sticker each.
    private static string Grades(int free, int premium, int extra) => string.Join(
        ", stage, ",
        new[] { free, premium, extra }.Select(count => string.Join(", group, ", Enumerable.Repeat("a", count))));

    /// <summary>
    /// Each prop gets its index as an eight-digit hexadecimal pk and stands 150 further along than
    /// the last: 100, 250, 400.
    /// </summary>
    private static string Room(string id, string props) => $$"""
        type: Room
        id: {{id}}
        props: [props/test, props/bakery, props/common]
        colors: { floor: fff2dc, floor2: f6d6ae, wall: fde6d8, wall2: f9cfc8, wainscot: mint, trim: wood }
        floor: [{ prop: tiles }]
        rightWall: [{ prop: wall }]
        leftWall: [{ prop: wall }]
        sequence: [{{string.Join(", ", props.Split(", ").Select((prop, index) =>
            $"{{ pk: {index:x8}, prop: {prop}, at: [{100 + (index * 150)}, 300] }}"))}}]
        """;
}
