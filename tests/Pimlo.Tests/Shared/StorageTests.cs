/*
 * Checks the saved records of the game: their exact JSON, their way through restart, export and
 * import, their recovery from damaged text, and the rules of the storages and migrations that use
 * them. Play makes changes through the storages, Format holds the text these must produce, and
 * Records reads the records back through the export service. Each test case has its own host and
 * container. Restart renews both, so a storage fetched before it belongs to the old container and
 * must be fetched again with Get.
 */
using System.Text.Json;
using Package.Core;
using Package.Currency;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// Used by both level state records, since Play brings each to the same state: unlocked and
    /// otherwise untouched. Format removes the line breaks, as the stored text has none.
    /// </summary>
    private const string Bakery = """
        {"Unlocked":true,"DefaultDone":false,"PremiumPlay":false,"PremiumDone":false,"ContinuePlay":false,
        "ContinueDone":false,"ContinueSuggested":false,"ContinueAccepted":false,"Completed":false,"ReplayCount":0,
        "LastSceneId":null}
        """;

    /// <summary>Every record that the game saves, as the game writes it.</summary>
    internal static readonly Dictionary<string, string> Format = new Dictionary<string, string>
    {
        ["level_saves"] = """
            {"Levels":{"main_Bakery_0.0":{"LevelId":"main_Bakery_0.0","Progress":0.25,"BaseProgress":1.0,
            "PremiumProgress":0.0,"PlayingPremium":true,"SceneContinued":false,"FailCount":0,"RepainingTime":0,
            "Entities":{"12":[{"Pk":"5c1e09ab","Id":"counter","SurfaceId":0,"Sorting":-2.0,
            "Position":{"x":1.0,"y":2.5,"z":0.0},"Childs":[{"Pk":"e07d22f4","Id":"cake","SurfaceId":1,"Sorting":0.0,
            "Position":{"x":0.0,"y":0.0,"z":0.0},"Childs":[]}]}]}}}}
            """,
        ["level_state_saves_by_id"] = """{"Levels":{"Bakery":""" + Bakery + "}}",
        ["level_state_saves"] = """{"Levels":{"0":""" + Bakery + "}}",
        ["levels_storage"] = """{"Index":250}""",
        ["infinity_levels_storage"] = """{"Index":2}""",
        ["meta_levels_storage"] = """{"Index":0}""",
        ["currency_storage"] = """{"Data":{"Tickets":7}}""",
        ["meta_game_entities_data"] = """
            {"Rewards":{"Loft":{"DefaultRewards":{},"PremiumRewards":{"1":{"Taken":false,"Skipped":true}},
            "ExtraRewards":{}}},"Entities":{"Loft":{"Notification":true,"TempEntities":{"lamp":2},
            "CollectedEntities":{"rug":0}}}}
            """,
        ["ads_save"] = """{"HasNoAds":true,"Expiration":639028224000000000}""",
        ["app_info"] = """{"Versions":["1.0.0"]}""",
        ["free_game"] = """{"LastEditScene":"Loft"}""",
        ["gallery_view"] = """{"LastScroll":1.0}""",
        ["scene_tutorial"] = """{"HasPlayed":true,"ShownTutorials":[5,0]}""",
        ["data_migrations"] = """{"Migrations":["first"]}""",
    }.ToDictionary(record => record.Key, record => record.Value.ReplaceLineEndings(""));

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the container is
    /// composed.
    /// </summary>
    private readonly TestHost _host = new();
    private DiContainer _container = Compose();

    public static TheoryData<string> Keys => [.. Format.Keys];

    private Preferences Preferences => _host.Host.Preferences;

    [Fact]
    public void Every_record_is_stored_in_its_format_and_reads_back_after_a_restart()
    {
        Play();
        // Nothing is flushed between Play and this check, so each change must have reached the
        // preferences by itself.
        Assert.All(Format, record => Assert.Equal(record.Value, Preferences.GetText(record.Key)));

        Restart();

        Assert.Equal(Format, Records());
    }

    [Fact]
    public void An_export_carries_every_record_to_a_fresh_installation()
    {
        Play();
        var export = JsonHandler.Serialize(Get<IStorageExportService>().Export());
        Preferences.DeleteAll();
        // Clearing the preferences is not enough, as the old container may still hold the records
        // in memory.
        Restart();
        Assert.NotEqual(Format, Records());
        // The line above has just read the records, and that must not store their defaults.
        Assert.DoesNotContain(Format.Keys, Preferences.Has);

        Import(export);

        // Versions and device name depend on the machine, so only their form is checked.
        Assert.Matches("""^{"AppVersion":"[\d.]+","EngineVersion":"[\d.]+","DeviceName":".+","Values":{""", export);
        Assert.All(Format, record => Assert.Equal(record.Value, Preferences.GetText(record.Key)));
    }

    [Fact]
    public void An_import_with_a_record_of_the_wrong_shape_writes_nothing()
    {
        Play();

        // The valid record comes first and the wrong one second. The index 9 must still not be
        // stored, so the import has to read all values before it writes one.
        Assert.Throws<JsonException>(
            () => Import("""{"Values":{"levels_storage":{"Index":9},"app_info":{"Versions":3}}}"""));

        Assert.Equal(Format, Records());
    }

    [Fact]
    public void An_import_skips_unknown_keys_and_values_that_are_no_records()
    {
        // Holds an unknown key, a null, an array in place of an object and one good record. The
        // first three are reported and skipped without stopping the import, and the null leaves
        // nothing after the colon in its message.
        Import("""{"Values":{"tickets":{},"currency_storage":null,"app_info":[1],"levels_storage":{"Index":9}}}""");

        _host.ExpectError("Can't find Storage with key: tickets");
        _host.ExpectError("Can't deserialize: [1]");
        _host.ExpectError("Can't deserialize: ");
        Assert.Equal(["levels_storage"], Format.Keys.Where(Preferences.Has));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_record_that_does_not_parse_is_set_aside_once_and_starts_afresh(string key)
    {
        // The defaults are read before the broken text is stored. Cutting three characters removes
        // at least the closing brace, so the text can't parse.
        var (fresh, broken) = (Records(), Format[key][..^3]);
        Preferences.Set(key, broken);

        Restart();
        Assert.Equal(fresh, Records());
        // The second restart must find nothing left to set aside, otherwise the key would appear
        // in the log twice.
        Restart();
        Assert.Equal(fresh, Records());

        _host.ExpectError(key);
        Assert.Single(_host.Log, line => line.Contains(key));
        Assert.Equal(broken, Preferences.GetText($"{key}_broken"));
    }

    [Fact]
    public void Each_record_set_aside_is_kept_under_a_name_of_its_own_and_a_text_only_once()
    {
        // The third text repeats the first, so four rounds leave only three copies: _broken,
        // _broken_2 and _broken_3.
        string[] broken = ["{ first", "{ second", "{ first", "{ third"];
        foreach (var text in broken)
        {
            Preferences.Set("free_game", text);
            Restart();
            // Reads the records for their effect alone: the bad text must be met and set aside
            // before the next round overwrites it.
            _ = Records();
        }

        _host.ExpectError("free_game");
        string[] kept = ["free_game_broken", "free_game_broken_2", "free_game_broken_3"];
        Assert.Equal(["{ first", "{ second", "{ third"], kept.Select(Preferences.GetText));
        Assert.False(Preferences.Has("free_game_broken_4"));
    }

    /// <summary>
    /// The expected text need only be a part of the record. A currency stored under the number 3
    /// reads as Tickets and is written by name. A level state record that is null as a whole starts
    /// with Bakery unlocked, whereas a null level inside a record is dropped and not replaced.
    /// </summary>
    [Theory]
    [InlineData("scene_tutorial", "{}", """{"HasPlayed":false,"ShownTutorials":[]}""")]
    [InlineData("currency_storage", """{"Data":null,"Unknown":1}""", """{"Data":{}}""")]
    [InlineData("currency_storage", """{"Data":{"3":5}}""", """{"Data":{"Tickets":5}}""")]
    [InlineData("level_state_saves_by_id", "null", "\"Bakery\":{\"Unlocked\":true")]
    [InlineData("level_state_saves_by_id", """{"Levels":{"Bakery":null}}""", """{"Levels":{}}""")]
    [InlineData("level_saves", """{"Levels":{"a":{"Entities":{"0":null}}}}""", "\"Entities\":{\"0\":[]}")]
    [InlineData("level_saves", """{"Levels":{"a":{"Entities":{"0":[null,{"Childs":null}]}}}}""", "\"Childs\":[]}]}")]
    [InlineData("meta_game_entities_data", """{"Entities":{"a":{"TempEntities":null}}}""", "\"TempEntities\":{}")]
    public void What_is_absent_or_null_reads_as_empty(string key, string stored, string expected)
    {
        Preferences.Set(key, stored);

        Assert.Contains(expected, Records()[key]);
    }

    [Fact]
    public void A_storage_refuses_another_record_and_a_reset_leaves_the_old_one_alone()
    {
        var storage = Get<FreeGameStorage>();
        storage.LastEditScene = "Loft";
        var old = storage.Value;

        // A record of another type is refused with an error, and the storage keeps the one it has.
        storage.SetData(new SequenceData());
        _host.ExpectError("Can't set Data to Storage: free_game");
        storage.Reset();

        // Reset must put a new record in place, not empty the old one, because code that still
        // holds the old record would see its scene vanish.
        Assert.Equal(("Loft", ""), (old.LastEditScene, storage.LastEditScene));
        Assert.Equal("""{"LastEditScene":""}""", Preferences.GetText("free_game"));
    }

    [Fact]
    public void A_restarted_level_keeps_its_completion_and_the_first_answer_about_its_linked_scene()
    {
        var states = Get<ILevelStateStorage>();
        states.Restart("Attic");
        // Restarting a level that has no state must not create one, so this call doesn't count in
        // ReplayCount either.
        Assert.False(Preferences.Has("level_state_saves_by_id"));

        states.SetDefaultDone("Attic", true);
        states.SetPremiumDone("Attic", true);
        states.SetContinuePlay("Attic", false);
        // Only the first answer counts: it was no, so ContinueAccepted stays false although yes
        // follows.
        states.SetContinuePlay("Attic", true);
        states.Restart("Attic");
        // The restart has cleared the done marks, and clearing one again must not take Completed
        // away, since that records that the level was once finished.
        states.SetDefaultDone("Attic", false);

        Assert.Equivalent(
            new LevelStateSaveData { Completed = true, ContinueSuggested = true, ReplayCount = 1 },
            Get<LevelStateStorage>().Levels["Attic"]);
    }

    [Fact]
    public void Swapping_with_a_level_that_has_no_state_moves_the_state()
    {
        var states = Get<ILevelStateStorageLegacy>();
        states.SetDefaultDone(0, true);
        states.SetSaveSceneId(0, "Bakery");

        states.Swap(0, 4);

        Assert.Equal((true, "Bakery"), (states.IsCompleted(4), states.GetLastSceneId(4)));
        // Level 4 had nothing to give in exchange, so level 0 must read as the default state.
        Assert.Equivalent(LevelStateSaveData.Default, states.GetData()[0]);
    }

    [Fact]
    public void Quiet_changes_of_a_currency_are_announced_later_in_their_order()
    {
        var (resources, heard) = (Get<IResourcesStorage>(), new List<(int, int)>());
        resources.OnUpdated += change => heard.Add((change.PrevValue, change.NewValue));
        // Nothing is held yet, so this removal changes nothing and isn't announced despite notify.
        resources.Remove(CurrencyType.Tickets, 5, "shop", notify: true);
        resources.Add(CurrencyType.Tickets, 3, "shop", notify: false);
        resources.Add(CurrencyType.Stars, 1, "shop", notify: false);
        resources.Add(CurrencyType.Tickets, 3, "shop", notify: false);
        Assert.Empty(heard);

        // Only 6 tickets are held, so removing 9 ends at 0. The two quiet ticket changes are
        // announced first, then this one, while the quiet star change waits for a loud change of
        // stars.
        resources.Remove(CurrencyType.Tickets, 9, "shop", notify: true);
        resources.Clear(CurrencyType.Stars, "shop", notify: true);

        Assert.Equal([(0, 3), (3, 6), (6, 0), (0, 1), (1, 0)], heard);
    }

    /// <summary>
    /// In the first two rows the sum exceeds the int range and would wrap to a negative number, so
    /// it stops at 2147483647. The last row adds a huge negative gain and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(2147483646, 3, 2147483647)]
    [InlineData(5, int.MaxValue, int.MaxValue)]
    [InlineData(5, int.MinValue, 0)]
    public void A_currency_stops_at_the_largest_amount_that_can_be_kept(int held, int gain, int expected)
    {
        var resources = Get<IResourcesStorage>();
        resources.Set(CurrencyType.Tickets, held, "shop", notify: false);

        resources.Add(CurrencyType.Tickets, gain, "shop", notify: false);

        Assert.Equal(expected, resources.Get(CurrencyType.Tickets));
        // The transaction must record the limited amount as well, not the plain sum.
        Assert.Equal(expected, ((ResourcesStorage)resources).Transactions[^1].NewValue);
    }

    [Fact]
    public void A_negative_saved_amount_reads_as_0_and_its_text_is_kept_until_it_changes()
    {
        const string Saved = """{"Data":{"Tickets":-2147483647}}""";
        Preferences.Set("currency_storage", Saved);

        Assert.Equal(0, Get<IResourcesStorage>().Get(CurrencyType.Tickets));
        Restart();
        // Reading the amount as 0 must not rewrite the saved text, even across a restart.
        Assert.Equal(Saved, Preferences.GetText("currency_storage"));
        Get<IResourcesStorage>().Add(CurrencyType.Tickets, 3, "shop", notify: false);

        Assert.Equal("""{"Data":{"Tickets":3}}""", Preferences.GetText("currency_storage"));
        // The addition starts from the 0 that was read, not from the negative number. Single also
        // shows that correcting the amount on loading made no transaction.
        Assert.Equal(0, Get<ResourcesStorage>().Transactions.Single().PrevValue);
    }

    [Fact]
    public void A_sticker_count_stops_at_the_largest_that_can_be_kept()
    {
        var stickers = Get<IEntitiesStorage>();
        stickers.AddEntity("Loft", "rug", int.MaxValue);
        stickers.AddEntity("Loft", "rug", 1);

        Assert.Equal(int.MaxValue, stickers.GetEntities("Loft").Value["rug"]);
    }

    [Fact]
    public void Stickers_waiting_to_be_shown_are_handed_out_once()
    {
        Get<IEntitiesStorage>().AddTempEntity("Loft", "lamp", 2);
        // Clears what was handed out. The storage must not notice, so the next call still finds 2
        // lamps.
        Get<IEntitiesStorage>().GetTempEntities(clear: false)["Loft"].Value.Clear();

        Assert.Equal(2, Get<IEntitiesStorage>().GetTempEntities(clear: true)["Loft"].Value["lamp"]);

        Restart();
        // The clearing was saved too. The entry for Loft remains but is empty, so the index
        // doesn't throw.
        Assert.Empty(Get<IEntitiesStorage>().GetTempEntities(clear: false)["Loft"].Value);
    }

    [Fact]
    public void A_migration_runs_once_when_it_is_enabled_even_if_it_fails()
    {
        Migration good = new("good", true), off = new("off", false), bad = new("bad", true);
        Assert.Throws<InvalidOperationException>(() => ExecuteAll(good, off, bad));
        // The disabled migration is passed over, and the failing one counts as run. It stands
        // last, so its exception keeps no other from running.
        Assert.Equal((1, 0, 1), (good.Runs, off.Runs, bad.Runs));

        Restart();
        // Now off is enabled and does run, because being passed over earlier was not recorded. The
        // other two are known by their ids and stay at one run.
        ExecuteAll(good, new Migration("off", true), bad);

        Assert.Equal((1, 1), (good.Runs, bad.Runs));
        Assert.Contains(_host.Log, line => line.EndsWith("Migration off Executed"));

        void ExecuteAll(params IMigration[] migrations) =>
            _host.Finish(new MigrationService(Get<IMigrationStorage>(), migrations).ExecuteAll(default));
    }

    /// <summary>
    /// Levels 0 to 3 are completed, which opens level 4. An index of 2 moves up to 4, while 7 is
    /// already beyond it and must not move back.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(7, 7)]
    public void The_sequence_migration_moves_the_main_index_up_to_the_last_opened_level(int index, int migrated)
    {
        var (levels, config) = (new TestLevels(8), new OrvConfigMock());
        var (sequences, list) = (levels.Sequences(), new LocalLevelProvider(config, levels, levels));
        var states = new LevelStateService(
            config, Get<ISceneStorage>(), sequences, Get<ILevelStateStorage>(), levels, levels);
        list.Get();
        states.Initialize();
        for (var level = 0; level < 4; level++)
            states.MarkCompleted(level);
        // Set after the levels are completed, so that the migration starts from exactly this
        // index.
        sequences.MainIndex = index;

        _host.Finish(new InfinitySequenceMigration(sequences, list, states).Execute(default));

        Assert.Equal(migrated, sequences.MainIndex);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Static because a field initialiser calls it, and an instance method can't be called there.
    /// </summary>
    private static DiContainer Compose()
    {
        var container = new DiContainer();
        StorageInstaller.Install(container);
        MigrationInstaller.Install(container);
        return container;
    }

    private T Get<T>() where T : class => _container.Resolve<T>();

    private void Restart()
    {
        _host.Restart();
        _container = Compose();
    }

    private void Import(string text) => Get<IStorageExportService>().Import(JsonHandler.Deserialize<StorageDTO>(text)!);

    /// <summary>
    /// Goes through the export, so it also returns the defaults of records that were never stored,
    /// which reading the preferences directly would miss.
    /// </summary>
    private Dictionary<string, string> Records() => Get<IStorageExportService>().Export().Values
        .ToDictionary(record => record.Key, record => JsonHandler.Serialize(record.Value));

    /// <summary>
    /// Makes the changes whose results are spelled out in Format, so a change here needs the
    /// matching one there. Several calls pass values that the storages must correct.
    /// </summary>
    private void Play()
    {
        var cake = new EntitySaveNode { Pk = "e07d22f4", Id = "cake", SurfaceId = 1 };
        var scene = new SceneSaveData { Progress = 0.25f, BaseProgress = 1, PlayingPremium = true };
        scene.Entities[12] =
            [new() { Pk = "5c1e09ab", Id = "counter", Sorting = -2, Position = new(1, 2.5f, 0), Childs = [cake] }];
        // The copy takes the given id, which appears in the record both as its key and as LevelId.
        Get<ISceneStorage>().Save(scene.Copy("main_Bakery_0.0"));
        // Sets a mark to the value it already has, which is enough to create the state of Bakery.
        Get<ILevelStateStorage>().SetPremiumPlay("Bakery", false);
        Get<ILevelStateStorageLegacy>().SetUnlocked(0, true);
        Get<ISequenceStorage>().SetLevel(250);
        Get<IInfSequenceStorage>().SetLevel(2);
        // A negative level is stored as 0.
        Get<IMetaSequenceStorage>().SetLevel(-3);
        Get<IResourcesStorage>().Add(CurrencyType.Tickets, 7, "shop", notify: false);

        var stickers = Get<IEntitiesStorage>();
        stickers.MarkReward("Loft", EntityRewardTypes.Premium, 1, RewardTakeData.Take);
        // The later mark replaces the earlier one, so the reward ends as skipped and not taken.
        stickers.MarkReward("Loft", EntityRewardTypes.Premium, 1, RewardTakeData.Skip);
        stickers.AddTempEntity("Loft", "lamp", 2);
        stickers.AddEntity("Loft", "rug", 1);
        // Removes more than the one rug that is held: the count stops at 0 and the entry stays in
        // the record.
        stickers.RemoveEntity("Loft", "rug", 5);
        stickers.Notify("Loft", save: true);

        (Get<IAdsStorage>().HasNoAds, Get<IAdsStorage>().Expiration) = (true, new DateTime(2026, 1, 1));
        Get<IAppInfoService>().TryAdd("1.0.0");
        Get<IFreeGameStorage>().LastEditScene = "Loft";
        Get<IGalleryViewStorage>().Scroll = 1;
        Get<ISceneTutorialStorage>().HasPlayed = true;
        // Shown tutorials are kept in the order of these calls and as numbers, giving [5,0].
        Get<ISceneTutorialStorage>().SetShown(TutorialTypes.Ticket);
        Get<ISceneTutorialStorage>().SetShown(TutorialTypes.Gameplay);
        Get<IMigrationStorage>().Add("first");
    }

    /// <summary>
    /// A migration that counts its runs, and fails when its id is bad.
    /// </summary>
    private sealed record Migration(string Id, bool Enabled) : IMigration
    {
        public int Runs { get; private set; }

        public Task Execute(CancellationToken ct)
        {
            // Counted before the exception is thrown, so that a failed run shows in Runs as well.
            Runs++;
            return Id == "bad" ? throw new InvalidOperationException() : Task.CompletedTask;
        }
    }
}
