using System.IO.Compression;
using System.Text;
using Package.StateMachine;
using Pimlo.Composition;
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
        GameComposition.Start(host.Host);
        host.StepWithoutTime(() => server.Requests.Contains("GET /catalog.json"));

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

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void A_pack_whose_content_does_not_load_is_refused_before_it_replaces_anything(string path, string text)
    {
        var (pack, archive) = PackWriter.Zip(path.Split('/')[0], onDemand: false, (path, Encoding.UTF8.GetBytes(text)));
        using var server = new LoopbackServer(asked => asked == $"/{pack.FileName()}"
            ? LoopbackServer.Response(200, archive)
            : LoopbackServer.Response(200, new Catalog([pack]).ToJson()));
        using var game = TestGame.Start();
        var cache = Path.Combine(game.DataFolder, "cache", "packs");

        game.Restart(("settings.json", $$"""{ "contentServer": "{{server.Address}}" }"""));

        game.ExpectError($"The pack '{pack.Name}' does not load: {path}:");
        Assert.False(File.Exists(Path.Combine(cache, Catalog.FileName)));
        game.Player.PlaceNext();
        game.Device.IsReachable = false;
        game.Restart();
        game.Player.PlaceNext();
    }

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void A_cached_pack_that_does_not_load_gives_way_to_what_ships_and_is_set_aside(string path, string text)
    {
        var (pack, archive) = PackWriter.Zip(path.Split('/')[0], onDemand: false, (path, Encoding.UTF8.GetBytes(text)));
        using var game = TestGame.Start();
        var cache = Directory.CreateDirectory(Path.Combine(game.DataFolder, "cache", "packs")).FullName;
        new ZipArchive(new MemoryStream(archive)).ExtractToDirectory(Path.Combine(cache, pack.Sha256));
        File.WriteAllBytes(Path.Combine(cache, Catalog.FileName), new Catalog([pack]).ToJson());

        game.Restart(
            ("orvane.json", """{ "networkReachable": false }"""),
            ("settings.json", """{ "contentServer": "http://content.invalid/" }"""));

        game.ExpectError($"The pack '{pack.Name}' does not load, so what ships with the game is used: {path}:");
        Assert.False(Directory.Exists(Path.Combine(cache, pack.Sha256)));
        game.Player.PlaceNext();
        game.Restart();
        game.Player.PlaceNext();
    }

    [Theory]
    [InlineData("does not load", "The pack 'levels/florist' does not load: levels/florist.yaml:1")]
    [InlineData("wrongly hashed", "The pack 'levels/florist' has the wrong hash.")]
    [InlineData("unavailable", "503")]
    public void A_level_that_ships_plays_as_it_ships_when_its_pack_cannot_be_had(string fault, string complaint)
    {
        var (pack, archive) = PackWriter.Zip(
            "levels/florist", onDemand: true, ("levels/florist.yaml", "use: levels/nowhere"u8.ToArray()));
        var served = fault switch
        {
            "does not load" => LoopbackServer.Response(200, archive),
            "wrongly hashed" => LoopbackServer.Response(200, [.. archive[..^1], 99]),
            _ => LoopbackServer.Response(503),
        };
        using var server = new LoopbackServer(asked => asked == $"/{pack.FileName()}"
            ? served
            : LoopbackServer.Response(200, new Catalog([pack]).ToJson()));
        using var game = TestGame.Start(settings: $$"""{ "contentServer": "{{server.Address}}" }""");

        var level = game.OpenLevel(1);

        Assert.Equal("Florist", level.Payload.Level.Key);
        game.Player.PlaceNext();
        Assert.False(game.Shows<NoInternetPopup>());
        Assert.Contains(
            game.Log, line => line.StartsWith("[Warn] What ships with the game is used: ") && line.Contains(complaint));
        Assert.Contains($"GET /{pack.FileName()}", server.Requests);
    }

    /// <summary>
    /// The pack that replaces a shipped level comes at a byte for every two seconds of the game's time, so that the
    /// server never falls silent for long and would take hours to end. The frames take no time until the pack is asked
    /// for, and then do not wait for the fetch, as a window's do not.
    /// </summary>
    [Fact]
    public void A_pack_that_trickles_in_holds_a_shipped_level_for_fifteen_seconds_and_no_longer()
    {
        var (pack, archive) = PackWriter.Zip(
            "levels/florist", onDemand: true, ("levels/florist.yaml", "use: levels/nowhere"u8.ToArray()));
        using var trickle = new SemaphoreSlim(0);
        using var server = new LoopbackServer((path, stream) =>
        {
            if (path != $"/{pack.FileName()}")
            {
                stream.Write(LoopbackServer.Response(200, new Catalog([pack]).ToJson()));
                return;
            }

            stream.Write(LoopbackServer.Response(200, claimedLength: archive.Length));
            foreach (var octet in archive)
            {
                trickle.Wait();
                stream.Write([octet]);
            }
        });
        using var game = TestGame.Start(settings: $$"""{ "contentServer": "{{server.Address}}" }""");

        game.Deterministic = false;
        game.Resolve<IStateMachine>().GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = 1 });
        game.StepWithoutTime(() => server.Requests.Contains($"GET /{pack.FileName()}"));

        var frames = 0;
        game.RunUntil(() =>
        {
            if (frames++ % (int)(2 / TestHost.FrameTime) == 0)
                trickle.Release();

            // A little after the grace, the frames wait for the fetch again, so that the clock stands still while the
            // fetch judges what comes next.
            game.Deterministic = frames * TestHost.FrameTime > 15.25f;
            return game.Log.Exists(line => line.Contains("The content server is too slow with "));
        }, limit: 60);

        Assert.InRange(frames * TestHost.FrameTime, 15, 16);
        var warning = Assert.Single(game.Log, line => line.StartsWith("[Warn] What ships with the game is used: "));
        // How many bytes the server wrote by then depends on its thread, since the frames do not wait for it.
        Assert.Matches($"too slow with {pack.FileName()}: [0-9] bytes in 1[56] s", warning);
        Assert.Equal("Florist", game.Level.Payload.Level.Key);
        Assert.Contains("[Info] [AssetDelivery] Downloaded with status Failed: Florist", game.Log);
        game.Player.PlaceNext();
        Assert.False(game.Shows<NoInternetPopup>());
    }

    /// <summary>
    /// The pack that replaces a shipped level comes at 5 KB a second of the game's time, above the slowest pace that
    /// is given up on, and would take 40 s to end. The frames do not wait for the fetch, as a window's do not.
    /// </summary>
    [Fact]
    public void A_pack_paced_above_the_slowest_pace_holds_a_shipped_level_for_twenty_seconds_and_no_longer()
    {
        var filler = new byte[200_000];
        new Random(1).NextBytes(filler);
        var (pack, archive) = PackWriter.Zip(
            "levels/florist",
            onDemand: true,
            ("levels/florist.yaml", ShippedFlorist),
            ("levels/florist/filler.bin", filler));
        using var pace = new SemaphoreSlim(0);
        using var server = Serve(pack, stream =>
        {
            stream.Write(LoopbackServer.Response(200, claimedLength: archive.Length));
            foreach (var chunk in archive.Chunk((int)(5000 * TestHost.FrameTime)))
            {
                pace.Wait();
                stream.Write(chunk);
            }
        });
        using var game = OpenFlorist(server, pack);

        var seconds = 0f;
        game.RunUntil(() =>
        {
            pace.Release();
            seconds += TestHost.FrameTime;
            return game.Log.Exists(line => line.Contains("Downloaded with status"));
        }, limit: 60);

        Assert.InRange(seconds, 20, 20.5f);
        Assert.Contains("[Info] [AssetDelivery] Downloaded with status Failed: Florist", game.Log);
        Assert.Contains(
            "[Warn] What ships with the game is used: The pack 'levels/florist' has not come within 20 s.", game.Log);
        game.Deterministic = true;
        Assert.Equal("Florist", game.Level.Payload.Level.Key);
        game.Player.PlaceNext();
    }

    /// <summary>
    /// However the pack of a shipped level fails, the level plays as it ships, and the log says that the download
    /// failed and why. A silent server is waited on with frames that do not wait for the fetch, as a window's do not.
    /// </summary>
    [Theory]
    [InlineData("wrongly hashed", "Warn", "The pack 'levels/florist' has the wrong hash.")]
    [InlineData("gone", "Warn", "levels/florist.zip cannot be fetched: ")]
    [InlineData("cut off", "Warn", "levels/florist.zip cannot be fetched: ")]
    [InlineData("too long", "Warn", "levels/florist.zip is too long.")]
    [InlineData("ended early", "Warn", "The pack 'levels/florist' is cut off.")]
    [InlineData("silent", "Warn", "The pack 'levels/florist' has not come within 20 s.")]
    [InlineData("does not load", "Warn", "The pack 'levels/florist' does not load: ")]
    [InlineData("crowded", "Error", "The pack 'levels/florist' does not load: ")]
    public void A_shipped_level_whose_pack_fails_plays_as_it_ships_and_the_log_says_the_download_failed(
        string fault, string severity, string complaint)
    {
        var florist = fault switch
        {
            "does not load" => "use: levels/nowhere"u8.ToArray(),
            "crowded" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(ShippedFlorist) + string.Concat(
                Enumerable.Range(0, 100_000).Select(row => $"  - {{ pk: {row:x8}, prop: bunny, at: [440, 545] }}\n"))),
            _ => ShippedFlorist,
        };
        var (pack, archive) = PackWriter.Zip("levels/florist", onDemand: true, ("levels/florist.yaml", florist));
        var served = fault switch
        {
            "wrongly hashed" => LoopbackServer.Response(200, [.. archive[..^1], 99]),
            "gone" => LoopbackServer.Response(404),
            "cut off" => LoopbackServer.Response(200, archive[..20], claimedLength: archive.Length),
            "too long" => LoopbackServer.Response(200, [.. archive, 0]),
            "ended early" => LoopbackServer.Response(200, archive[..20]),
            "silent" => LoopbackServer.Response(200, claimedLength: archive.Length),
            _ => LoopbackServer.Response(200, archive),
        };
        using var silence = new SemaphoreSlim(0);
        using var server = Serve(pack, stream =>
        {
            stream.Write(served);
            if (fault == "silent")
                silence.Wait();
        });
        using var game = OpenFlorist(server, pack, waitsForFetch: fault != "silent");

        game.RunUntil(() => game.Log.Exists(line => line.Contains("Downloaded with status")), limit: 25);

        Assert.Contains("[Info] [AssetDelivery] Downloaded with status Failed: Florist", game.Log);
        Assert.DoesNotContain(game.Log, line => line.Contains("Downloaded with status Succeeded"));
        var told = Assert.Single(game.Log, line => line.Contains("What ships with the game is used: "));
        var named = complaint.Replace("levels/florist.zip", pack.FileName());
        Assert.StartsWith($"[{severity}] What ships with the game is used: {named}", told);
        if (fault == "crowded")
        {
            Assert.EndsWith("the room holds 100028 objects, more than the 600 of any room", told);
            Assert.Equal([told], game.Errors);
            game.ExpectError(told);
        }

        game.Deterministic = true;
        Assert.Equal("Florist", game.Level.Payload.Level.Key);
        game.Player.PlaceNext();
    }

    /// <summary>
    /// The pack of a shipped level comes whole and right, and the disk fails a step of storing it, or refuses a name
    /// in it: the level plays as it ships, one warning says why, and nothing of the pack stays for a later start.
    /// </summary>
    [Theory]
    [MemberData(nameof(FaultyDisk.StoreSteps), MemberType = typeof(FaultyDisk))]
    public void A_shipped_level_whose_pack_the_disk_cannot_store_plays_as_it_ships_and_leaves_nothing_behind(
        string at, DiskFault? fault)
    {
        using var server = ServeFlorist(onDemand: true, at, out _);
        using var game = TestGame.Start(settings: $$"""{ "contentServer": "{{server.Address}}" }""");
        game.Disk.FailAt(at, fault);

        var level = game.OpenLevel(1);

        Assert.Equal("Florist", level.Payload.Level.Key);
        game.Player.PlaceNext();
        var told = Assert.Single(game.Log, line => line.Contains("What ships with the game is used: "));
        Assert.StartsWith(
            "[Warn] What ships with the game is used: The pack 'levels/florist' cannot be stored: ", told);
        Assert.Contains("[Info] [AssetDelivery] Downloaded with status Failed: Florist", game.Log);
        Assert.Empty(game.Errors);
        Assert.Equal(
            [Catalog.FileName],
            Directory.GetFileSystemEntries(Path.Combine(game.DataFolder, "cache", "packs")).Select(Path.GetFileName));
    }

    /// <summary>
    /// The start brings a pack in place of a shipped level, whole and right, and the disk fails a step of storing it,
    /// or refuses a name in it: one warning says why, the level plays as it ships, and the next start, on a disk that
    /// takes it, brings it.
    /// </summary>
    [Theory]
    [MemberData(nameof(FaultyDisk.StoreSteps), MemberType = typeof(FaultyDisk))]
    public void A_pack_that_the_disk_cannot_store_at_the_start_leaves_what_ships_and_comes_with_a_later_start(
        string at, DiskFault? fault)
    {
        using var server = ServeFlorist(onDemand: false, at, out var pack);
        using var game = TestGame.Start();
        game.Disk.FailAt(at, fault);

        game.Restart(("settings.json", $$"""{ "contentServer": "{{server.Address}}" }"""));

        var told = Assert.Single(game.Log, line => line.Contains("cannot be stored"));
        Assert.StartsWith("[Warn] [AssetDelivery] The pack 'levels/florist' cannot be stored: ", told);
        Assert.Empty(game.Errors);
        var cache = Path.Combine(game.DataFolder, "cache", "packs");
        Assert.False(Directory.Exists(cache));
        Assert.Equal("Florist", game.OpenLevel(1).Payload.Level.Key);
        game.Player.PlaceNext();

        // A name that no folder takes is refused again; any other cause is gone with the fault.
        game.Disk.Fault = null;
        game.Restart();
        Assert.Equal(fault is not null, Directory.Exists(Path.Combine(cache, pack.Sha256)));
        Assert.Equal(fault is not null, File.Exists(Path.Combine(cache, Catalog.FileName)));
    }

    /// <summary>
    /// The pack that replaces a shipped level, or that the start brings, arrives at once, and the disk takes longer
    /// than the twenty seconds to lay down its first file. The frames do not wait for the unpacking, as a window's do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_still_unpacking_after_twenty_seconds_is_told_as_such_and_what_ships_plays(bool onDemand)
    {
        var told = onDemand
            ? "[Warn] What ships with the game is used: The pack 'levels/florist' has not been unpacked within 20 s."
            : "[Warn] [AssetDelivery] The content server's packs have not been unpacked within 20 s, "
                + "so the content that is here is used";
        using var server = ServeFlorist(onDemand, "", out _);
        using var game = TestGame.Start();
        game.Disk.FailAt(".yaml.new", DiskFault.Slow);
        var settings = ("settings.json", $$"""{ "contentServer": "{{server.Address}}" }""");
        try
        {
            // The frames take no time until the pack is being unpacked, so that a slow machine fetches it in time.
            if (onDemand)
            {
                game.Restart(settings);
                game.Deterministic = false;
                game.Resolve<IStateMachine>().GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = 1 });
            }
            else
            {
                game.Deterministic = false;
                game.BeginRestart(settings);
            }

            game.StepWithoutTime(() => game.Disk.IsHolding);
            game.RunUntil(() => game.Log.Contains(told), limit: 60);

            Assert.DoesNotContain(
                game.Log, line => line.Contains("has not come within") || line.Contains("has not answered"));
        }
        finally
        {
            game.Disk.Go();
        }

        game.Deterministic = true;
        game.RunUntil(() => game.HasStarted() && (game.State is ICoreState || game.State is IMetaState), limit: 30);
        game.OpenLevel(1);
        Assert.Equal("Florist", game.Level.Payload.Level.Key);
        game.Player.PlaceNext();
    }

    [Theory]
    [InlineData("kit", "kit/well.yaml", "kit", "kit/roof.yaml", "two packs are named 'kit'")]
    [InlineData("deep", "kit/well.yaml", "deeper", "kit/well.yaml", "kit/well.yaml is in 'deep' and 'deeper'")]
    [InlineData("deep", "kit/well.yaml", "deeper", "Kit/Well.yaml", "kit/well.yaml is in 'deep' and 'deeper'")]
    public void A_catalog_with_two_packs_of_one_name_or_one_file_is_refused_as_ambiguous(
        string firstName, string firstFile, string secondName, string secondFile, string ambiguity)
    {
        (Pack Pack, byte[] Archive)[] packs =
        [
            PackWriter.Zip(firstName, onDemand: false, (firstFile, "name: Deeper"u8.ToArray())),
            PackWriter.Zip(secondName, onDemand: false, (secondFile, "name: Deepest"u8.ToArray())),
        ];
        using var server = new LoopbackServer(asked => packs.FirstOrDefault(each => asked == $"/{each.Pack.FileName()}")
            is { Archive: { } archive }
            ? LoopbackServer.Response(200, archive)
            : LoopbackServer.Response(200, new Catalog([.. packs.Select(each => each.Pack)]).ToJson()));
        using var game = TestGame.Start();
        var errors = game.Errors.Count;

        game.Restart(("settings.json", $$"""{ "contentServer": "{{server.Address}}" }"""));

        Assert.Equal(
            [$"[Error] [AssetDelivery] The catalog is ambiguous: {ambiguity}."], game.Errors.Skip(errors));
        game.ExpectError("The catalog is ambiguous");
        Assert.DoesNotContain(server.Requests, request => request.EndsWith(".zip"));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "cache", "packs", Catalog.FileName)));
        game.Player.PlaceNext();
    }

    /// <summary>The shipped florist with a line of its own, so that a pack that brings it is not what ships.</summary>
    private static byte[] ShippedFlorist =>
        [.. File.ReadAllBytes(Path.Combine(Assets.FindShippedFolder(), "levels", "florist.yaml")), .. "# served\n"u8];

    /// <summary>A server whose catalog offers one pack, which it sends as told.</summary>
    private static LoopbackServer Serve(Pack pack, Action<Stream> send) => new((path, stream) =>
    {
        if (path == $"/{pack.FileName()}")
            send(stream);
        else
            stream.Write(LoopbackServer.Response(200, new Catalog([pack]).ToJson()));
    });

    /// <summary>
    /// A server that offers the shipped florist with a second file in its pack, and a third of a name too long for any
    /// folder when asked to fail there (<see cref="FaultyDisk.PackFiles"/>).
    /// </summary>
    private static LoopbackServer ServeFlorist(bool onDemand, string at, out Pack pack)
    {
        var (florist, archive) = PackWriter.Zip(
            "levels/florist", onDemand, FaultyDisk.PackFiles("levels/florist", ShippedFlorist, at));
        pack = florist;
        return Serve(florist, stream => stream.Write(LoopbackServer.Response(200, archive)));
    }

    /// <summary>
    /// Starts the game on a server, and opens the florist as a debug tool would, until it asks for its pack.
    /// </summary>
    /// <param name="waitsForFetch">Whether frames wait for the fetch, as a test's do, or not, as a window's.</param>
    private static TestGame OpenFlorist(LoopbackServer server, Pack pack, bool waitsForFetch = false)
    {
        var game = TestGame.Start(settings: $$"""{ "contentServer": "{{server.Address}}" }""");
        game.Deterministic = waitsForFetch;
        game.Resolve<IStateMachine>().GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = 1 });
        game.StepWithoutTime(() => server.Requests.Contains($"GET /{pack.FileName()}"));
        return game;
    }

    public static TheoryData<string, string> BrokenContent => new()
    {
        { "text/en.yaml", "type: TextTable\ntexts: { title: [" },
        { "text/en.yaml", "type: Nonsense" },
        { "scenes/main.yaml", "children: [" },
        { "scenes/main.yaml", "components: { LocalEntry: {} }" },
    };
}
