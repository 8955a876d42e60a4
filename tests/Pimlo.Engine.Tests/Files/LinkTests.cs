/*
 * Puts symbolic links where the game expects its own files or folders, lets it write, and checks
 * that the targets in a second folder, _outside, stay as they were. Plant makes most of the links
 * and returns the path they point at. Depending on the place, a link is replaced, set aside or
 * refused with an exception, while the data folder itself may be one. Restart takes the tests
 * through both the end of one run and the start of the next.
 */
namespace Pimlo.Engine.Tests;

/// <summary>Links that someone put into the data folder, pointing at files that the game must never write.</summary>
public sealed class LinkTests : IDisposable
{
    private const string Untouched = "not the game's";

    private readonly TestHost _host = new();
    private readonly TempFolder _outside = new();

    /// <summary>
    /// Goes through _host.Host at each use, so no test holds on to preferences from before a
    /// Restart.
    /// </summary>
    private Preferences Preferences => _host.Host.Preferences;

    /// <summary>
    /// The host ends first, while the folder that its links may point into still exists.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// With false the link points at nothing. Writing through it would then create the target, so
    /// that case looks for a file that must not appear, the other for a text that must not change.
    /// </summary>
    [Theory]
    [InlineData("preferences.json.new", true)]
    [InlineData("preferences.json.new", false)]
    [InlineData("pimlo.log", false)]
    public void A_link_where_the_game_makes_a_file_anew_is_replaced_and_not_written_through(
        string name, bool pointsAtAFile)
    {
        // Saved once before the link is planted, so the second value has to take the place of an
        // existing file.
        Preferences.Set("level", 1);
        _host.Step(2);
        var victim = Plant(name, pointsAtAFile);

        Preferences.Set("level", 2);
        _host.Step(2);
        _host.Host.Log.Info("Written to the log");
        // A restart turns pimlo.log into pimlo.prev.log. The second one turns the logs over again,
        // so the check for links below also covers what was moved to the older name.
        _host.Restart();
        _host.Restart();

        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Equal(pointsAtAFile ? Untouched : null, File.Exists(victim) ? File.ReadAllText(victim) : null);
        // Apart from the target itself, nothing may have been created in the outside folder.
        Assert.Empty(Directory.GetFileSystemEntries(_outside.Path).Except([victim]));
        Assert.All(Directory.GetFiles(_host.DataFolder), path => Assert.Null(new FileInfo(path).LinkTarget));
    }

