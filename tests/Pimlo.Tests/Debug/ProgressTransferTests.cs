/*
 * Drives the debug menu's progress page through its buttons, and checks that a save can be
 * exported, wiped and imported back, and that unreadable text or a failed export leaves things as
 * they were. Each test starts its own game and judges the outcome by the clipboard, the exported
 * files, the button labels and the log. Wiping and importing both go through QuitWith, which
 * clicks, expects the host to be quitting and starts the game again.
 */
using Package.Slack;
using Pimlo.Debug;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class ProgressTransferTests
{
    [Fact]
    public void An_export_survives_a_reset_and_an_import_over_another_game()
    {
        using var game = TestGame.Start(Tester.Debugger);
        // The sticker and the seven tickets mark this save, so that the wipe can be seen to have
        // removed both.
        var sticker = game.Player.PlaceNext();
        game.Resolve<ITicketService>().Set(7, "test");
        game.OpenPage(DebugPageType.Progress);

        game.Click("Export");
        var export = game.Device.Clipboard;
        // Assert.Single also fails when one click leaves two files behind.
        Assert.Equal(export, File.ReadAllText(Assert.Single(ExportFiles(game))));
        Assert.Equal("Copied to clipboard!", LabelOf(game, "Export"));
        Assert.Contains(game.Log, line => line.Contains("is skipped"));

        QuitWith(game, "Wipe");
        Assert.NotEqual(7, game.Resolve<ITicketService>().Amount);
        game.Player.Next();
        Assert.False(game.Level.IsPlaced(sticker));

        game.OpenPage(DebugPageType.Progress);
        QuitWith(game, "Import");
        // Exporting again compares the whole save, not just the two marks set at the start.
        Assert.Equal(export, game.Container.Instantiate<TransferProgressAction>().Export());

        // The log tells how large the save was and what it held, but not its contents.
        Assert.DoesNotContain(game.Log, line => line.Contains(export));
        foreach (var done in new[] { "Save Copied to clipboard", "Save Imported" })
        {
            var lines = game.Log.Where(line => line.Contains(done)).ToList();
            Assert.NotEmpty(lines);
            Assert.All(lines, line => Assert.Contains($"{done}: \n {export.Length} characters, keys: ", line));
            Assert.All(lines, line => Assert.Contains("levels_storage", line));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("my token is sesame")]
    [InlineData("""{ "Values": { "levels_storage": {}, "level_saves": { "x": ] } }""")]
    public void Text_that_is_no_export_changes_nothing_and_says_so(string text)
    {
        using var game = TestGame.Start(Tester.Debugger, settings: """{ "chatToken": "sesame" }""");
        game.Player.PlaceNext();
        var transfer = game.Container.Instantiate<TransferProgressAction>();
        var before = transfer.Export();
        game.Device.Clipboard = text;
        game.OpenPage(DebugPageType.Progress);

        // The second click repeats the failure at once, and the label must still recover
        // afterwards.
        game.Click("Import");
        game.Click("Import");

        game.ExpectError("Can't Import Save");
        Assert.Equal("Error!", LabelOf(game, "Import"));
        game.Run(1.1f);
        Assert.NotEqual("Error!", LabelOf(game, "Import"));
        Assert.Equal(before, transfer.Export());
        Assert.False(game.Host.IsQuitting);
        Assert.DoesNotContain(game.Log, line => line.Contains("sesame"));
    }

    [Fact]
    public void A_failed_export_writes_nothing()
    {
        using var game = TestGame.Start(Tester.Debugger);
        // These bindings are enough to inject the tool, but the export service works from this
        // nearly empty container, which makes the export fail.
        var broken = new Package.Core.DiContainer();
        broken.BindInstance(new StorageExportService(broken), typeof(IStorageExportService));
        broken.BindInstance(broken, typeof(Package.Core.DiContainer));
        broken.BindInstance(game.Container.Resolve<IChatSettings>(), typeof(IChatSettings));
        game.OpenPage(DebugPageType.Progress);
        // The page has to be open first, because the tool is looked up among the live objects and
        // then given the broken services.
        broken.Inject(game.WaitFor<TransferProgressTool>());

        game.Click("Export");

        game.ExpectError("Can't Export save");
        Assert.Equal("Error!", LabelOf(game, "Export"));
        Assert.Empty(ExportFiles(game));
        Assert.Empty(game.Device.Clipboard);
    }

    /// <summary>
    /// Matches names such as "aa-bb-cccc--x.json" directly in the data folder.
    /// </summary>
    private static string[] ExportFiles(TestGame game) => Directory.GetFiles(game.DataFolder, "??-??-????--*.json");

    private static string LabelOf(TestGame game, string button) => game.Shown($"{button}/Face/Label").Get<Label>().Text;

    /// <summary>
    /// Needs the page with the button to be open, and callers open it again after the restart.
    /// </summary>
    private static void QuitWith(TestGame game, string button)
    {
        game.Click(button);
        Assert.True(game.Host.IsQuitting);

        // The last chance for the running level to save its scene.
        game.Host.HasFocus = false;
        game.Restart();
    }
}
