using Pimlo.Desktop;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class ContentServerTests
{
    private const string CheckLeftBehind =
        "[Warn] [AssetDelivery] The content server has not answered within 20 s, so the content that is here is used";

    /// <summary>
    /// The server sends a byte of its catalog for every ten seconds of the game's time, so that it never falls silent
    /// for long and never ends. The host does not wait for the fetch, and its frames take no time until the catalog
    /// is asked for, so that the probe of the network is never too slow.
    /// </summary>
    [Fact]
    public void A_catalog_that_trickles_in_holds_the_loading_screen_for_twenty_seconds_and_no_longer()
    {
        using var trickle = new SemaphoreSlim(0);
        using var server = new LoopbackServer((path, stream) =>
        {
            stream.Write(LoopbackServer.Response(200, claimedLength: path == "/catalog.json" ? 1000 : null));
            while (path == "/catalog.json" && trickle.Wait(Timeout.Infinite))
                stream.Write("{"u8);
        });
        using var host = new TestHost { Deterministic = false };
        host.Restart(("settings.json", $$"""
            { "contentServer": "{{server.Address}}", "probe": "{{server.Address}}probe" }
            """));
        Composition.Start(host.Host);
        StepWithoutTime(host, () => server.Requests.Contains("GET /catalog.json"));

        var seconds = 0f;
        host.RunUntil(() =>
        {
            if ((seconds += TestHost.FrameTime) % 10 < TestHost.FrameTime)
                trickle.Release();
            return host.Log.Contains(CheckLeftBehind);
        }, limit: 60);

        Assert.InRange(seconds, 20, 20.5f);
        host.RunUntil(() => host.Log.Contains("[Info] [Platform] Orvane services initialized."), limit: 1);
        Assert.Equal(0.2f, LoadingScreen.Instance.Progress);
        Assert.DoesNotContain(host.Log, line => line.Contains("Load remote catalogs"));
        Assert.Equal(0, host.Host.Delivery.OpenOperations);
    }

    private static void StepWithoutTime(TestHost host, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 10_000_000, "The condition did not come true.");
            host.Host.Step(0);
        }
    }
}
