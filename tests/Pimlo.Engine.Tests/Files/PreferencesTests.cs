/*
 * Checks how preferences get to disk and back through restarts, damaged files, failed writes and a
 * killed process, along with a few failures at the start of a Host. Most tests hand Restart a text
 * for preferences.json, or set values and restart, and then compare what Preferences gives with
 * what the file holds. Damaged files must turn up unchanged under a name with "broken", and
 * ExpectError names the logged error that the test allows for. The kill test starts the test
 * assembly itself as a second process and uses Scribbler's keys to see whether frames were saved
 * whole.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pimlo.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestHost _host = new();

    private Preferences Preferences => _host.Host.Preferences;
    /// <summary>
    /// Asks the running host for the path at each use, so it stays right after a Restart.
    /// </summary>
    private string FilePath => _host.Host.Data["preferences.json"];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Changes_reach_the_disk_after_their_frame_and_before_an_orderly_exit()
    {
        // Quotes, a line break and a letter outside ASCII have to survive being escaped in the
        // file and read back.
        Preferences.Set("record", "{\"name\": \"Zoë\"}\n");
        Preferences.Set("gone", 1);
        _host.Step(2);
        Assert.Contains("\"gone\": 1", File.ReadAllText(FilePath));

        // No step follows these two changes, so they can reach the disk only through the orderly
        // end that Restart brings.
        Preferences.Set("count", -3);
        Preferences.Delete("gone");
        _host.Restart();

        Assert.Equal("{\"name\": \"Zoë\"}\n", Preferences.GetText("record"));
        Assert.Equal((-3, false), (Preferences.GetInt("count"), Preferences.Has("gone")));
    }

    /// <summary>
    /// The texts include one that is cut short and one that is valid JSON but holds an array where
    /// an object of named values is needed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"level\": 4, ")]
    [InlineData("[4]")]
    public void A_file_that_does_not_parse_is_set_aside_and_never_overwritten(string text)
    {
        _host.Restart(("preferences.json", text));
        // A second damaged file follows directly, so setting it aside must not overwrite the first
        // one.
        _host.Restart(("preferences.json", "broken again"));
        Preferences.Set("level", 1);
        _host.Restart();

        _host.ExpectError("set aside");
        var aside = Directory.GetFiles(_host.DataFolder, "*broken*").Order();
        // Compared in the order of the paths, so the file set aside later must also have the name
        // that sorts later.
        Assert.Equal([text, "broken again"], aside.Select(File.ReadAllText));
        Assert.Equal(1, Preferences.GetInt("level"));
    }

    /// <summary>
    /// In turn: a raw control character inside a string, an unknown escape, a number with a letter,
    /// brackets that close in the wrong order, arrays nested too deep, and half of a surrogate
    /// pair.
    /// </summary>
    [Theory]
    [InlineData("\"{\\\"Index\\\":\u0001}\"")]
    [InlineData("\"\\q\"")]
    [InlineData("12a")]
    [InlineData("[{\"a\": 1]}")]
    [InlineData("Deep")]
    [InlineData("\"\\ud800x\"")]
    public void A_value_that_does_not_parse_costs_only_itself_and_the_file_is_kept_beside(string bad)
    {
        // "Deep" is swapped for 65 arrays nested in one another. The brackets match, so it is only
        // the depth that makes the value unreadable.
        if (bad == "Deep")
            bad = new string('[', 65) + new string(']', 65);
        var text = $$"""{ "level": 4, "bad": {{bad}}, "record": "{\"Index\":2}", "flag": true }""";
        _host.Restart(("preferences.json", text));

        Assert.Equal((4, "{\"Index\":2}", "True"), (Preferences.GetInt("level"), Preferences.GetText("record"),
            Preferences.GetText("flag")));
        Assert.False(Preferences.Has("bad"));
        _host.ExpectError("cannot be read and are left out: bad.");
        _host.Restart();
        // The first restart has saved the preferences without the bad value, so another start must
        // find nothing to set aside: exactly one broken file is expected.
        _host.Restart();

        Assert.Equal(4, Preferences.GetInt("level"));
        Assert.Equal([text], Directory.GetFiles(_host.DataFolder, "*broken*").Select(File.ReadAllText));
        Assert.DoesNotContain("bad", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_name_given_twice_reads_the_last_and_keeps_what_it_hid_beside()
    {
        var text = """{ "level": 4, "record": "{\"Index\":2}", "level": 5, "level_broken": 1, "level": 6 }""";
        _host.Restart(("preferences.json", text));
        // The last level, 6, wins. The hidden 4 and 5 get new names, and as level_broken is
        // already in use with the value 1, they become level_broken_2 and level_broken_3.
        _host.ExpectError("'level' as 'level_broken_2', 'level' as 'level_broken_3'");
        _host.Restart();

        Assert.Equal((6, 1, 4, 5), (Preferences.GetInt("level"), Preferences.GetInt("level_broken"),
            Preferences.GetInt("level_broken_2"), Preferences.GetInt("level_broken_3")));
        Assert.Equal("{\"Index\":2}", Preferences.GetText("record"));
        Assert.Equal([text], Directory.GetFiles(_host.DataFolder, "*broken*").Select(File.ReadAllText));
    }

    /// <summary>
    /// 12345678901 is a whole number but beyond the 2147483647 that an int can hold, so it belongs
    /// here too. The number with an exponent shows that the spelling is kept, not just the value.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.5")]
    [InlineData("true", "True")]
    [InlineData("null", "")]
    [InlineData("-2.50e3", "-2.50e3")]
    [InlineData("12345678901", "12345678901")]
    [InlineData("""[1, { "a": null }]""", """[1, { "a": null }]""")]
    public void A_value_that_is_no_text_nor_whole_number_is_written_back_as_it_was_read(string value, string text)
    {
        _host.Restart(("preferences.json", $$"""{ "kept": {{value}}, "level": 1 }"""));
        // Changing another name makes the file be written again, so the kept value really passes
        // through a save.
        Preferences.Set("level", 2);
        _host.Restart();

        Assert.Equal((text, 2), (Preferences.GetText("kept"), Preferences.GetInt("level")));
        Assert.Contains($"\"kept\": {value},", File.ReadAllText(FilePath));
        Preferences.Set("kept", "changed");
        _host.Restart();
        Assert.Contains("\"kept\": \"changed\"", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_name_that_is_no_text_costs_only_its_member()
    {
        // In a raw string literal the backslash is kept, so the file holds the escape itself: half
        // of a surrogate pair, which is no valid text.
        var text = """{ "level": 4, "\ud800x": 1, "record": "{\"Index\":2}" }""";
        _host.Restart(("preferences.json", text));

        Assert.Equal((4, "{\"Index\":2}"), (Preferences.GetInt("level"), Preferences.GetText("record")));
        _host.ExpectError("left out: \"\\ud800x\".");
        Assert.Equal([text], Directory.GetFiles(_host.DataFolder, "*broken*").Select(File.ReadAllText));
    }

    /// <summary>A file broken by one comma too few or too many, or cut short, and the members that it still gives.</summary>
    [Theory]
    [InlineData("""{ "level": 4, "record": "{\"Index\":2}" "flag": 1 }""", "level record flag")]
    [InlineData("""{ "level": 4,, "record": "{\"Index\":2}", "flag": 1 }""", "level record flag")]
    [InlineData("""{ "level": 4, "record": "{\"Index\":2}", "flag": 1, }""", "level record flag")]
    [InlineData("""{ "level": 4, "record": "{\"Index\":2}", "flag": 1 } ,""", "level record flag")]
    [InlineData("""{ "level": 4, "record": "{\"Index\":2}", "fl""", "level record")]
    [InlineData("""{ "level": 4, "record": "{\"Index\":2}", "flag":""", "level record")]
    [InlineData("""{ "level": 4, "record": "{\"Ind""", "level")]
    [InlineData("""{ "level": 4, "record": "{\"Index\":2}" flag: 1 }""", "level record")]
    public void A_file_broken_part_way_keeps_what_was_read_before_the_break_and_is_kept_beside(
        string text, string kept)
    {
        _host.Restart(("preferences.json", text));
        _host.ExpectError("The preferences are damaged");
        _host.Restart();

        var expected = new Dictionary<string, string> { ["level"] = "4", ["record"] = "{\"Index\":2}", ["flag"] = "1" };
        // The names in kept must have their values and the others must give null. A missing or
        // extra comma costs nothing here, a member cut off part way is lost, and a name without
        // quotes ends the reading.
        Assert.All(expected, entry => Assert.Equal(
            kept.Split(' ').Contains(entry.Key) ? entry.Value : null, Preferences.GetText(entry.Key)));
        Assert.Equal([text], Directory.GetFiles(_host.DataFolder, "*broken*").Select(File.ReadAllText));
    }

    [Fact]
    public void Preferences_too_large_to_read_back_are_not_written_and_the_last_file_stays()
    {
        Preferences.Set("level", 1);
        _host.Step(2);

        // 33 << 20 is 34,603,008 characters, above the limit of 32 << 20, or 33,554,432.
        Preferences.Set("filler", new string('x', 33 << 20));
        _host.Run(3);
        _host.ExpectError("larger than 32 MB");
        // The filler is still set, so this change cannot be saved either, and the restart brings
        // back the 1 from the last file that was written.
        Preferences.Set("level", 2);
        _host.Restart();

        Assert.Equal((1, false), (Preferences.GetInt("level"), Preferences.Has("filler")));
        Assert.Empty(Directory.GetFiles(_host.DataFolder, "*broken*"));
        // Just below the limit: 33,554,332 characters leave 100 bytes for the other member, the
        // names and the punctuation. What may be written must also be readable again.
        Preferences.Set("filler", new string('x', (32 << 20) - 100));
        _host.Restart();
        Assert.Equal((32 << 20) - 100, Preferences.GetText("filler")?.Length);
    }

    [Fact]
    public void An_unexpected_failure_as_the_game_starts_reaches_the_log()
    {
        var options = _host.Host.Options with { Settings = _ => throw new InvalidOperationException("Out of order") };
        // Frees the lock, so the new host gets as far as the Settings callback and fails there.
        _host.Host.Dispose();

        Assert.Throws<InvalidOperationException>(() => new Host(options));

        Assert.Contains("Out of order", File.ReadAllText(_host.Host.Data["pimlo.log"]));
        _host.ExpectError("Out of order");
        // Starts on the same folder, which can succeed only if the failed start let go of its
        // lock.
        _host.Restart();
    }

    /// <summary>
    /// Opening a pipe for reading waits until someone writes to it, and /dev/zero never ends, so
    /// reading either as a file would hang the start or go on without end.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", "pipe", "set aside")]
    [InlineData("preferences.json", "device", "set aside")]
    [InlineData("preferences.json", "huge", "set aside")]
    [InlineData("settings.json", "pipe", "settings.json is ignored")]
    [InlineData("orvane.json", "device", "orvane.json is ignored")]
    public void A_pipe_a_device_or_a_huge_file_in_place_of_a_file_is_not_read(string name, string kind, string error)
    {
        Preferences.Set("level", 1);
        _host.Step(2);
        var path = _host.Host.Data[name];
        File.Delete(path);
        switch (kind)
        {
            // 384 is octal 600: the owner may read and write. C# has no octal literals.
            case "pipe": Assert.Equal(0, MakeFifo(path, 384)); break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: File.WriteAllText(path, $$"""{ "level": 2, "filler": "{{new string('x', 33 << 20)}}" }"""); break;
        }

        _host.Restart();
        // Read by hand for the case that names this file; only the error that it logs matters, not
        // the result.
        _ = _host.Host.Data.ReadOptional<Dictionary<string, object>>("orvane.json");

        _host.ExpectError(error);
        // Preferences that were set aside leave no level, which reads as 0, and not the 2 in the
        // huge file. In the other cases the preferences were not touched and still give 1.
        Assert.Equal(name == "preferences.json" ? 0 : 1, Preferences.GetInt("level"));
        File.Delete(path);
        Preferences.Set("level", 3);
        _host.Restart();
        Assert.Equal(3, Preferences.GetInt("level"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_logged_once_and_tried_again()
    {
        Preferences.Set("level", 1);
        _host.Step(2);
        // A folder with the name of the file that a save writes first makes the save fail, while
        // preferences.json itself stays in place.
        var obstacle = Directory.CreateDirectory($"{FilePath}.new");

        Preferences.Set("level", 2);
        _host.Run(3);
        // The change stays unsaved for all this time, yet the log may hold only one line.
        Assert.Single(_host.Log);
        _host.ExpectError("could not be saved");
        Assert.Contains("\"level\": 1", File.ReadAllText(FilePath));

        obstacle.Delete();
        // No value is set again here, so the save comes from another try of the host's own, which
        // must fall within these 1.1 seconds.
        _host.Run(1.1f);
        Assert.Contains("\"level\": 2", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// The second case asks for a folder below pimlo.log, which is a file, so it cannot be created.
    /// </summary>
    [Theory]
    [InlineData("", "already running")]
    [InlineData("pimlo.log/below-a-file", "Cannot write to the data folder")]
    public void A_folder_that_is_taken_or_unwritable_is_refused_in_one_line(string below, string reason)
    {
        _host.Host.Log.Info("Still here");

        var refusal = Assert.Throws<StartupException>(
            () => new Host(_host.Host.Options with { DataFolder = _host.Host.Data[below] }));

        Assert.Contains(reason, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        _host.Restart();
        // The line is in the previous log after a single restart, so the refused start did not
        // turn the logs over or overwrite them.
        Assert.Contains("Still here", File.ReadAllText(_host.Host.Data["pimlo.prev.log"]));
    }

    [Fact]
    public void The_log_and_the_lock_have_the_names_that_the_game_gives()
    {
        using var folder = new TempFolder();
        var options = new HostOptions { DataFolder = folder.Path, Files = new("run.log", "run.old.log", "run.lock") };
        using (var first = new Host(options))
        {
            first.Log.Info("First run");
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new Host(options)).Message);
        }

        using var second = new Host(options);

        Assert.Contains("First run", File.ReadAllText(folder["run.old.log"]));
        var files = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order();
        // The complete list of files: had a log or lock been made under its usual name as well, it
        // would show up here.
        Assert.Equal(["run.lock", "run.log", "run.old.log"], files);
    }

    [Fact]
    public void A_killed_process_leaves_the_changes_of_whole_frames()
    {
        using var folder = new TempFolder();
        var reached = 0;
        for (var round = 0; round < 4; round++)
        {
            // The folder is kept over the four rounds, so each process goes on from what the
            // killed one before it had saved.
            KillWhileSaving(folder.Path);

            using var survivor = new Host(new() { DataFolder = folder.Path });
            var saved = survivor.Preferences;
            // Single after Distinct demands one number under all of Scribbler's keys; two numbers
            // would mean that a frame was saved only in part.
            var frame = Assert.Single(Scribbler.Keys.Select(key => saved.GetInt(key)).Distinct());
            // Without this a process that saved nothing would pass, as the values of the round
            // before still agree with each other.
            Assert.True(frame > reached);
            reached = frame;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    private static void KillWhileSaving(string folder)
    {
        // The dotnet command sets this variable for the processes it starts; elsewhere the one on
        // the search path is used.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [typeof(Scribbler).Assembly.Location, folder];
        using var game = Process.Start(
            new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
        // Waits for the first line of output, so the kill does not come before the process has
        // reported. If it ends without a line, this is null and the check at the end fails.
        var line = game.StandardOutput.ReadLine();
        game.Kill();
        // Kill returns before the process is gone, and its lock must be free before the caller
        // opens a Host on the folder.
        game.WaitForExit();
        Assert.Equal(Scribbler.Saving, line);
    }
}