    [Fact]
    public void Preferences_that_are_a_link_are_set_aside_and_what_they_point_at_is_kept()
    {
        File.WriteAllText(_outside["elsewhere.json"], """{ "level": 7 }""");
        // Creating a link fails where a file already stands; no preferences have been set yet in
        // this test, so the name is free.
        File.CreateSymbolicLink(_host.Host.Data["preferences.json"], _outside["elsewhere.json"]);

        _host.Restart();
        Preferences.Set("level", 2);
        _host.Restart();

        _host.ExpectError("is a link");
        Assert.Equal(2, Preferences.GetInt("level"));
        Assert.Equal("""{ "level": 7 }""", File.ReadAllText(_outside["elsewhere.json"]));
        var aside = Assert.Single(Directory.GetFiles(_host.DataFolder, "*broken*"));
        // It is the link that was renamed, not a copy of what it points at: the file set aside
        // still leads to the same target.
        Assert.Equal(_outside["elsewhere.json"], new FileInfo(aside).LinkTarget);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_the_game_writes_whole_is_refused_when_it_is_a_link(bool pointsAtAFile)
    {
        var path = Path.Combine(_host.Host.Data.Cache, "written.txt");
        var victim = Plant("cache/written.txt", pointsAtAFile);

        // The final name is refused when it is a link, unlike the name with .new that is planted
        // further down, which gets replaced.
        var refusal = Assert.Throws<IOException>(() => DataFolder.Write(path, "the game's"u8.ToArray()));

        Assert.Contains("written.txt is a link", refusal.Message);
        Assert.Equal(pointsAtAFile ? Untouched : null, File.Exists(victim) ? File.ReadAllText(victim) : null);
        // Deleting a link removes the link and leaves its target, so the victim can still be
        // checked afterwards.
        File.Delete(path);
        Plant("cache/written.txt.new", pointsAtAFile);
        DataFolder.Write(path, "the game's"u8.ToArray());
        Assert.Equal("the game's", File.ReadAllText(path));
        Assert.Equal(pointsAtAFile ? Untouched : null, File.Exists(victim) ? File.ReadAllText(victim) : null);
    }

    [Fact]
    public void A_lock_that_is_a_link_refuses_the_start()
    {
        // The running host has to let go of the lock first, or the new one would be refused for
        // that reason and not for the link.
        _host.Host.Dispose();
        File.Delete(_host.Host.Data["pimlo.lock"]);
        Plant("pimlo.lock", pointsAtAFile: false);

        var refusal = Assert.Throws<StartupException>(() => new Host(_host.Host.Options));

        Assert.Contains("pimlo.lock is a link", refusal.Message);
        Assert.Empty(Directory.GetFileSystemEntries(_outside.Path));
        // With the link gone the host can start again, which also shows that the refused start
        // left nothing in its way.
        File.Delete(_host.Host.Data["pimlo.lock"]);
        _host.Restart();
    }

    [Fact]
    public void A_cache_that_is_a_link_is_made_again_inside_the_folder()
    {
        _host.Host.Dispose();
        // A link can be made only once the real folder is gone from that path.
        Directory.Delete(_host.Host.Data.Cache, recursive: true);
        Directory.CreateSymbolicLink(_host.Host.Data.Cache, _outside.Path);

        _host.Restart();
        DataFolder.Write(Path.Combine(_host.Host.Data.Cache, "written.txt"), "the game's"u8.ToArray());

        Assert.Null(new DirectoryInfo(_host.Host.Data.Cache).LinkTarget);
        Assert.Empty(Directory.GetFileSystemEntries(_outside.Path));
    }

    [Fact]
    public void The_data_folder_itself_may_be_a_link()
    {
        var linked = _outside["linked"];
        Directory.CreateSymbolicLink(linked, _host.DataFolder);
        // The link leads to the same folder that this host has locked, so a second host could not
        // start there before it ends.
        _host.Host.Dispose();

        // Leaving the block saves the preferences and frees the lock; both are needed before the
        // restart on the folder's own path reads them.
        using (var host = new Host(_host.Host.Options with { DataFolder = linked }))
        {
            host.Preferences.Set("level", 3);
            DataFolder.Write(Path.Combine(host.Data.Cache, "written.txt"), "the game's"u8.ToArray());
        }

        _host.Restart();
        Assert.Equal(3, Preferences.GetInt("level"));
        Assert.Equal("the game's", File.ReadAllText(Path.Combine(_host.Host.Data.Cache, "written.txt")));
    }

    /// <summary>
    /// Each way of changing what lies below a data folder, taken after the game let go of the folder, as a fetch that
    /// was given up on and ends later takes it, and after the cache was made a link in the meantime.
    /// </summary>
    [Theory]
    [InlineData("Write")]
    [InlineData("MakeFolder")]
    [InlineData("RemoveLinks")]
    [InlineData("Delete")]
    public void A_change_below_a_data_folder_that_was_closed_is_refused_and_goes_through_no_link(string way)
    {
        var cache = _host.Host.Data.Cache;
        // Stands for a folder made while the game ran. It is deleted with the cache below, and the
        // same path then leads through the link to the outside folder's pack.
        Directory.CreateDirectory(Path.Combine(cache, "pack"));
        _host.Host.Dispose();
        Directory.Delete(cache, recursive: true);
        Directory.CreateSymbolicLink(cache, _outside.Path);
        Directory.CreateDirectory(_outside["pack"]);
        File.WriteAllText(_outside["pack/kept.txt"], Untouched);
        var below = Path.Combine(cache, "pack");
        // Kept as a delegate because the same change runs twice: it must be refused while the
        // folder is closed and go through after the restart.
        Action change = way switch
        {
            "Write" => () => DataFolder.Write(Path.Combine(below, "written.txt"), "the game's"u8.ToArray()),
            "MakeFolder" => () => DataFolder.MakeFolder(Path.Combine(below, "made")),
            "RemoveLinks" => () => DataFolder.RemoveLinks(below),
            _ => () => DataFolder.Delete(below),
        };

        var refusal = Assert.Throws<IOException>(change);

        Assert.Equal($"The data folder {_host.DataFolder} is closed, "
            + "and nothing below it is changed any more.", refusal.Message);
        // The cache is still the planted link, so the refusal came without first clearing anything
        // away.
        Assert.Equal(_outside.Path, new DirectoryInfo(cache).LinkTarget);
        Assert.Equal([_outside["pack/kept.txt"]], Directory.GetFiles(_outside.Path, "*", SearchOption.AllDirectories));
        Assert.Equal(Untouched, File.ReadAllText(_outside["pack/kept.txt"]));
        _host.Restart();
        // The restart has put a real folder in place of the link, so the change now works inside
        // the data folder and the outside file stays as it was.
        change();
        Assert.Null(new DirectoryInfo(cache).LinkTarget);
        Assert.Equal(Untouched, File.ReadAllText(_outside["pack/kept.txt"]));
    }

    /// <summary>Puts a link into the data folder, to a file outside that holds a text of its own or to nothing.</summary>
    /// <returns>The path outside that the link points at.</returns>
    private string Plant(string name, bool pointsAtAFile)
    {
        // Takes only the last part of the name, so "cache/written.txt" gives "victim-written.txt"
        // directly in the outside folder.
        var victim = _outside[$"victim-{Path.GetFileName(name)}"];
        if (pointsAtAFile)
            File.WriteAllText(victim, Untouched);
        var path = _host.Host.Data[name];
        if (File.Exists(path))
            File.Delete(path);
        File.CreateSymbolicLink(path, victim);
        return victim;
    }
}
