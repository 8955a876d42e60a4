/*
 * Damages saved records at random and checks that the game still reads them, starts and can be
 * played. Generators at the end of the class cut a text short, replace a value, rename an entry or
 * copy list items; the tests feed the result to ReadAll, which only loads and exports the
 * storages, or to Play, which runs a whole game. Where the damage lies inside one level's entry,
 * that level's key travels with the text so that Play can open it. Forgive accepts the errors the
 * damage may cause and has to run before the host is disposed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>Records damaged as a full disk, an old version or a meddling player might leave them.</summary>
public sealed class DamagedRecordTests
{
    /// <summary>
    /// Each entry must itself be valid JSON, since Replaced parses it into the tree. The numbers
    /// include the neighbours of the 32-bit limits: -2147483649 and 2147483648 are each one step
    /// outside.
    /// </summary>
    private static readonly string[] Strange =
    [
        "null", "\"\"", "\"unknown\"", "0", "-1", "-5", "-2147483649", "2147483648", "2147483647", "5e9",
        "99999999999999999999999", "1e308", "-1e308", "0.5", "true", "[]", "{}", "[null]", """{"":null}""",
    ];

    /// <summary>
    /// Plain names rather than JSON texts, used as property names by Renamed.
    /// </summary>
    private static readonly string[] StrangeIds = ["unknown", "", "-1", "2147483648", "99999999999999999999", "0.5"];

    [Fact]
    public void A_damaged_record_reads_as_some_record_and_leaves_the_others_alone() =>
        Damaged(StorageTests.Format)
            .Sample(damage => ReadAll(damage.Key, damage.Text), iter: 300 * RunLength.Scale, threads: 1);

    /// <summary>
    /// Entries that are not strings are left out, because the generators work on JSON text.
    /// </summary>
    [Fact]
    public void A_game_with_a_damaged_record_reaches_a_screen_that_answers_and_plays_the_level_of_the_record() =>
        Damaged(Profiles.MidGame.Where(entry => entry.Value is string)
                .ToDictionary(entry => entry.Key, entry => (string)entry.Value))
            .Sample(damage => Play(damage.Key, damage.Text, damage.Level), iter: 12 * RunLength.Scale, threads: 1);

    /// <summary>
    /// No level is passed on, so the game is entered from the home screen, which leads to the level
    /// under way.
    /// </summary>
    [Fact]
    public void A_game_whose_level_under_way_has_a_damaged_save_opens_it_and_plays_on() =>
        DamagedLevelSave(Profiles.MidGame)
            .Sample(damage => Play("level_saves", damage, null), iter: 12 * RunLength.Scale, threads: 1);

    [Fact]
    public void A_preferences_file_with_one_bad_value_keeps_the_other_records_and_plays_on() =>
        BadByte(Profiles.MidGame).Sample(
            damage =>
            {
                using var game = TestGame.StartFresh();
                // The damage is in the file's own text, so the whole file is put in place at a
                // restart rather than set value by value.
                game.Restart(("preferences.json", damage.File));
                var preferences = Profiles.MidGame;
                game.ExpectError($"left out: {damage.Key}.");
                Assert.All(preferences.Keys.Where(key => key != damage.Key), key => Assert.Equal(
                    preferences[key].ToString(), game.Host.Preferences.GetText(key)));
                Open(game, null);
                Forgive(game, damage.Key);
            },
            iter: 6 * RunLength.Scale,
            threads: 1);

    [Fact]
    public void A_player_whose_tutorial_record_is_lost_keeps_the_progress_made()
    {
        var preferences = Profiles.MidGame;
        // Valid JSON without a usable entry: the record is lost while the progress beside it is
        // intact.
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
        // ToList forces the lazy Select to run; without it no exported value would be serialized.
        _ = container.Resolve<IStorageExportService>().Export().Values.Select(JsonHandler.Serialize).ToList();

        Forgive(host, key);
        var others = StorageTests.Format.Where(record => record.Key != key);
        Assert.All(others, record => Assert.Equal(record.Value, host.Host.Preferences.GetText(record.Key)));
    }

    /// <summary>Starts on a damaged record, waits for a screen that answers, and plays the level the record concerns.</summary>
    /// <param name="level">The key of that level; none for the level that play leads to.</param>
    private static void Play(string key, string text, string? level)
    {
        var preferences = Profiles.MidGame;
        preferences[key] = text;
        using var game = TestGame.StartFresh(preferences: preferences);
        // Compared straight after the start, because play itself may change records. ToList fixes
        // the result here; a lazy query would run only at the assertion, after more frames.
        var changed = preferences.Keys.Where(name => name != key && game.Host.Preferences.GetText(name) is var now
            && now != preferences[name].ToString()).ToList();

        // The host fails on unexpected errors when disposed, and that exception would hide a
        // failure from this block. Forgiving in the finally clause lets the first failure through.
        try
        {
            game.RunUntil(() => game.Host.World.FindLive<Button>()
                .Any(button => button.IsUsable && game.Pointer.CanReach(button.Owner)));
            Assert.Empty(changed);
            Open(game, level);
        }
        finally
        {
            Forgive(game, key);
        }
    }

    /// <summary>Opens a level, from the home screen for the one that play leads to, and places a sticker in it.</summary>
    private static void Open(TestGame game, string? level)
    {
        var main = game.Resolve<ISequenceManager>().GetBranch(SequenceTypes.Main);
        // A damaged entry may concern a level outside the main branch; IndexOf is then negative
        // and the game goes where play leads.
        if (level is not null && main.IndexOf(level) is >= 0 and var index)
            game.OpenLevel(index);
        // A finished level has no sticker left to place, so reaching it is enough.
        if (game.Level.Model.AllDone)
            return;

        var sticker = game.Player.PlaceNext();
        Assert.Contains(game.Level.Objects, entity => entity.Pk == sticker.Pk);
    }

    /// <summary>
    /// Expects the errors about the damaged record, and those of stickers that its level could not rebuild; any other
    /// fails the test as the host ends.
    /// </summary>
    private static void Forgive(TestHost host, string key)
    {
        // Some damage is harmless and logs nothing, so an error is expected only if one is there.
        if (host.Errors.Any(error => error.Contains(key)))
            host.ExpectError(key);
        foreach (var restore in (string[])["Can't build entit", "Entities with guid"])
        {
            // Rebuilding errors are accepted for damaged scene saves only; with any other record
            // they still fail the test.
            if (key == "level_saves" && host.Errors.Any(error => error.Contains(restore)))
                host.ExpectError(restore);
        }
    }

    /// <summary>A record's text cut short, or with one value or one name in it replaced, and the level it concerns.</summary>
    private static Gen<(string Key, string Text, string? Level)> Damaged(Dictionary<string, string> records) =>
        Any([.. records.Keys]).SelectMany(key => Gen.OneOf(
                Cut(records[key]).Select(text => (text, (string?)null)), Replaced(records[key]), Renamed(records[key]))
            .Select(damage => (key, damage.Item1, damage.Item2)));

    /// <summary>
    /// The scene saves with the save of the level under way damaged: a value or a name replaced, or a saved sticker
    /// copied many times over.
    /// </summary>
    private static Gen<string> DamagedLevelSave(Dictionary<string, object> preferences)
    {
        var saves = JsonNode.Parse((string)preferences["level_saves"])!;
        var levels = saves["Levels"]!.AsObject();
        // The level under way is taken to be the last entry under "Levels".
        var (key, save) = levels.Last();
        // Cut is not among the choices, since the damaged save must still parse to be put back
        // into the tree.
        return Gen.OneOf(Replaced(save!.ToJsonString()), Renamed(save.ToJsonString()), Copied(save.ToJsonString()))
            .Select(damage =>
            {
                // The tree is shared by all samples, so each one damages its own copy.
                var damaged = saves.DeepClone();
                damaged["Levels"]![key] = JsonNode.Parse(damage.Item1);
                return damaged.ToJsonString();
            });
    }

    /// <summary>The whole preferences file, with one character in one record's text replaced by a control byte.</summary>
    private static Gen<(string Key, string File)> BadByte(Dictionary<string, object> preferences)
    {
        // Empty texts are excluded because the position below is taken modulo the text's length.
        var texts = preferences.Where(entry => entry.Value is string { Length: > 0 }).Select(entry => entry.Key)
            .ToArray();
        return Gen.Select(Any(texts), Gen.Int[0, 9999], (key, at) =>
        {
            // The placeholder is swapped for the damaged text after serializing. Had the control
            // byte been in the value earlier, the serializer would have escaped it into valid
            // JSON.
            var damaged = new Dictionary<string, object>(preferences) { [key] = "{0}" };
            var text = (string)preferences[key];
            var escaped = JsonSerializer.Serialize(text)[1..^1];
            var file = JsonSerializer.Serialize(damaged);
            // For an escaped text of 40 characters, 95 gives place 15: characters 0 to 14 stay,
            // the one at 15 becomes the control byte, and the rest follows.
            var place = at % escaped.Length;
            return (key, file.Replace("\"{0}\"", $"\"{escaped[..place]}\u0001{escaped[(place + 1)..]}\""));
        });
    }

    private static Gen<string> Any(string[] items) => Gen.Int[0, items.Length - 1].Select(index => items[index]);

    /// <summary>
    /// The length stops one short of the whole, so "abc" gives "", "a" or "ab". The text must not
    /// be empty.
    /// </summary>
    private static Gen<string> Cut(string text) => Gen.Int[0, text.Length - 1].Select(length => text[..length]);

    /// <summary>
    /// The index is drawn from one parse and used on another, which works because Nodes lists equal
    /// texts in the same order.
    /// </summary>
    private static Gen<(string, string?)> Replaced(string text) =>
        Gen.Select(Gen.Int[0, Nodes(text).Count - 1], Any(Strange), (index, value) =>
        {
            var root = JsonNode.Parse(text)!;
            var node = Nodes(root)[index];
            // The root has no parent to be replaced in, so the strange value becomes the whole
            // text.
            if (node == root)
                return (value, (string?)null);

            // Has to come before the replacement, which detaches the node from the parents that
            // LevelOf climbs.
            var level = LevelOf(node);
            node.ReplaceWith(JsonNode.Parse(value));
            return (root.ToJsonString(), level);
        });

    private static Gen<(string, string?)> Renamed(string text) =>
        Gen.Select(Gen.Int[0, 999], Any(StrangeIds), (pick, name) =>
        {
            var root = JsonNode.Parse(text)!;
            // Owners that already have the new name are passed over, as the renamed entry would
            // overwrite another and lose two names at once.
            var owners = Nodes(root).OfType<JsonObject>().Where(owner => owner.Count > 0 && !owner.ContainsKey(name))
                .ToList();
            if (owners.Count == 0)
                return (text, (string?)null);

            var owner = owners[pick % owners.Count];
            // One number picks both: with 3 owners, 7 picks owner 1, and if that has 2 entries,
            // entry 1.
            var (old, value) = owner.ElementAt(pick % owner.Count);
            // A JSON null has no node of its own, so its owner is used to find the level.
            var level = LevelOf(value ?? owner);
            // A node can have only one parent, so the value must leave its old name before it is
            // added under the new one.
            owner.Remove(old);
            owner[name] = value;
            return (root.ToJsonString(), level);
        });

    /// <summary>One object of a list, copied many times over, under its own identifier or another's.</summary>
    private static Gen<(string, string?)> Copied(string text) =>
        Gen.Select(Gen.Int[0, 999], Gen.Int[1, 3000], Gen.Bool, (pick, copies, same) =>
        {
            var root = JsonNode.Parse(text)!;
            var lists = Nodes(root).OfType<JsonArray>().Where(list => list.OfType<JsonObject>().Any()).ToList();
            if (lists.Count == 0)
                return (text, (string?)null);

            var list = lists[pick % lists.Count];
            var original = list.OfType<JsonObject>().First();
            for (var copy = 0; copy < copies; copy++)
            {
                var twin = original.DeepClone();
                // Without a new Pk the copies all share the original's; otherwise they become
                // "copy0", "copy1" and so on.
                if (!same && twin["Pk"] is not null)
                    twin["Pk"] = $"copy{copy}";
                list.Add(twin);
            }

            return (root.ToJsonString(), (string?)null);
        });

    /// <summary>The level whose entry holds a value: the name under "Levels", less its scope and place.</summary>
    private static string? LevelOf(JsonNode node)
    {
        // Climbs until the entry's owner is the "Levels" object directly under the root.
        // "main_L1_0.0" then gives "L1", and a name without an underscore is returned whole. A
        // value elsewhere gives null.
        for (var entry = node; entry.Parent is { } owner; entry = owner)
        {
            if (owner.Parent is JsonObject levels && levels.Parent is null && owner.GetPropertyName() == "Levels")
                return entry.GetPropertyName().Split('_') is [_, var level, ..] ? level : entry.GetPropertyName();
        }

        return null;
    }

    private static List<JsonNode> Nodes(string text) => Nodes(JsonNode.Parse(text)!);

    /// <summary>
    /// Lists a node before its children, so index 0 is the root. JSON nulls are left out:
    /// {"a":1,"b":[null,2]} gives four nodes, namely the root, 1, the list and 2.
    /// </summary>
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
