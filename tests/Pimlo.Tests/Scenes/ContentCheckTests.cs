/*
 * Checks that authored rooms follow the placement rules and that the authoring commands report or
 * repair what they should. Each test gives TestHost the shipped assets, sometimes with one file
 * replaced by an edited copy, and runs a check over them. The mistakes found are compared by their
 * message text, so rewording a message means changing the test as well.
 */
using Pimlo.Authoring;
using Pimlo.Game;

namespace Pimlo.Tests;

public sealed class ContentCheckTests
{
    /// <summary>
    /// The counter heads each broken room, so the rows after it have something to collide with,
    /// stand on or share a pk with.
    /// </summary>
    private const string Counter = "{ pk: a, prop: counter, at: [300, 300] }";

    // This also builds every room, and holds its depth order against the props' real boxes.
    [Fact]
    public void The_shipped_content_has_no_mistake()
    {
        using var test = new TestHost();

        // Joining the mistakes makes a failure print them in full, where a bare count would not
        // say what is wrong.
        Assert.Equal("", string.Join('\n', CheckCommand.FindMistakes(test.Host.Assets)));
    }

    /// <summary>
    /// A row starting with "group" puts its prop in a later group than the counter. The cake needs
    /// that to stand on the counter at all, so its edge case begins with the separator while the
    /// own-group case leaves it out.
    /// </summary>
    [Theory]
    [InlineData("{ pk: a, prop: cat, at: [500, 500] }", "'cat' shares its pk")]
    [InlineData("{ pk: b, prop: cake, on: counter }", "'cake' stands on an object of its own group")]
    [InlineData("group, { pk: b, prop: cake, on: counter, at: [200, 0] }", "'cake' is off the edge of 'counter'")]
    [InlineData("{ pk: b, prop: cat, at: [300, 350] }", "'cat' touches 'counter'")]
    [InlineData("group, { pk: b, prop: cat, at: [200, 200] }", "'cat' would be put on 'counter'")]
    [InlineData(
        "{ pk: b, prop: oven, at: [100, 60] }, { pk: c, prop: wall-clock, on: right, at: [40, 100] }",
        "hidden by 'oven'")]
    [InlineData(
        "{ pk: c, prop: oven, at: [70, 60] }, { pk: d, prop: wall-shelf, on: right, at: [240, 60] }",
        "in front of 'oven'")]
    [InlineData(
        "premium, { pk: b, prop: cat, at: [500, 500] }, stage, { pk: c, prop: cat, at: [50, 500] }",
        "only the last stage")]
    public void A_room_that_breaks_a_rule_is_told_which(string rows, string problem)
    {
        using var test = new TestHost();

        var room = test.Load<Room>($"use: levels/bakery\nsequence: [{Counter},\n  {rows}]");

        // A row may break more than one rule, so it is enough that one of the mistakes carries the
        // expected text.
        Assert.Contains(room.FindMistakes(), mistake => mistake.Message.Contains(problem));
    }

    [Fact]
    public void A_linked_room_that_stands_where_the_game_root_has_no_slot_is_named()
    {
        var catalogue = File.ReadAllText(Path.Combine(Assets.FindShippedFolder(), "sequence/catalogue.yaml"));
        // The replacement must match the catalogue's spelling exactly. If that line is
        // reformatted, nothing is moved and the test fails for lack of a mistake.
        var moved = catalogue.Replace("{ id: Pantry, coords: [1, 0] }", "{ id: Pantry, coords: [3, 1] }");
        using var test = new TestHost(("sequence/catalogue.yaml", moved));

        Assert.Equal(
            "'Pantry' stands at (3, 1), where the game root has no slot",
            Assert.Single(CheckCommand.FindMistakes(test.Host.Assets)).Split(": ")[^1]);
    }

    [Fact]
    public void Sync_gives_a_new_row_its_pk_and_the_changed_room_needs_a_new_picture()
    {
        // The shipped room gets one extra row without a pk, with a trailing comment that the
        // command has to preserve.
        var bakery = File.ReadAllText(Path.Combine(Assets.FindShippedFolder(), "levels/bakery.yaml"));
        using var test =
            new TestHost(("levels/bakery.yaml", $"{bakery}  - {{ prop: teacup, at: [560, 400] }} # Left behind.\n"));

        SyncCommand.WriteNewIdentities(test.Host.Assets, "levels/bakery");

        var synced = File.ReadAllText(test.Host.Assets.Locate("levels/bakery.yaml")!);
        // Removing the shipped text leaves just the new row, which also proves that the earlier
        // rows were not rewritten: any change there would stop the replacement from matching.
        Assert.Matches(
            @"^  - \{ pk: [0-9a-f]{8}, prop: teacup, at: \[560, 400\] \} # Left behind.\n$",
            synced.Replace(bakery, ""));
        // The added prop changes the room, so its stored picture no longer counts as current.
        Assert.Contains(
            "'Bakery' is missing or stale", Assert.Single(PicturesCommand.FindStale(test.Host.Assets)).Message);
    }
}
