using System.Security.Cryptography;
using System.Text.Json;

namespace Pimlo.Engine;

/// <summary>A catalog or a pack is not what it should be, or cannot be fetched.</summary>
public sealed class DeliveryException(string message) : Exception(message)
{
    /// <summary>A pack arrived, and what it holds is wrong: the network is not to blame.</summary>
    public bool IsDamage { get; init; }

    /// <summary>A pack arrived whole, and asks for more than the game gives: it is refused as an error.</summary>
    public bool IsRefused { get; init; }

    /// <summary>A pack came, and this device could not keep it: neither the network nor the pack is to blame.</summary>
    public bool IsUnkept { get; init; }
}

/// <summary>One file of a pack, under its path in the content.</summary>
public sealed record PackedFile(string Path, long Size, string Sha256);

/// <summary>A zip archive of content files, which a server keeps under its hash.</summary>
/// <param name="OnDemand">It is fetched when one of its assets is wanted, and not along with the catalog.</param>
public sealed record Pack(string Name, bool OnDemand, long Size, string Sha256, PackedFile[] Files)
{
    public string FileName() => $"{Sha256}.zip";

    internal IEnumerable<string> Keys() => Files.Select(file => Path.ChangeExtension(file.Path, null));

    /// <summary>Whether one of the files is the asset's.</summary>
    internal bool Holds(string key) => Keys().Contains(Assets.FileKey(key));
}

/// <summary>The packs that a content server offers.</summary>
public sealed record Catalog(Pack[] Packs)
{
    public const string FileName = "catalog.json";

    internal const long LargestFile = 8 << 20;
    private const long LargestPack = 512 << 20;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerOptions.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Reads a catalog, and refuses one that could make the game write outside its cache.</summary>
    public static Catalog Parse(byte[] json)
    {
        try
        {
            var catalog = JsonSerializer.Deserialize<Catalog>(json, Format) ?? throw new JsonException("It is null.");
            if (!Array.TrueForAll(catalog.Packs, IsSound))
                throw new DeliveryException("The catalog holds a pack with a bad hash, size or path.");
            return catalog.Ambiguity() is { } ambiguity
                ? throw new DeliveryException($"The catalog is ambiguous: {ambiguity}.")
                : catalog;
        }
        catch (JsonException exception)
        {
            throw new DeliveryException($"The catalog cannot be read: {exception.Message}");
        }
    }

    /// <summary>A SHA-256 as the catalog writes it.</summary>
    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Format);

    private static bool IsSound(Pack? pack) => pack is { Size: > 0 and <= LargestPack, Sha256.Length: 64 }
        && pack.Sha256.All(char.IsAsciiHexDigitLower)
        && Array.TrueForAll(pack.Files, file => file is { Size: >= 0 and <= LargestPack } && StaysInside(file.Path))
        && pack.Files.Sum(file => file.Size) <= LargestPack;

    /// <summary>
    /// What makes two packs of the catalog one too many, if anything does: a name that two share, or a file that
    /// two lay down, which would leave it to the order of the packs which one wins. Paths are told apart as a file
    /// system that ignores case does.
    /// </summary>
    private string? Ambiguity()
    {
        var name = Packs.GroupBy(pack => pack.Name).FirstOrDefault(named => named.Count() > 1)?.Key;
        if (name is not null)
            return $"two packs are named '{name}'";

        var file = Packs
            .SelectMany(pack => pack.Files, (pack, file) => (pack.Name, file.Path))
            .GroupBy(file => file.Path, StringComparer.OrdinalIgnoreCase)
            .FirstOrDefault(files => files.Count() > 1);
        return file is null
            ? null
            : $"{file.Key} is in '{string.Join("' and '", file.Select(each => each.Name))}'";
    }

    // Windows drops the dots and blanks that end a name, and reads a colon as a drive or a stream.
    private static bool StaysInside(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && path.Split('/').All(step => step.TrimEnd('.', ' ') != "");
}
