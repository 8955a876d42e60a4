using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Pimlo.Engine;

/// <summary>
/// The last catalog and the unpacked packs, each there whole or not at all. Safe on any thread. Nothing of it is
/// read, written or deleted through a link: one found in the way is removed (<see cref="DataFolder"/>).
/// </summary>
internal sealed class PackCache(string root, string shippedFolder)
{
    // The packs whose archive is whole and being unpacked, by hash.
    private readonly ConcurrentDictionary<string, Pack> _unpacking = [];

    private string CatalogPath => Path.Combine(root, Catalog.FileName);

    /// <summary>Whether a pack, or with none any pack, has come and is being laid into the cache.</summary>
    public bool IsUnpacking(Pack? pack = null) =>
        pack is null ? !_unpacking.IsEmpty : _unpacking.ContainsKey(pack.Sha256);

    /// <summary>What a refusal of the disk means for a pack that it was to keep.</summary>
    public static DeliveryException Unkept(Pack pack, Exception refusal) =>
        new($"The pack '{pack.Name}' cannot be stored: {refusal.Message}") { IsUnkept = true };

    public string FolderOf(Pack pack) => Path.Combine(root, pack.Sha256);

    public bool Holds(Pack pack) => Directory.Exists(FolderOf(pack)) && !DataFolder.IsLink(FolderOf(pack));

    /// <summary>Whether a pack says nothing that the game did not ship with.</summary>
    public bool Ships(Pack pack) => pack.Files.All(file =>
        new FileInfo(Path.Combine(shippedFolder, file.Path)) is { Exists: true } shipped
        && shipped.Length == file.Size
        && Catalog.Hash(File.ReadAllBytes(shipped.FullName)) == file.Sha256);

    public Catalog ReadCatalog()
    {
        DataFolder.RemoveLinks(CatalogPath);
        return File.Exists(CatalogPath) ? Catalog.Parse(File.ReadAllBytes(CatalogPath)) : new([]);
    }

    public void Store(Catalog catalog)
    {
        try
        {
            DataFolder.MakeFolder(root);
            DataFolder.Write(CatalogPath, catalog.ToJson());
        }
        catch (Exception refusal) when (DataFolder.IsRefusal(refusal))
        {
            throw new DeliveryException($"The catalog cannot be stored: {refusal.Message}") { IsUnkept = true };
        }
    }

    /// <summary>
    /// Fetches a pack's archive to disk and unpacks it from there. The archive is written as it arrives into a new
    /// file of a new staging folder, renamed once whole, and deleted with the folder when the pack is in place.
    /// Whatever the disk refuses on the way fails the pack as <see cref="DeliveryException.IsUnkept"/>, and leaves
    /// nothing of it.
    /// </summary>
    /// <param name="fetch">Writes the archive into the stream that it is given, and throws if it is not right.</param>
    public async Task Store(Pack pack, Func<Stream, Task> fetch)
    {
        var isFirst = !Directory.Exists(root);
        string? staging = null;
        try
        {
            staging = DataFolder.MakeFolder(NewStagingPath());

            // Made anew in a folder made anew, so nothing stands there to be written through.
            var archive = Path.Combine(staging, pack.FileName());
            var part = $"{archive}.part";
            await using (var file = DataFolder.DiskAt(part).Create(part, FileShare.Read, 1 << 16, isAsync: true))
            {
                await fetch(file);
            }

            DataFolder.DiskAt(part).Move(part, archive);
            _unpacking[pack.Sha256] = pack;
            var unpacked = DataFolder.MakeFolder(Path.Combine(staging, "files"));
            using (var file = File.OpenRead(archive))
                Unpack(pack, file, unpacked);
            DataFolder.RemoveLinks(FolderOf(pack));
            DataFolder.DiskAt(unpacked).MoveFolder(unpacked, FolderOf(pack));
        }
        catch (Exception refusal) when (DataFolder.IsRefusal(refusal) && Holds(pack))
        {
            // Another download of the same pack came first.
        }
        catch (InvalidDataException exception)
        {
            throw new DeliveryException($"The pack '{pack.Name}' cannot be unpacked: {exception.Message}")
            {
                IsDamage = true,
            };
        }
        catch (Exception refusal) when (DataFolder.IsRefusal(refusal))
        {
            throw Unkept(pack, refusal);
        }
        finally
        {
            _unpacking.TryRemove(pack.Sha256, out _);
            Clear(staging, isFirst);
        }
    }

