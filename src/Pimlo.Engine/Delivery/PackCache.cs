using System.IO.Compression;

namespace Pimlo.Engine;

/// <summary>The last catalog and the unpacked packs, each there whole or not at all. Safe on any thread.</summary>
internal sealed class PackCache(string root, string shippedFolder)
{
    private string CatalogPath => Path.Combine(root, Catalog.FileName);

    public string FolderOf(Pack pack) => Path.Combine(root, pack.Sha256);

    public bool Holds(Pack pack) => Directory.Exists(FolderOf(pack));

    /// <summary>Whether a pack says nothing that the game did not ship with.</summary>
    public bool Ships(Pack pack) => pack.Files.All(file =>
        new FileInfo(Path.Combine(shippedFolder, file.Path)) is { Exists: true } shipped
        && shipped.Length == file.Size
        && Catalog.Hash(File.ReadAllBytes(shipped.FullName)) == file.Sha256);

    public Catalog ReadCatalog() => File.Exists(CatalogPath) ? Catalog.Parse(File.ReadAllBytes(CatalogPath)) : new([]);

    public void Store(Catalog catalog)
    {
        Directory.CreateDirectory(root);
        DataFolder.Write(CatalogPath, catalog.ToJson());
    }

    /// <summary>
    /// Fetches a pack's archive to disk and unpacks it from there. The archive is written as it arrives into a new
    /// file of a new staging folder, renamed once whole, and deleted with the folder when the pack is in place.
    /// </summary>
    /// <param name="fetch">Writes the archive into the stream that it is given, and throws if it is not right.</param>
    public async Task Store(Pack pack, Func<Stream, Task> fetch)
    {
        var isFirst = !Directory.Exists(root);
        var staging = Directory.CreateDirectory(NewStagingPath()).FullName;
        try
        {
            var archive = Path.Combine(staging, pack.FileName());
            await using (var file = new FileStream(
                $"{archive}.part", FileMode.CreateNew, FileAccess.Write, FileShare.Read, 1 << 16, useAsync: true))
            {
                await fetch(file);
            }

            File.Move($"{archive}.part", archive);
            var unpacked = Directory.CreateDirectory(Path.Combine(staging, "files")).FullName;
            using (var file = File.OpenRead(archive))
                Unpack(pack, file, unpacked);
            Directory.Move(unpacked, FolderOf(pack));
        }
        catch (IOException) when (Holds(pack))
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
        finally
        {
            if (Directory.Exists(staging))
                Directory.Delete(staging, recursive: true);

            // A first pack that failed leaves the cache as it found it.
            if (isFirst && !Directory.EnumerateFileSystemEntries(root).Any())
                Directory.Delete(root);
        }
    }

    /// <summary>Deletes the packs of earlier catalogs, and whatever a killed process left half done.</summary>
    public void KeepOnly(Catalog catalog)
    {
        if (!Directory.Exists(root))
            return;

        foreach (var folder in Directory.GetDirectories(root).Except(catalog.Packs.Select(FolderOf)))
            Delete(folder);
    }

    /// <summary>Deletes a pack that does not load, so that it is fetched again if it is wanted.</summary>
    public void Remove(Pack pack)
    {
        if (Holds(pack))
            Delete(FolderOf(pack));
    }

    // Renamed first, so that half a pack never stands under a pack's name.
    private void Delete(string folder)
    {
        var doomed = NewStagingPath();
        Directory.Move(folder, doomed);
        Directory.Delete(doomed, recursive: true);
    }

    private string NewStagingPath() => Path.Combine(root, $"staging-{Guid.NewGuid():N}");

    // Only the catalog's paths, which were checked when it was read, are ever written to.
    private static void Unpack(Pack pack, Stream archive, string folder)
    {
        using var zip = new ZipArchive(archive);
        if (!zip.Entries.Select(entry => (entry.FullName, entry.Length)).ToHashSet()
                .SetEquals(pack.Files.Select(file => (file.Path, file.Size))))
            throw new DeliveryException($"The pack '{pack.Name}' holds other files than its catalog says.")
            {
                IsDamage = true,
            };

        foreach (var file in pack.Files)
        {
            var path = Path.Combine(folder, file.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var source = zip.GetEntry(file.Path)!.Open();
            using var target = File.Create(path);
            source.CopyTo(target);
            target.Flush(flushToDisk: true);
        }
    }
}
