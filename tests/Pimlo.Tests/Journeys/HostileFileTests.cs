/*
 * Starts the game on damaged preferences, or with a link planted in its cache, and compares what
 * it holds afterwards with the good values that the test kept in memory. The damage is done to the
 * serialized text, since an object model could not express a missing comma or a key that occurs
 * twice. Each test names the logged error that it expects, and two of them restart once more to
 * see that the outcome lasts.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>A player's files as a meddler or a broken disk leaves them, and what a game started on them keeps.</summary>
public sealed class HostileFileTests
{
    /// <summary>A mid-game file, damaged in one way, and the records that the damage may cost.</summary>
    public static TheoryData<string, string[]> Damage => new()
    {
        { "lone surrogate", ["scene_tutorial"] },
        { "missing comma", [] },
        { "extra comma", [] },
        { "cut short", ["last"] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_preferences_file_keeps_the_records_that_it_still_holds_and_the_home_screen_opens(
        string damage, string[] lost)
    {
        var preferences = Profiles.MidGame;
        var last = preferences.Keys.Last();
        var file = JsonSerializer.Serialize(preferences);
        // The comma and key that open the second record. Dropping its first character gives the
        // missing comma, and putting another comma before it gives the extra one.
        var second = $",\"{preferences.Keys.ElementAt(1)}\":";
        // The last arm is the file cut short. The quoted key and its colon take three characters
        // more than the name, so adding 6 keeps exactly three characters of the value: enough to
        // begin it, not to end it.
        file = damage switch
        {
            "lone surrogate" => file.Replace(
                $"\"scene_tutorial\":{JsonSerializer.Serialize(preferences["scene_tutorial"])}",
                "\"scene_tutorial\":\"\\ud800x\",\"\\ud800y\":1"),
            "missing comma" => file.Replace(second, second[1..]),
            "extra comma" => file.Replace(second, "," + second),
            _ => file[..(file.IndexOf($"\"{last}\":", StringComparison.Ordinal) + last.Length + 6)],
        };
        using var game = TestGame.StartFresh();

        game.Restart(("preferences.json", file));
        // Waits for either state, so that a start that lands in a level fails at the assertion
        // below instead of waiting on for the home screen.
        game.RunUntil(() => game.State is IMetaState or ICoreState);

        Assert.IsAssignableFrom<IMetaState>(game.State);
        // The table cannot know the profile's last key, so it says "last", which is replaced by
        // the real key here.
        var gone = lost.Select(key => key == "last" ? last : key).ToList();
        Assert.All(preferences.Keys.Except(gone), key => Assert.Equal(
            preferences[key].ToString(), game.Host.Preferences.GetText(key)));
        Assert.Single(Directory.GetFiles(game.DataFolder, "preferences.json.broken-*"));
        game.ExpectError(damage == "lone surrogate" ? "left out" : "The preferences are damaged");
    }

    [Fact]
    public void A_scene_saved_twice_in_one_record_is_kept_beside_it()
    {
        var preferences = Profiles.MidGame;
        var saves = JsonNode.Parse((string)preferences["level_saves"])!["Levels"]!.AsObject();
        var (key, save) = saves.Last();
        var empty = JsonHandler.Serialize(SceneSaveData.Create(key));
        // Takes the closing brace off the saves, appends the same key again with an empty save,
        // and closes both objects. The double is written as text because a JsonObject holds each
        // key once.
        var record = $"{{\"Levels\":{saves.ToJsonString()[..^1]},\"{key}\":{empty}}}}}";
        preferences["level_saves"] = record;
        // The first of the two saves must hold something, or losing it to the empty one would not
        // show.
        Assert.NotEmpty(save!["Entities"]!.AsObject().SelectMany(plane => plane.Value!.AsArray()));

        using var game = TestGame.StartFresh(preferences: preferences);
        game.RunUntil(() => game.State is IMetaState);

        game.ExpectError("'level_saves'");
        Assert.Equal(record, game.Host.Preferences.GetText("level_saves_broken"));
        // A second start must leave the copy as it is.
        game.Restart();
        Assert.Equal(record, game.Host.Preferences.GetText("level_saves_broken"));
    }

    [Fact]
    public void Analytics_are_not_written_through_a_link_put_in_their_place()
    {
        using var outside = new TempFolder();
        File.WriteAllText(outside["victim"], "not the game's");
        using var game = TestGame.Start();
        // Creating the link throws if the path is taken, so this relies on the first start having
        // left no analytics file there.
        var link = File.CreateSymbolicLink(Path.Combine(game.Host.Data.Cache, "analytics.jsonl"), outside["victim"]);

        game.Restart();

        game.ExpectError("analytics.jsonl is a link");
        Assert.Equal("not the game's", File.ReadAllText(outside["victim"]));
        link.Delete();
        game.Restart();
        // With the link gone, the next start must not bring it back.
        Assert.Null(new FileInfo(link.FullName).LinkTarget);
        Assert.Equal("not the game's", File.ReadAllText(outside["victim"]));
    }
}
