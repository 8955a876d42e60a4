/*
 * Checks how level packs travel from a content server to the player, with a loopback HTTP server
 * and a running test game. The constructor packs three levels, lists them in a catalogue and
 * starts the server before the game, whose settings carry the server's address. Some tests call
 * the download service directly; the others go through DownloadLevelController and its popup.
 * Downloads come back as unfinished tasks, and Finish yields their results. Tests change
 * _isServerUp, _served, the disk or the device to cause a failure and then to lift it.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class LevelDownloadTests : IDisposable
{
    /// <summary>
    /// Level 2 is linked to both 0 and 1, so a download of either one needs the pack of level 2 as
    /// well.
    /// </summary>
    private readonly TestLevels _levels = new TestLevels(3).Link(0, 2).Link(1, 2);
    private readonly Dictionary<string, byte[]> _served = [];
    private readonly CancellationTokenSource _cancel = new();
    private readonly LoopbackServer _server;
    private readonly TestGame _game;
    private readonly ContentDownloadService _service;
    private bool _isServerUp = true;

    public LevelDownloadTests()
    {
        // Serve adds its archive to _served as a side effect, and the catalogue is stored after
        // all three, so the pack of L0 is the first entry. The damaged-pack test relies on that.
        _served["/catalog.json"] = new Catalog([Serve("L0"), Serve("L1"), Serve("L2")]).ToJson();
        _server = new LoopbackServer(path => LoopbackServer.Response(_isServerUp ? 200 : 503, _served[path]));
        _game = TestGame.Start(settings: $$"""{ "contentServer": "{{_server.Address}}" }""");
        _service = new ContentDownloadService(_levels);
    }

    private int PackRequests => _server.Requests.Count(request => request.EndsWith(".zip"));

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_level_is_fetched_with_its_link_once_and_needs_no_server_after_a_restart()
    {
        Assert.Contains(_game.Log, line => line.EndsWith("Load remote catalogs: 1"));

        // Both calls are made before either is finished. Level 0 brings L0 and L2, so the call for
        // level 2 joins it: one shared result and two pack requests, not three.
        var (level, link) = (_service.Download(_levels[0], default), _service.Download(_levels[2], default));

        Assert.Same(_game.Finish(level), _game.Finish(link));
        Assert.Equal(2, PackRequests);
        _game.Restart();
        Assert.Contains(_game.Log, line => line.EndsWith("Cached catalogs are used"));
        _game.Device.IsReachable = false;
        Assert.Equal(ExitTypes.Continue, _game.Finish(Request()));
    }

    [Fact]
    public void A_link_stays_with_the_download_that_had_it_first_when_a_second_one_ends()
    {
        var first = _service.DownloadAhead(_levels[0], default);
        // Level 1 also needs L2, which the first download already holds. This one ends as
        // cancelled and must not take L2 away from the first.
        var second = _service.DownloadAhead(_levels[1], new CancellationToken(canceled: true));

        var link = _service.Download(_levels[2], default);

        Assert.True(_game.Finish(second).Cancelled);
        Assert.Same(_game.Finish(first), _game.Finish(link));
        Assert.Equal(DeliveryStatus.Succeeded, _game.Finish(link).Status);
    }

    [Fact]
    public void Cancelling_releases_the_operation_and_a_waiter_s_cancellation_leaves_the_download_running()
    {
        var running = _service.Download(_levels[0], default);
        // The first entry waits on the level 0 download started above, while the second starts
        // level 1. Cancelling their token must end both and leave the first download, which was
        // given no token, running.
        Task<DownloadResult>[] cancelled =
        [
            _service.Download(_levels[0], _cancel.Token),
            _service.Download(_levels[1], _cancel.Token),
        ];

        _cancel.Cancel();
        var check = _service.NeedDownload(_levels[1], _cancel.Token);

        Assert.All(_game.Finish(Wait.All([.. cancelled, check])), result => Assert.True(result.Cancelled));
        Assert.Equal(DeliveryStatus.Succeeded, _game.Finish(running).Status);
        Assert.Equal(0, _game.Host.Delivery.OpenOperations);
    }

    [Fact]
    public void After_a_failed_download_the_player_can_retry()
    {
        _isServerUp = false;
        var request = Request();
        var popup = WaitForPopup();
        _game.ExpectError(nameof(ContentDownloadException));
        Assert.Equal("No connection", popup.FindChild("Title")!.Get<Label>().Text);

        _isServerUp = true;
        _game.Pointer.Click(popup.FindChild("Retry")!);

        Assert.Equal(ExitTypes.Continue, _game.Finish(request));
        Assert.NotNull(_game.Finish(_levels[0].Scene.Load(default)));
    }

    [Fact]
    public void A_damaged_pack_is_not_blamed_on_the_network_and_is_fetched_afresh_on_retry()
    {
        var (zip, archive) = _served.First();
        // Replaces the last byte and keeps the length, so the server still sends a complete answer
        // with status 200.
        _served[zip] = [.. archive[..^1], 99];
        var request = Request();
        var popup = WaitForPopup();
        _game.ExpectError(nameof(ContentDownloadException));

        Assert.Equal("Not quite right", popup.FindChild("Title")!.Get<Label>().Text);
        _served[zip] = archive;
        _game.Pointer.Click(popup.FindChild("Retry")!);

        Assert.Equal(ExitTypes.Continue, _game.Finish(request));
        // One request brought the damaged archive and one the restored archive; a retry that
        // reused the first file would leave this at 1.
        Assert.Equal(2, _server.Requests.Count(request => request == $"GET {zip}"));
    }

    [Theory]
    [InlineData(".zip.part", DiskFault.Full)]
    [InlineData(".yaml.new", DiskFault.Refused)]
    [InlineData("/files", DiskFault.Gone)]
    public void A_pack_that_the_disk_cannot_store_is_not_blamed_on_the_network_and_is_stored_on_retry(
        string at, DiskFault fault)
    {
        _game.Disk.FailAt(at, fault);
        var request = Request();
        var popup = WaitForPopup();
        _game.ExpectError(nameof(ContentDownloadException));

        Assert.Equal("Cannot be kept", popup.FindChild("Title")!.Get<Label>().Text);
        _game.Disk.Fault = null;
        _game.Pointer.Click(popup.FindChild("Retry")!);

        Assert.Equal(ExitTypes.Continue, _game.Finish(request));
        Assert.NotNull(_game.Finish(_levels[0].Scene.Load(default)));
    }

    [Theory]
    [InlineData(ExitTypes.Exit)]
    [InlineData(ExitTypes.Cancelled)]
    public void Offline_nothing_is_tried_and_the_popup_can_be_closed_or_cancelled(ExitTypes expected)
    {
        _game.Device.IsReachable = false;
        var request = Request();
        var popup = WaitForPopup();

        if (expected == ExitTypes.Exit)
            _game.Pointer.Click(popup.FindChild("Close")!);
        else
            _cancel.Cancel();

        // The zero covers pack requests alone, because the catalogue was already fetched when the
        // game started.
        Assert.Equal((expected, 0), (_game.Finish(request), PackRequests));
    }

    private Pack Serve(string key)
    {
        var (pack, archive) = PackWriter.Zip(key, onDemand: true, ($"made-up/{key}.yaml", [.. "name: Room"u8]));
        _served[$"/{pack.FileName()}"] = archive;
        return pack;
    }

    private Task<ExitTypes> Request()
    {
        var context = new UIContext { Currant = _game.OpenScreen() };
        return new DownloadLevelController(context, _service).Request(_levels[0], _cancel.Token);
    }

    private SceneObject WaitForPopup()
    {
        var popup = _game.WaitFor<NoInternetPopup>();
        _game.Run(1.5f);
        return popup.Owner;
    }
}
