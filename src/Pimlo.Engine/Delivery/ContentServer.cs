using System.Security.Cryptography;

namespace Pimlo.Engine;

/// <summary>Fetches a catalog, and the packs beside it, from a static HTTP server. Safe on any thread.</summary>
/// <param name="clock">Measures how long a pack has been coming.</param>
internal sealed class ContentServer(Uri catalog, TimeProvider clock)
{
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(15);

    /// <summary>
    /// How long a pack may take before its pace is judged: as long as the server may fall silent, so that a slow
    /// start is forgiven as much as a pause.
    /// </summary>
    private static readonly TimeSpan Grace = LongestSilence;

    /// <summary>
    /// The bytes a second that a pack must have averaged, from its start, once <see cref="Grace"/> is over. It is
    /// below the slowest mobile data that still carries a web page, so that no usable connection is given up on,
    /// while a server that trickles its bytes in is left soon after the grace: a level's pack of a few kilobytes then
    /// holds its transition for less than 20 s, and a large one no longer than its size asks for at this pace.
    /// </summary>
    private const double SlowestPace = 4 << 10;

    public async Task<Catalog> FetchCatalog(CancellationToken ct)
    {
        var json = new MemoryStream();
        await Fetch(Catalog.FileName, Catalog.LargestFile, json.WriteAsync, ct, paced: false);
        return Catalog.Parse(json.ToArray());
    }

    /// <summary>
    /// Writes a pack's archive into a stream as it arrives, and hashes it on the way, so that no more than a chunk of
    /// it is ever held. A stream that refuses a chunk fails the pack as <see cref="DeliveryException.IsUnkept"/>.
    /// </summary>
    public async Task Fetch(Pack pack, Stream target, CancellationToken ct)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var received = await Fetch(pack.FileName(), pack.Size, async (chunk, token) =>
        {
            hash.AppendData(chunk.Span);
            try
            {
                await target.WriteAsync(chunk, token);
            }
            catch (Exception refusal) when (DataFolder.IsRefusal(refusal))
            {
                // The disk, not the network, failed: it is not told as a fetch that failed.
                throw PackCache.Unkept(pack, refusal);
            }
        }, ct, paced: true);
        if (received < pack.Size)
            throw new DeliveryException($"The pack '{pack.Name}' is cut off.") { IsDamage = true };
        if (Convert.ToHexStringLower(hash.GetHashAndReset()) != pack.Sha256)
            throw new DeliveryException($"The pack '{pack.Name}' has the wrong hash.") { IsDamage = true };
    }

    /// <summary>Hands each chunk of a file on as it comes, and yields how many bytes came.</summary>
    private async Task<long> Fetch(
        string file, long limit, Func<ReadOnlyMemory<byte>, CancellationToken, ValueTask> write, CancellationToken ct,
        bool paced)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ct);
        patience.CancelAfter(LongestSilence);
        var pace = paced ? new Pace(clock) : null;
        try
        {
            using var response = await Web.Client.GetAsync(
                new Uri(catalog, file), HttpCompletionOption.ResponseHeadersRead, patience.Token);
            if ((int)response.StatusCode is >= 300 and < 400)
            {
                throw new DeliveryException(
                    $"The content server sends {file} on to {response.Headers.Location}, "
                    + "and redirects are not followed.");
            }

            var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(patience.Token);
            return await ReadAtMost(file, limit, body, write, patience, pace)
                ?? throw new DeliveryException($"{file} is too long.") { IsDamage = true };
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            throw pace is { IsBehind: true }
                ? pace.Failure(file)
                : new DeliveryException($"The content server fell silent over {file}.");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            throw new DeliveryException($"{file} cannot be fetched: {exception.Message}");
        }
    }

    private static async Task<long?> ReadAtMost(
        string file,
        long limit,
        Stream body,
        Func<ReadOnlyMemory<byte>, CancellationToken, ValueTask> write,
        CancellationTokenSource patience,
        Pace? pace)
    {
        var received = 0L;
        var chunk = new byte[1 << 16];
        while (await body.ReadAsync(chunk, patience.Token) is > 0 and var count)
        {
            if (received + count > limit)
                return null;

            await write(chunk.AsMemory(0, count), patience.Token);
            received += count;
            pace?.Arrived(count);
            if (pace is { IsBehind: true })
                throw pace.Failure(file);
            patience.CancelAfter(pace?.Patience(LongestSilence) ?? LongestSilence);
        }

        return received;
    }

    /// <summary>How a pack keeps up with <see cref="SlowestPace"/> after <see cref="Grace"/>.</summary>
    private sealed class Pace(TimeProvider clock)
    {
        private readonly long _start = clock.GetTimestamp();
        private long _bytes;

        private TimeSpan Elapsed => clock.GetElapsedTime(_start);

        /// <summary>How long the bytes so far may take.</summary>
        private TimeSpan Allowed => Grace + TimeSpan.FromSeconds(_bytes / SlowestPace);

        public bool IsBehind => Elapsed > Allowed;

        public void Arrived(long count) => _bytes += count;

        /// <summary>How long to wait for the next bytes, at most the silence given.</summary>
        public TimeSpan Patience(TimeSpan silence)
        {
            var left = Allowed - Elapsed;
            return left < silence ? left : silence;
        }

        public DeliveryException Failure(string file) =>
            new($"The content server is too slow with {file}: {_bytes} bytes in {Elapsed.TotalSeconds:0} s.");
    }
}
