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
        StepWithoutTime(game, () => server.Requests.Contains($"GET /{pack.FileName()}"));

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
        game.Player.PlaceNext();
        Assert.False(game.Shows<NoInternetPopup>());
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

    public static TheoryData<string, string> BrokenContent => new()
    {
        { "text/en.yaml", "type: TextTable\ntexts: { title: [" },
        { "text/en.yaml", "type: Nonsense" },
        { "scenes/main.yaml", "children: [" },
        { "scenes/main.yaml", "components: { LocalEntry: {} }" },
    };

    private static void StepWithoutTime(TestHost host, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 10_000_000, "The condition did not come true.");
            host.Host.Step(0);
        }
    }
}
