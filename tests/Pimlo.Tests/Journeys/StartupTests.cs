/*
 * Starts the whole game, or just its host, and checks what comes of it: loading progress, the
 * first state, settings bindings, damaged files, a misbehaving content server and refusals to
 * start. Most tests pass raw configuration text to TestGame.Start, step the game and then read its
 * state or the errors it logged. Tests of the start itself build a TestHost or Host by hand, and
 * the refusal tests go through Launcher with a recorded message box. Games, hosts, servers and
 * folders are held by using, so they are released in reverse order of creation.
 */
using System.Text;
using Orvane;
using Package.Core;
using Package.Slack;
using Package.StateMachine;
using Pimlo.Composition;
using Pimlo.Debug;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class StartupTests
{
    [Fact]
    public void The_loading_bar_only_moves_forward_and_gives_way_to_the_first_level()
    {
        using var host = new TestHost();
        GameComposition.Start(host.Host);
        List<float> progress = [];

        // The condition doubles as a sampler: RunUntil evaluates it as the game runs, and it
        // records the progress before it looks at State, so the value at which the screen gives
        // way is in the list too.
        host.RunUntil(() =>
        {
            progress.Add(LoadingScreen.Instance.Progress);
            return !LoadingScreen.Instance.State;
        });

        Assert.False(LoadingScreen.Instance.IsDestroyed);
        // Sorting leaves the list unchanged only if no value is below the one before it; repeated
        // values are allowed.
        Assert.Equal(progress.Order(), progress);
        // These five steps must be met exactly, as floats in a set compare without tolerance,
        // while further values between them are accepted.
        Assert.Superset(new HashSet<float> { 0, 0.1f, 0.2f, 0.6f, 1 }, progress.ToHashSet());
        Assert.Contains(host.Log, line => line.EndsWith("App Loaded"));
        Assert.Contains("sounds/music", host.Sounds);
    }

    [Fact]
    public void Only_the_very_first_start_goes_straight_to_a_level()
    {
        using var game = TestGame.Start();
        Assert.IsAssignableFrom<ICoreState>(game.State);
        // A previous state of bootstrap shows that no home screen came between the launch and the
        // level.
        Assert.IsAssignableFrom<IBootstrapState>(game.Resolve<IStateMachine>().PreviousState);

        game.Restart();

        game.Run(3);
        Assert.IsAssignableFrom<IMetaState>(game.State);
    }

    [Fact]
    public void Each_part_takes_the_settings_under_the_interface_it_needs_and_is_refused_without_them()
    {
        using var game = TestGame.Start();
        object[] bound =
        [
            game.Resolve<INetworkSettings>(), game.Resolve<IHelpSettings>(), game.Resolve<IChatSettings>(),
            game.Resolve<IStoreSettings>(),
        ];
        // Compared by reference, so the four interfaces must lead to the one object that the host
        // holds, not to equal copies.
        Assert.All(bound, settings => Assert.Same(game.Host.Settings, settings));

        // The export service is bound so that the chat settings are the dependency left to
        // complain about; the message must name both the class and the missing interface.
        var bare = new DiContainer();
        bare.BindInstance(game.Resolve<IStorageExportService>(), typeof(IStorageExportService));
        var refusal = Assert.Throws<InjectionException>(() => bare.Instantiate<TransferProgressAction>());
        Assert.Equal("TransferProgressAction needs IChatSettings, which is not bound.", refusal.Message);
    }

    [Fact]
    public void The_application_does_not_start_on_settings_of_another_kind_and_says_which_it_needs()
    {
        using var host = new TestHost();
        // Only the settings factory is replaced; the data folder stays the same. The first host
        // must therefore be disposed before the next one opens, because a folder in use is
        // refused.
        var options = host.Host.Options with { Settings = _ => new CatalogOnly() };
        host.Host.Dispose();

        using (new Host(options))
            _ = ApplicationContext.Instance;

        host.ExpectError("The host's settings are CatalogOnly, but SettingsInstaller needs the game's Settings");
    }

    [Fact]
    public void The_game_starts_whatever_garbage_its_files_hold()
    {
        // Each key is stored with an unclosed brace, which no JSON reader accepts.
        string[] keys =
        [
            "levels_storage", "infinity_levels_storage", "level_saves", "level_state_saves_by_id", "level_state_saves",
            "scene_tutorial", "app_info", "data_migrations", "settings_music", DebugComponent.ConsoleKey,
        ];
        // The three sources are wrong in different ways: a number where the game's configuration
        // should be an object, XML where JSON is expected, and broken JSON in the preferences.
        using var game = TestGame.Start(
            orvane: """{ "game": 7, "debugger": 1 }""",
            settings: "<settings/>",
            preferences: keys.ToDictionary(key => key, object (_) => "{ garbage"));

        game.Run(3);

        Assert.IsAssignableFrom<ICoreState>(game.State);
        game.ExpectError("Can't deserialize to Pimlo.Shared.RemoteGameplayConfig");
        game.ExpectError("settings.json is ignored");
        // A key counts as set aside when an entry with the suffix _broken exists. Not all keys
        // have to be, but scene_tutorial must, which also keeps the loop below from running over
        // an empty list.
        var setAside = keys.Where(key => game.Host.Preferences.Has($"{key}_broken")).ToList();
        Assert.Contains("scene_tutorial", setAside);
        // Some keys are part of others, as level_state_saves is of level_state_saves_by_id, so a
        // short key also matches the longer one's error. Going from longest to shortest lets the
        // longer key claim its own line first.
        foreach (var key in setAside.OrderByDescending(key => key.Length))
            game.ExpectError(key);
    }

    [Fact]
    public void A_content_server_that_talks_nonsense_does_not_stop_the_game()
    {
        // The reply is a valid 200, so the transfer succeeds and the failure comes from reading
        // the body.
        using var server = new LoopbackServer(_ => LoopbackServer.Response(200, [.. "nonsense"u8]));

        using var game = TestGame.Start(settings: $$"""{ "contentServer": "{{server.Address}}" }""");

        game.ExpectError("[AssetDelivery]");
    }

    [Theory]
    [InlineData('\0')]
    [InlineData('\u001b')]
    [InlineData('\b')]
    [InlineData('\r')]
    [InlineData('\u007f')]
    public void A_control_character_in_a_server_s_status_phrase_is_written_escaped(char control)
    {
        // The probe gets a proper answer, so the failing status belongs to the content request.
        // Latin1 turns each character into one byte, which puts the control character on the wire
        // as it is.
        using var server = new LoopbackServer(path => path == "/probe"
            ? LoopbackServer.Response(200)
            : Encoding.Latin1.GetBytes(
                $"HTTP/1.1 500 Bad{control}Day\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));

        using var game = TestGame.Start(
            settings: $$"""{ "contentServer": "{{server.Address}}", "probe": "{{server.Address}}probe" }""");
        // The reply arrives while the game runs, so the test steps until the error is logged
        // before it checks the text.
        game.RunUntil(() => game.Errors.Any(line => line.Contains("[AssetDelivery]")));

        var escaped = $"Bad\\u{(int)control:x4}Day";
        game.ExpectError(escaped);
        var log = File.ReadAllText(game.Host.Data["pimlo.log"]);
        Assert.Contains(escaped, log);
        // The whole log is searched, so in the carriage return case its line ends must be bare
        // line feeds as well.
        Assert.DoesNotContain(control, log);
    }

    [Fact]
    public void The_first_event_system_outlives_its_scene_and_a_second_destroys_itself()
    {
        using var game = TestGame.Start();

        var second = game.Build("EventSystemComponent:");

        Assert.True(second.IsDestroyed);
        Assert.True(EventSystemComponent.Instance!.IsLive);
    }

    /// <summary>
    /// The second and third cases differ only in the stored preference, which shows that a stored
    /// "false" outweighs the flag.
    /// </summary>
    [Theory]
    [InlineData(0, null, false)]
    [InlineData(1, null, true)]
    [InlineData(1, "false", false)]
    public void The_console_shows_under_the_debugger_flag_unless_it_was_switched_off(
        int debugger, string? stored, bool shows)
    {
        using var game = TestGame.Start(
            orvane: $$"""{ "debugger": {{debugger}} }""",
            preferences: stored is null ? null : new() { [DebugComponent.ConsoleKey] = stored },
            content: ("Builds/BuildEnvironmentConfig.yaml", """
                type: BuildEnvironmentConfig
                buildEnvironment: Production
                """));

        Assert.Equal(shows, game.Host.World.TopLevel.Any(top => top.Name == "Console"));
    }

    /// <summary>
    /// Meets the host's interface but is not the game's Settings, so the installer has to reject it
    /// by type and name it in the error.
    /// </summary>
    private sealed class CatalogOnly : IHostSettings
    {
        public Uri? Catalog => null;
    }

    /// <summary>What keeps the game from starting, and a piece of the sentence that says so.</summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "an unwritable folder", "Cannot write to the data folder" },
        { "a second game on the folder", "The game is already running on the data folder" },
        { "a lock that is a link", "pimlo.lock is a link" },
        { "a content mistake", "scenes/bootstrap.yaml" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_to_start_is_one_sentence_on_the_error_output_in_a_message_box_and_in_the_log(
        string refusal, string said)
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        Directory.CreateDirectory(data);
        // The scene refers to one that does not exist. Only the content case gets as far as
        // reading it; the others fail on the data folder first.
        folder.Write("content/scenes/bootstrap.yaml", "use: scenes/nowhere\n");
        switch (refusal)
        {
            // The log is created as a plain file and the data folder is then placed beneath it. No
            // folder can exist under a file, so this fails whatever rights the user has.
            case "an unwritable folder":
                File.WriteAllText(data = folder["data/pimlo.log"], "");
                data += "/below";
                break;
            case "a lock that is a link":
                File.CreateSymbolicLink(folder["data/pimlo.lock"], folder["elsewhere"]);
                break;
        }

        var options = GameComposition.Options(data);
        // This host keeps the folder taken for the whole test. In the other cases it is null,
        // which using accepts.
        using var first = refusal == "a second game on the folder" ? new Host(options) : null;
        var (errors, box) = (new StringWriter(), new RecordedMessageBox());
        // Refusing turns the failure inside Play into an exit code, a line of output and a box.
        // The content has to be mounted before Start, which loads the bootstrap scene from it.
        var exit = Launcher.Refusing(box, errors, () => Launcher.Play(options, host =>
        {
            host.Assets.Mount(folder["content"]);
            GameComposition.Start(host);
        }));

        Assert.Equal(1, exit);
        var (title, sentence) = Assert.Single(box.Shown);
        // The error output must be the box's sentence and one line end, with nothing before or
        // after, such as a stack trace.
        Assert.Equal(("Pimlo", $"{sentence}{Environment.NewLine}"), (title, errors.ToString()));
        Assert.Contains(said, sentence);
        Assert.DoesNotContain('\n', sentence);
        // In the other cases the data folder cannot be taken, so the log is checked only here.
        if (refusal == "a content mistake")
            Assert.Contains($"[Error] {sentence}", File.ReadAllText(Path.Combine(data, "pimlo.log")));
    }

    [Theory]
    [InlineData(430, "a second game on the folder")]
    [InlineData(430, "an unwritable folder")]
    [InlineData(3000, "a second game on the folder")]
    public void A_refusal_keeps_a_long_folder_whole_on_the_error_output_and_lays_it_out_to_fit_the_box(
        int length, string refusal)
    {
        using var folder = new TempFolder();
        var data = folder.Path;
        // Builds the path from names of at most 200 characters, since file systems limit a single
        // name. From a 30 character folder to 430: a separator and 200 letters give 231, then a
        // separator and 198 give exactly 430.
        for (var step = 0; data.Length < length; step++)
            data = Path.Combine(data, new string((char)('a' + step), Math.Min(200, length - data.Length - 1)));
        Directory.CreateDirectory(data);
        // The options point below x, which is then written as a file, so the folder x/y cannot be
        // made.
        var options = GameComposition.Options(refusal == "an unwritable folder" ? Path.Combine(data, "x/y") : data);
        if (refusal == "an unwritable folder")
            File.WriteAllText(Path.Combine(data, "x"), "");
        using var first = refusal == "a second game on the folder" ? new Host(options) : null;

        var (errors, box) = (new StringWriter(), new RecordedMessageBox());
        var exit = Launcher.Refusing(box, errors, () => Launcher.Play(options, GameComposition.Start));

        Assert.Equal(1, exit);
        // The complete path must follow a space, so neither shortening nor wrapping is allowed on
        // the error output.
        Assert.Contains($" {options.DataFolder}", errors.ToString());
        var (_, sentence) = Assert.Single(box.Shown);
        var lines = MessageText.Fit(sentence).Split('\n');
        Assert.InRange(lines.Length, 1, MessageText.MostLines);
        // The lower bound of 1 rules out empty lines as well as long ones.
        Assert.All(lines, line => Assert.InRange(line.Length, 1, MessageText.LineLength));
        // The folder does not fit the box, so the second line has to carry the mark for what was
        // left out.
        Assert.Contains(MessageText.Gap, lines[1]);
    }

    /// <summary>
    /// Stores the calls instead of opening a dialog, so a test does not wait for a click and can
    /// prove that one box was shown.
    /// </summary>
    private sealed class RecordedMessageBox : IMessageBox
    {
        public List<(string Title, string Sentence)> Shown { get; } = [];

        public void ShowError(string title, string sentence) => Shown.Add((title, sentence));
    }
}