    /// <summary>
    /// Deletes the packs of earlier catalogs, whatever a killed process left half done, and any link among them.
    /// </summary>
    public void KeepOnly(Catalog catalog)
    {
        DataFolder.RemoveLinks(root);
        if (!Directory.Exists(root))
            return;

        var kept = catalog.Packs.Select(FolderOf).ToHashSet();
        foreach (var entry in Directory.GetFileSystemEntries(root))
        {
            if (DataFolder.IsLink(entry) || (Directory.Exists(entry) && !kept.Contains(entry)))
                Delete(entry);
        }
    }

    /// <summary>
    /// Deletes a pack that does not load, so that it is fetched again if it is wanted. A disk that refuses leaves it
    /// whole under its name, to be tried and refused again as it was.
    /// </summary>
    public void Remove(Pack pack)
    {
        try
        {
            // A link counts as there, even when what it points at is gone.
            if (Path.Exists(FolderOf(pack)))
                Delete(FolderOf(pack));
        }
        catch (Exception refusal) when (DataFolder.IsRefusal(refusal))
        {
            // Why the pack is refused is what is told; left whole, it is refused again when it is next tried.
        }
    }

    // Renamed first, so that half a pack never stands under a pack's name. A link is only removed.
    private void Delete(string folder)
    {
        if (DataFolder.IsLink(folder))
        {
            DataFolder.Delete(folder);
            return;
        }

        var doomed = NewStagingPath();
        DataFolder.DiskAt(folder).MoveFolder(folder, doomed);
        DataFolder.Delete(doomed);
    }

    /// <summary>
    /// Deletes what a store left in its staging folder, and the cache that its first pack made. A disk that refuses
    /// even that leaves the staging folder to the next start, which deletes it (<see cref="KeepOnly"/>); no pack's name
    /// ever stands on half a pack.
    /// </summary>
    private void Clear(string? staging, bool isFirst)
    {
        try
        {
            if (staging is not null && Path.Exists(staging))
                DataFolder.Delete(staging);

            // A first pack that failed leaves the cache as it found it.
            if (isFirst && Directory.Exists(root) && !Directory.EnumerateFileSystemEntries(root).Any())
                Directory.Delete(root);
        }
        catch (Exception refusal) when (DataFolder.IsRefusal(refusal))
        {
            // What failed before is what is told.
        }
    }

    private string NewStagingPath() => Path.Combine(root, $"staging-{Guid.NewGuid():N}");

    /// <summary>
    /// Lays the files of an archive into a folder, each through <see cref="DataFolder.Write(string, Action{Stream})"/>,
    /// and refuses the pack as damaged unless every file is the one that the catalog describes.
    /// </summary>
    /// <remarks>Only the catalog's paths, which were checked when it was read, are ever written to.</remarks>
    private static void Unpack(Pack pack, Stream archive, string folder)
    {
        using var zip = new ZipArchive(archive, ZipArchiveMode.Read, leaveOpen: true);
        if (!zip.Entries.Select(entry => (entry.FullName, entry.Length)).ToHashSet()
                .SetEquals(pack.Files.Select(file => (file.Path, file.Size))))
            throw new DeliveryException($"The pack '{pack.Name}' holds other files than its catalog says.")
            {
                IsDamage = true,
            };

        foreach (var file in pack.Files)
        {
            var entry = zip.GetEntry(file.Path)!;
            DataFolder.Write(Path.Combine(folder, file.Path), target => Copy(pack, file, entry, target));
        }
    }

    private static void Copy(Pack pack, PackedFile file, ZipArchiveEntry entry, Stream target)
    {
        using var source = entry.Open();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var (chunk, copied) = (new byte[1 << 16], 0L);
        while (copied <= file.Size && source.Read(chunk) is > 0 and var count)
        {
            copied += count;
            hash.AppendData(chunk, 0, count);
            target.Write(chunk, 0, count);
        }

        if (copied != file.Size || Convert.ToHexStringLower(hash.GetHashAndReset()) != file.Sha256)
        {
            throw new DeliveryException(
                $"The pack '{pack.Name}' holds {file.Path} with another hash than its catalog says.")
            {
                IsDamage = true,
            };
        }
    }
}
