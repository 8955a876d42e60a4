using System.Text;
using Orvane;
using Package.Core;
using Pimlo.Debug;
using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>
/// A link put into the data folder where the game keeps a folder or a file of its own, pointing at a tree of someone
/// else's outside. Whatever the game does, it changes nothing out there, and says once that it removed the link.
/// </summary>
public sealed class PlantedLinkTests : IDisposable
{
    // The export is named after the second when it is made, which is known only then.
    private const string Export = "{export}";

    private readonly TempFolder _outside = new();
    private readonly (Pack Pack, byte[] Archive) _first = Pack("extra/attic", "Attic");
    private readonly (Pack Pack, byte[] Archive) _second = Pack("extra/cellar", "Cellar");
    private (Pack Pack, byte[] Archive) _offered;

    public PlantedLinkTests()
    {
        _outside.Write("photos/2024/img.txt", "x");
        _outside.Write("notes.txt", "not the game's");
        _offered = _first;
    }

    /// <summary>
    /// Every folder and file of the game's below the data folder that a session meets: the logs, the preferences, the
    /// cache and what it holds, the packs and the catalog, a pack that is pruned and a folder inside it, the analytics,
    /// a shared picture and a help page, each with the new file that a write makes beside it.
    /// </summary>
    public static TheoryData<string> Places =>
    [
        "pimlo.log",
        "pimlo.prev.log",
        "preferences.json",
        "preferences.json.new",
        "cache",
        "cache/packs",
        "cache/packs/catalog.json",
        "cache/packs/catalog.json.new",
        "cache/packs/{first}",
        "cache/packs/{first}/extra",
        "cache/analytics.jsonl",
        "cache/analytics.jsonl.new",
        "cache/MySharedLevel.png",
        "cache/MySharedLevel.png.new",
        "cache/policy.html",
        Export,
    ];

    public void Dispose() => _outside.Dispose();

    /// <summary>
    /// The link is planted after a first run has cached a pack, and then the game starts again, fetches the next
    /// catalog's pack, saves, exports, opens a help page, shares a picture, prunes the first pack on the next start and
    /// closes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_link_where_the_game_keeps_its_own_files_changes_nothing_outside_and_is_told_once(string place)
    {
        using var server = new LoopbackServer(asked => asked == $"/{_offered.Pack.FileName()}"
            ? LoopbackServer.Response(200, _offered.Archive)
            : LoopbackServer.Response(200, new Catalog([_offered.Pack]).ToJson()));
        using var game = TestGame.Start(Tester.Debugger, $$"""{ "contentServer": "{{server.Address}}" }""");
        Assert.True(game.Host.Assets.Exists("extra/attic"));
        var before = Listing(_outside.Path);
        // A frame that changes nothing finishes the last write of the preferences and starts none.
        game.Run(1);
        var link = game.Host.Data[place.Replace("{first}", _first.Pack.Sha256)];
        if (place != Export)
            Plant(link, isFolder: !place.Contains('.'));

        _offered = _second;
        game.Restart();
        Play(game, place == Export ? path => Plant(link = path, isFolder: false) : _ => { });
        game.Restart();
        game.Restart();

        Assert.Equal(before, Listing(_outside.Path));
        var told = Assert.Single(game.Log, line => line.Contains("is a link"));
        Assert.Contains(Path.GetFileName(link), told);
        if (told.StartsWith("[Error]"))
            game.ExpectError(told);
        Assert.True(game.Host.Assets.Exists("extra/cellar"));
        Assert.False(Path.Exists(Path.Combine(game.Host.Data.Cache, "packs", _first.Pack.Sha256)));
        // Linked preferences are set aside whole, as the player may want them back.
        Assert.DoesNotContain(
            Directory.EnumerateFileSystemEntries(game.DataFolder, "*", SearchOption.AllDirectories),
            path => IsLink(path) && !path.Contains(".broken-"));
    }

    /// <summary>
    /// The pack cache is a link to someone's photos, and the content server named in the settings does not answer.
    /// </summary>
    [Fact]
    public void A_pack_cache_that_is_a_link_keeps_every_folder_of_what_it_points_at()
    {
        using var game = TestGame.StartFresh(preferences: Profiles.MidGame);
        var before = Listing(_outside.Path);
        Directory.CreateSymbolicLink(Path.Combine(game.Host.Data.Cache, "packs"), _outside.Path);

        game.Restart(("settings.json", """{"contentServer":"http://127.0.0.1:18999/"}"""));
        game.Restart();

        Assert.Equal(before, Listing(_outside.Path));
        Assert.Equal("x", File.ReadAllText(_outside["photos/2024/img.txt"]));
        Assert.Single(game.Log, line => line.Contains("is a link"));
        Assert.False(IsLink(Path.Combine(game.Host.Data.Cache, "packs")));
    }

    private static (Pack, byte[]) Pack(string key, string name) =>
        PackWriter.Zip(key, onDemand: false, ($"{key}.yaml", Encoding.UTF8.GetBytes($"name: {name}")));

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Every path below a folder with what its files hold.</summary>
    private static List<string> Listing(string folder) => [.. Directory
        .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .Select(path => File.Exists(path) ? $"{path} {File.ReadAllText(path)}" : path)
        .Order()];

    /// <summary>Saves a placement, exports the progress, writes a help page and shares a picture.</summary>
    /// <param name="exporting">Told where the export will be written, just before it is.</param>
    private static void Play(TestGame game, Action<string> exporting)
    {
        game.Player.PlaceNext();
        game.OpenPage(DebugPageType.Progress);
        // Well inside a second, so that the click and the export take place in the same one.
        var second = TimeSpan.TicksPerSecond;
        game.Clock.Advance(TimeSpan.FromTicks(second + (second / 10) - (game.Host.Time.Now.Ticks % second)));
        exporting(game.Host.Data[$"{game.Host.Time.Now:dd-MM-yyyy--HH-mm-ss}.json"]);
        game.Click("Export");
        OrvaneSdk.Current.HelpPages.GetPrivacyPolicyAddress();
        var screen = game.OpenScreen(bind: container =>
        {
            container.InstallService<SocialShare>();
            container.InstallService<WidgetTests.IconCamera>();
        });
        var handle = new AssetKey("kit/well");
        var level = new LevelMeta { Key = "L", Name = "settings/title", Scene = new(handle), Entities = new(handle) };
        game.Finish(screen.CreateWithController<LevelShareController, ILevelShareView>()
            .Request(new GamePayload { Level = level }, default));
    }

    /// <summary>Puts a link in a place, to the folder outside or to a file in it.</summary>
    private void Plant(string place, bool isFolder)
    {
        if (Directory.Exists(place))
            Directory.Delete(place, recursive: true);
        else if (File.Exists(place))
            File.Delete(place);

        if (isFolder)
            Directory.CreateSymbolicLink(place, _outside.Path);
        else
            File.CreateSymbolicLink(place, _outside["notes.txt"]);
    }
}
