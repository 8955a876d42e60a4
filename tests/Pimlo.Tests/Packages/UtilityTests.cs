/*
 * Checks helper functions that turn numbers into text, a grid layout, a cancellation helper and
 * the shipped build settings. The text helpers are called directly with a number and the expected
 * string. The grid and server tests first build objects from YAML in a TestHost, which is disposed
 * when the test ends.
 */
using Package.Builds;
using Package.Core;

namespace Pimlo.Tests;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(0.4f, "0m")]
    [InlineData(999.9f, "999m")]
    [InlineData(1050, "1km")]
    [InlineData(1234, "1.2km")]
    public void A_distance_is_abbreviated(float metres, string text) => Assert.Equal(text, metres.ToAbbreviateString());

    /// <summary>
    /// The unit is 1024 but the step up comes at 1000: 1,023,000 / 1024 is 999.02 and stays KB,
    /// while 1,048,000 / 1024 is 1023.4 and is divided again to give 1.00 MB.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0 KB")]
    [InlineData(512, "512.00 bytes")]
    [InlineData(1_023_000, "999.02 KB")]
    [InlineData(1_048_000, "1.00 MB")]
    public void A_size_steps_up_at_a_thousand(long bytes, string text) =>
        Assert.Equal(text, SizeUtilities.SizeSuffix(bytes));

    /// <summary>
    /// Three active cells of 100 in a 400 rect with two columns start at 100 and 200, and the lone
    /// last cell is centred at (400 - 100) / 2 = 150. The inactive child takes no cell.
    /// </summary>
    [Theory]
    [InlineData("columns: 2", "100,200 200,200 150,100")]
    [InlineData("columns: 2, startCorner: LowerRight", "200,100 100,100 150,200")]
    [InlineData("rows: 2, startAxis: Vertical", "100,200 100,100 200,150")]
    [InlineData("rows: 1, spacing: 10", "40,150 150,150 260,150")]
    [InlineData("padding: 60, align: top-left", "60,240 160,240 60,140")]
    public void A_grid_aligns_its_last_line_by_itself(string settings, string corners)
    {
        using var host = new TestHost();
        var grid = host.Build($$"""
            rect: { size: 400, pivot: 0 }
            CellGridLayout: { {{settings}} }
            children: [{ rect: { size: 5 } }, { rect: }, { rect: , active: false }, { rect: }]
            """);

        Layout.Refresh(grid);

        var placed = grid.Children.Where(cell => cell.Active).Select(cell => cell.Rect.WorldBox.Min);
        Assert.Equal(corners, string.Join(' ', placed.Select(at => $"{at.X},{at.Y}")));
    }

    [Fact]
    public void A_run_begun_by_the_one_being_cancelled_is_the_only_one_left()
    {
        var (runs, inner) = (new LatestRun(), CancellationToken.None);
        // The callback runs inside the next Begin, when that call cancels the first token, so the
        // nested run starts before the outer one returns.
        runs.Begin().Register(() => inner = runs.Begin());

        var outer = runs.Begin();
        Assert.Equal((true, false), (outer.IsCancellationRequested, inner.IsCancellationRequested));

        runs.Cancel();
        Assert.True(inner.IsCancellationRequested);
    }

    [Fact]
    public void The_build_describes_itself_and_a_prototype_uses_the_development_server()
    {
        using var host = new TestHost();
        var servers = host.Load<ServerConfig>("""
            type: ServerConfig
            environment: Prototype
            serverData: [{ port: 1, environment: Production }, { port: 2, environment: Development }]
            """);

        Assert.NotEqual(BuildEnvironment.None, BuildEnvironmentConfig.Instance!.BuildEnvironment);
        Assert.Matches(@"^\d+\.\d+\.\d+ \(\d+\) \w+ \d{4}-", BuildInfoConfig.Instance!.FullInfo);
        Assert.Equal((2, ""), (servers.ServerData().Port, CdnEndpoint.URL));
    }
}
