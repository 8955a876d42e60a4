/*
 * Runs content delivery against a loopback server that answers from a dictionary of raw responses,
 * which each test fills and spoils as it needs. A test usually calls Offer to publish a catalog
 * with its packs, then Update to check for changes and apply them, then downloads or loads an
 * asset. Packs that are not on demand arrive within Update itself, the others only through
 * Download or Load. Results are judged by the name of the template that loads, by the requests the
 * server saw and by CacheListing, which is taken before and after a failure to show that nothing
 * was left behind.
 */
using System.Text;

namespace Pimlo.Engine.Tests;

public sealed class ContentDeliveryTests : IDisposable
{
    private const string Attic = "extra/attic";

    /// <summary>
    /// Whole responses by file name, without the leading slash of the request path. A name that is
    /// missing is answered with 404, so removing an entry is how a test takes a file off the
    /// server.
    /// </summary>
    private readonly Dictionary<string, byte[]> _answers = [];
    private readonly LoopbackServer _server;
    private readonly TestHost _host = new();

    public ContentDeliveryTests()
    {
        // The lookup happens at each request, so a test can change the answers while the server
        // runs.
        _server = new LoopbackServer(path => _answers.GetValueOrDefault(path[1..]) ?? LoopbackServer.Response(404));
        // The server's address is known only once it exists, so the host is restarted here with
        // settings that name it.
        _host.Restart(("settings.json", $$"""{ "contentServer": "{{_server.Address}}" }"""));
    }

    /// <summary>
    /// Looked up at each use and not stored, so that a call after a Restart goes to the host that
    /// runs then.
    /// </summary>
    private ContentDelivery Delivery => _host.Host.Delivery;

