using System.Text.Json.Nodes;
using CsCheck;
using Package.Core;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>Records damaged as a full disk, an old version or a meddling player might leave them.</summary>
public sealed class DamagedRecordTests
{
    private static readonly string[] Strange =
    [
        "null", "\"\"", "\"unknown\"", "0", "-1", "-2147483649", "2147483648", "99999999999999999999999", "1e308",
        "-1e308", "0.5", "true", "[]", "{}", "[null]", """{"":null}""",
    ];

    private static readonly string[] StrangeIds = ["unknown", "", "-1", "2147483648", "99999999999999999999", "0.5"];

    [Fact]
    public void A_damaged_record_reads_as_some_record_and_leaves_the_others_alone() =>
        Damaged(StorageTests.Format)
            .Sample(damage => ReadAll(damage.Key, damage.Text), iter: 300 * RunLength.Scale, threads: 1);

    [Fact]
    public void A_game_with_a_damaged_record_still_reaches_a_screen_that_answers() =>
        Damaged(Profiles.MidGame.Where(entry => entry.Value is string)
                .ToDictionary(entry => entry.Key, entry => (string)entry.Value))
            .Sample(damage => Play(damage.Key, damage.Text), iter: 12 * RunLength.Scale, threads: 1);

    [Fact]
    public void A_player_whose_tutorial_record_is_lost_keeps_the_progress_made()
    {
        var preferences = Profiles.MidGame;
        preferences["scene_tutorial"] = "[null]";
        using var game = TestGame.StartFresh(preferences: preferences);

        game.WaitFor<IPlayButton>();

        game.ExpectError("scene_tutorial");
        Assert.Equal(preferences["levels_storage"], game.Host.Preferences.GetText("levels_storage"));
    }

    private static void ReadAll(string key, string text)
    {
        using var host = new TestHost();
        foreach (var (name, record) in StorageTests.Format)
            host.Host.Preferences.Set(name, name == key ? text : record);
        host.Restart();

        var container = new DiContainer();
        StorageInstaller.Install(container);
        MigrationInstaller.Install(container);
        _ = container.Resolve<IStorageExportService>().Export().Values.Select(JsonHandler.Serialize).ToList();

        Forgive(host, key);
        var others = StorageTests.Format.Where(record => record.Key != key);
        Assert.All(others, record => Assert.Equal(record.Value, host.Host.Preferences.GetText(record.Key)));
    }

    private static void Play(string key, string text)
    {
        var preferences = Profiles.MidGame;
        preferences[key] = text;
        using var game = TestGame.StartFresh(preferences: preferences);
        var changed = preferences.Keys.Where(name => name != key && game.Host.Preferences.GetText(name) is var now
            && now != preferences[name].ToString()).ToList();

        try
        {
            game.RunUntil(() => game.Host.World.FindLive<Button>()
                .Any(button => button.IsUsable && game.Pointer.CanReach(button.Owner)));
        }
        finally
        {
            Forgive(game, key);
        }

        Assert.Empty(changed);
    }

    /// <summary>Expects the errors about the damaged record; any other fails the test as the host ends.</summary>
    private static void Forgive(TestHost host, string key)
    {
        if (host.Errors.Any(error => error.Contains(key)))
            host.ExpectError(key);
    }

    /// <summary>A record's text cut short, or with one value or one name in it replaced.</summary>
    private static Gen<(string Key, string Text)> Damaged(Dictionary<string, string> records) =>
        Any([.. records.Keys]).SelectMany(key => Gen.OneOf(
                Cut(records[key]), Replaced(records[key]), Renamed(records[key]))
            .Select(text => (key, text)));

    private static Gen<string> Any(string[] items) => Gen.Int[0, items.Length - 1].Select(index => items[index]);

    private static Gen<string> Cut(string text) => Gen.Int[0, text.Length - 1].Select(length => text[..length]);

    private static Gen<string> Replaced(string text) =>
        Gen.Select(Gen.Int[0, Nodes(text).Count - 1], Any(Strange), (index, value) =>
        {
            var root = JsonNode.Parse(text)!;
            var node = Nodes(root)[index];
            if (node == root)
                return value;

            node.ReplaceWith(JsonNode.Parse(value));
            return root.ToJsonString();
        });

    private static Gen<string> Renamed(string text) =>
        Gen.Select(Gen.Int[0, 999], Any(StrangeIds), (pick, name) =>
        {
            var root = JsonNode.Parse(text)!;
            var owners = Nodes(root).OfType<JsonObject>().Where(owner => owner.Count > 0 && !owner.ContainsKey(name))
                .ToList();
            if (owners.Count == 0)
                return text;

            var owner = owners[pick % owners.Count];
            var (old, value) = owner.ElementAt(pick % owner.Count);
            owner.Remove(old);
            owner[name] = value;
            return root.ToJsonString();
        });

    private static List<JsonNode> Nodes(string text) => Nodes(JsonNode.Parse(text)!);

    private static List<JsonNode> Nodes(JsonNode root) =>
    [
        root,
        .. root switch
        {
            JsonObject owner => owner.Select(entry => entry.Value).OfType<JsonNode>().SelectMany(Nodes),
            JsonArray list => list.OfType<JsonNode>().SelectMany(Nodes),
            _ => [],
        },
    ];
}
