/*
 * Checks which lines reach the log file, how they are written and what a refused call costs. Start
 * sets a level for Shop twice and silences Ads, while Game has no row and lets even Verbose
 * through.
 */
using Package.Logging;

namespace Pimlo.Tests;

public sealed class LoggingTests
{
    private static TestHost Start() => new(("Logging/LoggingConfig.yaml", """
        type: LoggingConfig
        data:
          - { categoryName: Shop, logLevel: Warn }
          - { categoryName: Shop, logLevel: Verbose }
          - { categoryName: Ads, logLevel: None }
        """));

    [Fact]
    public void Lines_at_or_above_the_level_of_their_categorys_first_row_reach_the_log_file()
    {
        using var host = Start();

        Log.Game.Verbose("{braces} stay");
        Log.Shop.Info("dropped");
        Log.Shop.Warn("{0} of {1}", 1.5f, "two");
        Log.Ads.Error("silenced");
        Log.Game.Error("{as it is}", new IOException("full"));
        Log.Game.Fatal(new IOException("gone"));

        // The host is still running and may hold the file open for writing, hence the shared
        // access.
        using var file = new StreamReader(
            File.Open(host.Host.Data["pimlo.log"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // Shop obeys its first row, Warn, so its Info line is missing. Text without arguments
        // keeps its braces, and an exception without text leaves two spaces.
        Assert.Equal(
            """
            [Verbose] [Game] {braces} stay
            [Warn] [Shop] 1.5 of two
            [Error] [Game] {as it is} System.IO.IOException: full
            [Fatal] [Game]  System.IO.IOException: gone
            """,
            file.ReadToEnd().ReplaceLineEndings("\n").TrimEnd());
        host.ExpectError("IOException");
    }

    [Fact]
    public void A_call_below_the_level_neither_formats_nor_boxes()
    {
        using var host = Start();

        // Formatting "{no format}" would throw, and the number and date arguments would be boxed
        // if passed as objects.
        Assert.Equal(0, Allocations.Of(() => Log.Shop.Info("{0} {1} {2} {no format}", 1, 2.5, DateTime.MinValue)));
    }

    [Fact]
    public void A_category_declared_over_another_class_fails_on_first_use_instead_of_writing_under_its_name()
    {
        using var host = Start();

        var failure = Assert.Throws<TypeInitializationException>(() => Stray.Error("lost"));
        Assert.Equal(
            "Categorical log type LogCategory<Stray> should have recursive onto self",
            failure.InnerException!.Message);
    }

    /// <summary>
    /// This class in between means that Stray does not derive directly from LogCategory of itself.
    /// </summary>
    private abstract class Misdeclared : LogCategory<Stray>;

    private sealed class Stray : Misdeclared;
}