    [Fact]
    public void Without_a_server_everything_that_ships_is_local()
    {
        // Settings without a contentServer replace those of the constructor. The loopback server
        // still listens, so its empty request list at the end shows that nobody asked it.
        _host.Restart(("settings.json", "{}"));

        Finish(Delivery.Initialize());

        Assert.Empty(Finish(Delivery.CheckForUpdates()));
        Assert.Equal(0, Finish(Delivery.GetDownloadSize("kit/popup")));
        // Nothing that ships has this key and there is no server to name it, so its size is an
        // error and not 0.
        Assert.Throws<DeliveryException>(() => Finish(Delivery.GetDownloadSize(Attic)));
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_server_that_offers_the_shipped_content_is_asked_for_its_catalog_alone()
    {
        using var served = new TempFolder();
        // The packs are made from the very folder that the host ships with, so the server has
        // nothing new to offer. Popup is packed on demand, to show that even such a pack counts as
        // present when its shipped file matches.
        var catalog = PackWriter.Write(_host.Host.Options.ContentFolder, served.Path, ["kit/popup"]);
        foreach (var file in Directory.GetFiles(served.Path))
            _answers[Path.GetFileName(file)] = LoopbackServer.Response(200, File.ReadAllBytes(file));

        Update();

        Assert.Equal("kit/popup.yaml", catalog.Packs.Single(pack => pack.OnDemand).Files.Single().Path);
        Assert.Equal(0, Finish(Delivery.GetDownloadSize("kit/popup")));
        // The list is compared whole: a second request, for a pack or again for the catalog, would
        // fail the test.
        Assert.Equal(["GET /catalog.json"], _server.Requests);
    }

    [Fact]
    public void An_added_pack_is_fetched_once_on_demand_and_is_there_offline()
    {
        var attic = Zip(onDemand: true, Attic, "Attic");
        Offer(attic);
        Update();
        // The catalog alone makes the key valid and gives the size; no byte of the pack has been
        // fetched at this point.
        Assert.True(Delivery.IsValid(new AssetKey($"{Attic}#scene")));
        Assert.Equal(attic.Archive.Length, Finish(Delivery.GetDownloadSize(Attic)));

        // Both downloads are started before either is waited for, so the second one meets a pack
        // that is already on its way, and both must end well.
        var (first, second) = (Delivery.Download(Attic), Delivery.Download(Attic));
        Finish(first);
        Finish(second);
        Assert.Equal("Attic", NameOf(Attic));
        Assert.Empty(Finish(Delivery.CheckForUpdates()));

        // From here on the server has only 404 to give, so what loads after the restart must come
        // from the cache.
        _answers.Clear();
        _host.Restart();
        Finish(Delivery.Initialize());
        Assert.Equal(0, Finish(Delivery.GetDownloadSize(Attic)));
        Assert.Equal("Attic", NameOf(Attic));
    }

    [Fact]
    public void Loading_an_asset_that_only_the_server_has_fetches_it()
    {
        Offer(Zip(onDemand: true, Attic, "Attic"));
        Update();

        // Nobody calls Download first: Load has to find the pack in the catalog and fetch it by
        // itself.
        Assert.Equal("Attic", _host.Finish(Delivery.Load<Template>(Attic)).Build().Name);
    }

    [Fact]
    public void A_pack_replaces_shipped_content_until_the_server_withdraws_it()
    {
        // Read before any pack arrives, as the name that must come back once the server withdraws
        // its own.
        var shipped = NameOf("kit/well");
        Offer(Zip(onDemand: false, "kit/well", "Deeper"));
        Update();
        Assert.Equal("Deeper", NameOf("kit/well"));

        // An empty offer publishes a catalog without packs. The old archive can still be fetched,
        // but no catalog lists it any more, and that is what counts as withdrawn.
        Offer();
        Update();
        Assert.Equal(shipped, NameOf("kit/well"));

        _host.Restart();
        Finish(Delivery.Initialize());
        // Checked only after a restart and Initialize, so the test does not say how soon before
        // that the withdrawn files must go.
        Assert.DoesNotContain(CacheListing(), entry => entry.Contains("well"));
    }

    /// <summary>
    /// Each row pairs a fault with a part of the message it must cause. The first five spoil what
    /// the server sends while the catalog tells the truth. The last three describe the bad bytes
    /// correctly in the catalog, so size and hash agree and only unpacking can find the fault.
    /// </summary>
    [Theory]
    [InlineData("cut off", "cannot be fetched")]
    [InlineData("short", "cut off")]
    [InlineData("too long", "too long")]
    [InlineData("wrongly hashed", "wrong hash")]
    [InlineData("gone", "404")]
    [InlineData("no archive", "cannot be unpacked")]
    [InlineData("smuggles a path", "other files")]
    [InlineData("swells", "other files")]
    public void A_bad_download_fails_and_leaves_the_cache_as_it_was(string fault, string complaint)
    {
        var good = Zip(onDemand: true, Attic, "Attic");
        // Disguise puts foreign bytes under the good pack's name and file list, with their own
        // size and hash. The swelling archive holds a file of 100,006 bytes where the catalog
        // lists the 11 of "name: Attic".
        var (pack, archive) = fault switch
        {
            "no archive" => Disguise([1, 2, 3]),
            "smuggles a path" => Disguise(Zip(onDemand: true, "../../escaped", "Attic").Archive),
            "swells" => Disguise(Zip(onDemand: true, Attic, new string('x', 100_000)).Archive),
            _ => good,
        };
        Offer((pack, archive));
        // Must follow Offer, which has just stored the sound answer. "cut off" promises the full
        // length and stops after 20 bytes, so the transfer itself breaks, while "short" is a
        // complete response that is smaller than the catalog says. "wrongly hashed" changes only
        // the last byte, so the length still fits and the hash has to tell.
        _answers[pack.FileName()] = fault switch
        {
            "cut off" => LoopbackServer.Response(200, archive[..20], claimedLength: archive.Length),
            "short" => LoopbackServer.Response(200, archive[..20]),
            "too long" => LoopbackServer.Response(200, [.. archive, 0]),
            "wrongly hashed" => LoopbackServer.Response(200, [.. archive[..^1], 99]),
            "gone" => LoopbackServer.Response(404),
            _ => _answers[pack.FileName()],
        };
        Update();
        // Taken after Update, so the catalog that Update stored belongs to the state that must
        // survive.
        var before = CacheListing();

        using var download = Delivery.Download(Attic);
        // Runs frames until the operation ends instead of using Finish, which would throw the
        // failure that is examined below.
        _host.RunUntil(() => download.IsDone);

        Assert.Equal(DeliveryStatus.Failed, download.Status);
        Assert.Contains(complaint, Assert.IsType<DeliveryException>(download.Failure).Message);
        Assert.Equal(before, CacheListing());
        Assert.False(_host.Host.Assets.Exists(Attic));

        (Pack, byte[]) Disguise(byte[] bytes) =>
            (good.Pack with { Size = bytes.Length, Sha256 = Catalog.Hash(bytes) }, bytes);
    }

    /// <summary>The archive is the one that the catalog hashes, but its file is not the one that it lists.</summary>
    [Fact]
    public void A_pack_whose_file_is_not_the_one_that_the_catalog_lists_is_refused_as_damage()
    {
        var (pack, archive) = Zip(onDemand: true, Attic, "Attic");
        // "name: Other" is as long as "name: Attic", 11 bytes each, so the sizes agree and only
        // the file's hash can give the difference away.
        var file = pack.Files[0] with { Sha256 = Catalog.Hash("name: Other"u8.ToArray()) };
        Offer((pack with { Files = [file] }, archive));
        Update();
        var before = CacheListing();

        using var download = Delivery.Download(Attic);
        _host.RunUntil(() => download.IsDone);

        var refusal = Assert.IsType<DeliveryException>(download.Failure);
        // Damage means that the pack's content is wrong; a disk that fails to store a sound pack
        // must report false here, as the next test checks.
        Assert.True(refusal.IsDamage);
        Assert.Equal(
            $"The pack '{Attic}' holds {Attic}.yaml with another hash than its catalog says.", refusal.Message);
        Assert.Equal(before, CacheListing());
        Assert.False(_host.Host.Assets.Exists(Attic));
    }

    /// <summary>
    /// The pack comes whole and right, and the disk fails a step of storing it, or refuses a name in it: the download
    /// fails for the disk, nothing of the pack stays in the cache, and the next download stores it once the disk takes
    /// it again.
    /// </summary>
    [Theory]
    [MemberData(nameof(FaultyDisk.StoreSteps), MemberType = typeof(FaultyDisk))]
    public void A_pack_that_the_disk_cannot_store_fails_leaves_the_cache_as_it_was_and_is_stored_once_it_can(
        string at, DiskFault? fault)
    {
        var (pack, archive) = PackWriter.Zip(
            Attic, onDemand: true, FaultyDisk.PackFiles(Attic, "name: Attic"u8.ToArray(), at));
        Offer((pack, archive));
        Update();
        var before = CacheListing();
        // Set only after Update and the listing, so the catalog is stored normally and the fault
        // meets the pack alone.
        _host.Disk.FailAt(at, fault);

        using var download = Delivery.Download(Attic);
        _host.RunUntil(() => download.IsDone);

        var failure = Assert.IsType<DeliveryException>(download.Failure);
        Assert.StartsWith($"The pack '{Attic}' cannot be stored: ", failure.Message);
        Assert.False(failure.IsDamage);
        Assert.Equal(before, CacheListing());
        Assert.False(_host.Host.Assets.Exists(Attic));

        // A name that no folder takes is refused again; any other cause is gone with the fault.
        _host.Disk.Fault = null;
        // The same host tries again without a restart, so a failed download must not leave
        // anything that blocks the next one.
        using var again = Delivery.Download(Attic);
        _host.RunUntil(() => again.IsDone);
        Assert.Equal(fault is null ? DeliveryStatus.Failed : DeliveryStatus.Succeeded, again.Status);
        Assert.Equal(fault is not null, _host.Host.Assets.Exists(Attic));
    }

    /// <summary>
    /// The server sends half of a large pack and holds the rest back, and the frames do not wait for the fetch, as a
    /// window's do not: most of that half is on disk, in the cache, before the rest is sent.
    /// </summary>
    [Fact]
    public void A_pack_goes_to_disk_as_it_arrives_and_is_not_held_in_memory()
    {
        // Random bytes hardly compress, so the archive stays near 4 MB, its first half near 2 MB
        // and the awaited quarter near 1 MB. A filler of zeros would shrink to a few kilobytes,
        // which a file buffer could hold back entirely.
        var filler = new byte[4 << 20];
        new Random(1).NextBytes(filler);
        var (pack, archive) = PackWriter.Zip(
            Attic, onDemand: true, ($"{Attic}.yaml", "name: Attic"u8.ToArray()), ($"{Attic}/filler.bin", filler));
        // Starts without a permit, so the server's answer blocks in Wait until the test calls
        // Release. Declared before the server, it is disposed after it.
        using var rest = new SemaphoreSlim(0);
        using var server = new LoopbackServer((path, stream) =>
        {
            if (path != $"/{pack.FileName()}")
            {
                stream.Write(LoopbackServer.Response(200, new Catalog([pack]).ToJson()));
                return;
            }

            // The full length is promised up front, so the client knows that more is to come and
            // keeps waiting.
            stream.Write(LoopbackServer.Response(200, archive[..(archive.Length / 2)], claimedLength: archive.Length));
            rest.Wait();
            stream.Write(archive.AsSpan(archive.Length / 2));
        });
        _host.Restart(("settings.json", $$"""{ "contentServer": "{{server.Address}}" }"""));
        Update();
        // Frames that waited for the fetch would never get to the Release below, while the server
        // waits for just that. Update comes before the switch because its answers are not held
        // back.
        _host.Deterministic = false;

        using var download = Delivery.Download(Attic);
        // What the file's buffer still holds is not on disk yet.
        _host.StepWithoutTime(() => CachedFiles().Any(file => file.Length >= archive.Length / 4));
        // Reached only when a cached file holds a quarter of the archive, at a time when the
        // second half cannot have been sent.
        rest.Release();
        _host.StepWithoutTime(() => download.IsDone);

        Assert.Equal(DeliveryStatus.Succeeded, download.Status);
        Assert.Equal("Attic", NameOf(Attic));
        Assert.DoesNotContain(CachedFiles(), file => file.Name.Contains(".zip"));

        IEnumerable<FileInfo> CachedFiles() =>
            new DirectoryInfo(_host.Host.Data.Cache).EnumerateFiles("*", SearchOption.AllDirectories);
    }

    /// <summary>
    /// The rows climb directly, climb after a step down (rooms/.. is back at the folder, and two
    /// more steps leave it), start at a root, use backslashes, and name a drive without a slash.
    /// </summary>
    [Theory]
    [InlineData("../../escaped")]
    [InlineData("rooms/../../../escaped")]
    [InlineData("/escaped")]
    [InlineData(@"..\..\escaped")]
    [InlineData("C:escaped")]
    public void A_catalog_that_names_a_path_outside_its_folder_is_refused(string key)
    {
        // Not on demand, so Update would fetch and unpack it at once if the catalog were accepted.
        // The empty listing shows that not even the catalog was stored.
        Offer(Zip(onDemand: false, key, "Burglar"));

        Assert.Throws<DeliveryException>(Update);

        Assert.Empty(CacheListing());
    }

    /// <summary>
    /// The rows go from text that is no JSON, through JSON of the wrong shape, to a pack whose
    /// sha256 is a path instead of a hash.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{ "packs": [null] }""")]
    [InlineData("""{ "packs": [{ "name": "a", "onDemand": true, "size": 1, "sha256": "../x", "files": [] }] }""")]
    public void A_catalog_of_garbage_is_refused(string text)
    {
        _answers[Catalog.FileName] = LoopbackServer.Response(200, Encoding.UTF8.GetBytes(text));

        Assert.Throws<DeliveryException>(Update);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_redirect_is_not_followed_and_names_where_it_led(bool isCatalog)
    {
        // Answers 200 to everything, so a client that followed the redirect would succeed and show
        // up in its request list.
        using var elsewhere = new LoopbackServer(_ => LoopbackServer.Response(200));
        // Not on demand, so Update asks for the catalog and the pack, and either redirect is met
        // there.
        var attic = Zip(onDemand: false, Attic, "Attic");
        Offer(attic);
        var moved = isCatalog ? Catalog.FileName : attic.Pack.FileName();
        _answers[moved] = LoopbackServer.Response(302, headers: $"Location: {elsewhere.Address}{moved}\r\n");

        var refusal = Assert.Throws<DeliveryException>(Update);

        Assert.Equal(
            $"The content server sends {moved} on to {elsewhere.Address}{moved}, and redirects are not followed.",
            refusal.Message);
        Assert.Empty(elsewhere.Requests);
        Assert.Empty(CacheListing());
    }

    [Fact]
    public void An_update_whose_pack_does_not_arrive_keeps_the_catalog_before_it()
    {
        Offer(Zip(onDemand: false, "kit/well", "Deeper"));
        Update();
        var before = CacheListing();
        var next = Zip(onDemand: false, "kit/well", "Deepest");
        Offer(next);
        // Has to come after Offer, which adds the archive. The new catalog arrives whole and only
        // its pack is missing, so the update must not take the catalog without the pack.
        _answers.Remove(next.Pack.FileName());

        Assert.Throws<DeliveryException>(Update);

        Assert.Equal(before, CacheListing());
        Assert.Equal("Deeper", NameOf("kit/well"));
        // Update never disposes its operations, so a failed one must count as closed by itself.
        Assert.Equal(0, Delivery.OpenOperations);
    }

    [Theory]
    [MemberData(nameof(FaultyDisk.StoreSteps), MemberType = typeof(FaultyDisk))]
    public void An_update_whose_pack_the_disk_cannot_store_keeps_the_catalog_before_it(string at, DiskFault? fault)
    {
        Offer(Zip(onDemand: false, "kit/well", "Deeper"));
        Update();
        var before = CacheListing();
        Offer(PackWriter.Zip(
            "kit/well", onDemand: false, FaultyDisk.PackFiles("kit/well", "name: Deepest"u8.ToArray(), at)));
        // Offer touches only the server's answers, so the disk is sound until the second Update
        // runs.
        _host.Disk.FailAt(at, fault);

        var refusal = Assert.Throws<DeliveryException>(Update);

        Assert.True(refusal.IsUnkept);
        Assert.StartsWith("The pack 'kit/well' cannot be stored: ", refusal.Message);
        Assert.Equal(before, CacheListing());
        Assert.Equal("Deeper", NameOf("kit/well"));
        Assert.Equal(0, Delivery.OpenOperations);
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// A pack of one file whose only content is a name, so that NameOf can tell which version of a
    /// key is loaded.
    /// </summary>
    private static (Pack Pack, byte[] Archive) Zip(bool onDemand, string key, string name) =>
        PackWriter.Zip(key, onDemand, ($"{key}.yaml", Encoding.UTF8.GetBytes($"name: {name}")));

    /// <summary>
    /// Replaces the catalog but leaves earlier archives in the dictionary; what is on offer is
    /// decided by the catalog alone.
    /// </summary>
    private void Offer(params (Pack Pack, byte[] Archive)[] packs)
    {
        var catalog = new Catalog([.. packs.Select(each => each.Pack)]);
        _answers[Catalog.FileName] = LoopbackServer.Response(200, catalog.ToJson());
        foreach (var (pack, archive) in packs)
            _answers[pack.FileName()] = LoopbackServer.Response(200, archive);
    }

    private void Update() => Finish(Delivery.Update(Finish(Delivery.CheckForUpdates())));

    /// <summary>
    /// The operation can be awaited but is not a Task, so a local async method wraps it for the
    /// host to finish. A failure comes out as the DeliveryException itself, which Assert.Throws
    /// needs because it accepts only the exact type.
    /// </summary>
    private T Finish<T>(DeliveryOperation<T> operation)
    {
        return _host.Finish(Await());

        async Task<T> Await() => await operation;
    }

    private string NameOf(string key) => _host.Host.Assets.Load<Template>(key).Build().Name;

    /// <summary>
    /// Files are listed with a hash of their content and folders by path alone, so a changed file
    /// or an empty folder left behind both show up. Sorted, since the file system promises no
    /// order.
    /// </summary>
    private List<string> CacheListing() => [.. Directory
        .EnumerateFileSystemEntries(_host.Host.Data.Cache, "*", SearchOption.AllDirectories)
        .Select(path => File.Exists(path) ? $"{path} {Catalog.Hash(File.ReadAllBytes(path))}" : path)
        .Order()];
}
