/*
 * Checks that values, files and preferences survive being written and read back through
 * JsonHandler, Storage and DataUtility, and what happens when the text is incomplete or
 * unreadable. Tests that touch files or preferences create a TestHost first, as those belong to
 * the host.
 */
using System.Text.Json;
using CsCheck;
using Package.Core;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class JsonTests
{
    [Fact]
    public void Every_float_reads_back_as_it_was_written() => Gen.Float.Sample(value =>
        Assert.Equal(value, JsonHandler.Deserialize<float>(JsonHandler.Serialize(value))));

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    public void A_kept_date_reads_back_with_its_kind(DateTimeKind kind)
    {
        var date = new DateTime(2026, 12, 29, 7, 30, 15, kind);
        // Starts from the day before, so a date that was not replaced would be noticed.
        var kept = new SerializableDateTime(date.AddDays(-1)) { Data = date };

        // DateTime equality ignores the kind, so the kind is compared separately.
        Assert.Equal((date, kind), (kept.Data, kept.Data.Kind));
    }

    [Fact]
    public void A_vector_reads_in_any_order_but_needs_every_axis()
    {
        // The unknown "w" is ignored, while a missing axis, a text for a number, an array or null
        // is refused below.
        Assert.Equal(new Vector3(1, 2.5f, 0), JsonHandler.Deserialize<Vector3>("""{"z":0,"w":9,"y":2.5,"x":1}"""));
        Assert.All(
            ["""{"x":1,"y":2}""", """{"x":1,"y":2,"z":"3"}""", "[1,2,3]", "null"],
            text => Assert.Throws<JsonException>(() => JsonHandler.Deserialize<Vector3>(text)));
    }

    [Fact]
    public void A_tree_of_objects_is_exported_with_their_places()
    {
        using var host = new TestHost();
        var root = host.Build("{ name: Shelf, StructureExporter: {}, children: [{ name: Jar, position: [1, 2.5] }] }");

        const string upright = """
            "Rotation":{"x":0.0,"y":0.0,"z":0.0,"w":1.0},"Scale":{"x":1.0,"y":1.0,"z":1.0}
            """;
        // Only the end of the export is compared, from the child list onwards. The two-number
        // position gets a z of 0, and whole numbers keep their ".0".
        Assert.EndsWith(
            $$"""[{"Name":"Jar","Local":{"x":1.0,"y":2.5,"z":0.0},{{upright}},"Children":[]}]}""",
            root.Get<StructureExporter>().DoExport());
    }

    [Fact]
    public void A_file_is_replaced_and_its_duplicates_get_longer_names()
    {
        using var host = new TestHost();
        var path = host.Host.Data["save.json"];
        JsonHandler.GenerateFile(path, "a longer first text");
        // Shorter than the first text, so anything left over from that would show up in the read
        // below.
        JsonHandler.GenerateFile(path, "{}");
        // Takes the name "save_duplicate.json", so the next free name needs the suffix twice.
        JsonHandler.GenerateFile(JsonHandler.GetDuplicatePath(path), "{}");

        Assert.Equal("{}", JsonHandler.OpenFile(path));
        Assert.Equal(host.Host.Data["save_duplicate_duplicate.json"], JsonHandler.GetDuplicatePath(path));
    }

    [Fact]
    public void A_stored_value_writes_its_first_value_at_once_and_remembers_the_one_before()
    {
        using var host = new TestHost();
        var (stored, changes) = (new Storage<int>("count", 3), 0);
        // Subscribed after the constructor has stored the 3, so only the change to 4 is counted.
        stored.OnChanged += () => changes++;
        Assert.Equal("3", host.Host.Preferences.GetText("count"));

        stored.Data = 4;

        // A second Storage on the same key reads the saved 4 and not its own default of 0.
        Assert.Equal((3, 1, 4), (stored.PrevData, changes, new Storage<int>("count", 0).Data));
        Assert.Throws<ArgumentException>(() => new Storage<int>("", 0));
    }

    [Fact]
    public void A_switch_that_holds_garbage_reads_as_its_default()
    {
        using var host = new TestHost();
        // The saved value and the default differ, so each result shows which of the two was
        // returned.
        DataUtility.Save(false, "switch");
        Assert.False(DataUtility.Get("switch", true));

        host.Host.Preferences.Set("switch", "perhaps");

        Assert.True(DataUtility.Get("switch", true));
        host.ExpectError("'switch' cannot be read");
    }
}
