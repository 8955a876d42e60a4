/*
 * Checks the network probe, the time taken from a server and the local calendar that can be
 * shifted. PointedAt restarts a host with settings whose two addresses lead to a LoopbackServer,
 * which answers through a callback and keeps the requests it got. The other tests use a plain
 * TestHost and work on its clock and preferences.
 */
using System.Globalization;
using Package.Core;

namespace Pimlo.Tests;

public sealed class NetworkTests
{
    [Theory]
    [InlineData(200, true, true)]
    [InlineData(204, true, false)]
    [InlineData(503, true, false)]
    [InlineData(200, false, false)]
    public void The_network_is_available_when_reachable_and_the_probe_answers_200(
        int status, bool reachable, bool available)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(status));
        using var host = PointedAt(server);
        host.Device.IsReachable = reachable;

        Assert.Equal(available, host.Finish(NetworkConnection.CheckNetworkAvailable(Settings(host))));
        // An unreachable device must be answered for without a request being sent.
        Assert.Equal(reachable ? ["HEAD /probe"] : [], server.Requests.ToArray());
    }

    [Fact]
    public void A_probe_that_is_not_answered_within_five_seconds_finds_no_network()
    {
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackServer(_ =>
        {
            release.Wait();
            return LoopbackServer.Response(200);
        });
        using var host = PointedAt(server, deterministic: false);

        // The server holds its answer until release is set, so only the host's time can end the
        // probe: it is open at 4.9 seconds and done at 5.1.
        var probe = NetworkConnection.CheckNetworkAvailable(Settings(host));
        host.Run(4.9f);
        Assert.False(probe.IsCompleted);
        host.Run(0.2f);
        Assert.True(probe.IsCompleted);
        // Frees the blocked callback before the server and the event are disposed at the end of
        // the method.
        release.Set();

        Assert.False(host.Finish(probe));
    }

    [Theory]
    [InlineData(200, "Date: Tue, 15 Nov 1994 08:12:31 GMT\r\n", "1994-11-15 08:12:31")]
    [InlineData(500, "Date: Tue, 15 Nov 1994 08:12:31 GMT\r\n", null)]
    [InlineData(200, "Date: teatime\r\n", null)]
    [InlineData(200, "", null)]
    public void The_time_is_the_date_header_or_else_the_local_one(int status, string header, string? expected)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response(status, headers: header));
        using var host = PointedAt(server);

        var time = host.Finish(NetworkTime.GetInternetTime(Settings(host)));

        // A failed status makes even a well-formed date header count for nothing.
        Assert.Equal(
            expected is null ? NetworkTime.GetLocal() : DateTime.Parse(expected, CultureInfo.InvariantCulture), time);
        Assert.Equal(["HEAD /time"], server.Requests);
    }

    [Fact]
    public void Without_addresses_the_answers_come_at_once()
    {
        using var host = new TestHost();
        var start = host.Host.Time.Now;

        // The clock is read before both calls, so the equal time below also shows that neither
        // waited.
        Assert.False(host.Finish(NetworkConnection.CheckNetworkAvailable(Settings(host))));
        Assert.Equal(start, host.Finish(NetworkTime.GetInternetTime(Settings(host))));
    }

    [Fact]
    public void A_shifted_calendar_keeps_running_through_a_restart_until_it_is_reset()
    {
        using var host = new TestHost();
        var date = host.Host.Time.Now.AddDays(3);

        NetworkTime.SetLocal(date);
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        host.Restart();
        // What is stored is the distance of three days, not the date, so the minute that passes
        // shows up in the shifted calendar.
        Assert.Equal("\"3.00:00:00\"", host.Host.Preferences.GetText("network_time_debug"));
        Assert.Equal(date.AddMinutes(1), NetworkTime.GetLocal());

        NetworkTime.ResetTime();
        Assert.Equal(host.Host.Time.Now, NetworkTime.GetLocal());
    }

    /// <summary>
    /// The cases are broken JSON, a string that is no time span, and a span that parses but carries
    /// a date past the year 9999.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("\"soon\"")]
    [InlineData("\"9999999.00:00:00\"")]
    public void An_unreadable_shift_is_none(string text)
    {
        using var host = new TestHost();

        host.Host.Preferences.Set("network_time_debug", text);

        Assert.Equal(host.Host.Time.Now, NetworkTime.GetLocal());
    }

    private static INetworkSettings Settings(TestHost host) => (INetworkSettings)host.Host.Settings;

    private static TestHost PointedAt(LoopbackServer server, bool deterministic = true)
    {
        var host = new TestHost { Deterministic = deterministic };
        // The address is joined to the path as it is, so it has to end with a slash.
        host.Restart(("settings.json", $$"""
            { "probe": "{{server.Address}}probe", "timeSource": "{{server.Address}}time" }
            """));
        return host;
    }
}
