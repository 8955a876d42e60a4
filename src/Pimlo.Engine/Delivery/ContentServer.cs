namespace Pimlo.Engine;

/// <summary>Fetches a catalog, and the packs beside it, from a static HTTP server. Safe on any thread.</summary>
internal sealed class ContentServer(Uri catalog)
{
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(15);

    public async Task<Catalog> FetchCatalog(CancellationToken ct) =>
        Catalog.Parse(await Fetch(Catalog.FileName, Catalog.LargestFile, ct));

    public async Task<byte[]> Fetch(Pack pack, CancellationToken ct)
    {
        var archive = await Fetch(pack.FileName(), pack.Size, ct);
        if (archive.Length < pack.Size)
            throw new DeliveryException($"The pack '{pack.Name}' is cut off.") { IsDamage = true };
        return Catalog.Hash(archive) == pack.Sha256
            ? archive
            : throw new DeliveryException($"The pack '{pack.Name}' has the wrong hash.") { IsDamage = true };
    }

    private async Task<byte[]> Fetch(string file, long limit, CancellationToken ct)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ct);
        patience.CancelAfter(LongestSilence);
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
            return await ReadAtMost(limit, body, patience)
                ?? throw new DeliveryException($"{file} is too long.") { IsDamage = true };
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            throw new DeliveryException($"The content server fell silent over {file}.");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            throw new DeliveryException($"{file} cannot be fetched: {exception.Message}");
        }
    }

    private static async Task<byte[]?> ReadAtMost(long limit, Stream body, CancellationTokenSource patience)
    {
        var received = new MemoryStream();
        var chunk = new byte[1 << 16];
        while (await body.ReadAsync(chunk, patience.Token) is > 0 and var count)
        {
            if (received.Length + count > limit)
                return null;

            received.Write(chunk, 0, count);
            patience.CancelAfter(LongestSilence);
        }

        return received.ToArray();
    }
}
