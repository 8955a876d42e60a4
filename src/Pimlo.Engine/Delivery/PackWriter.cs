using System.IO.Compression;

namespace Pimlo.Engine;

/// <summary>Writes the catalog and the packs that a content server hands out.</summary>
public static class PackWriter
{
    // A fixed date, so that unchanged files give an unchanged pack that nobody fetches twice.
    private static readonly DateTime EntryDate = new(2000, 1, 1);

    /// <summary>Packs a content folder: one pack for each on-demand asset, and one for each top folder.</summary>
    /// <param name="onDemand">Keys of the assets that can wait. A folder of the same name travels with each.</param>
    public static Catalog Write(string content, string folder, IEnumerable<string> onDemand)
    {
        var waiting = onDemand.Select(Assets.FileKey).ToList();
        Directory.CreateDirectory(folder);
        var packs = new ContentFiles(content).All()
            .GroupBy(file => waiting.Find(key => file.StartsWith($"{key}.") || file.StartsWith($"{key}/")) is { } owner
                ? (Name: owner, OnDemand: true)
                : (Name: file.Split('/')[0], OnDemand: false))
            .Select(group => WritePack(group.Key.Name, group.Key.OnDemand, Read(content, group), folder));

        var catalog = new Catalog([.. packs]);
        File.WriteAllBytes(Path.Combine(folder, Catalog.FileName), catalog.ToJson());
        return catalog;
    }

    /// <summary>Zips files, and describes the archive as a catalog would.</summary>
    public static (Pack Pack, byte[] Archive) Zip(
        string name, bool onDemand, params (string Path, byte[] Bytes)[] files)
    {
        var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in files)
            {
                var entry = zip.CreateEntry(path);
                entry.LastWriteTime = EntryDate;
                using var target = entry.Open();
                target.Write(bytes);
            }
        }

        var archive = stream.ToArray();
        var listed = files.Select(file => new PackedFile(file.Path, file.Bytes.Length, Catalog.Hash(file.Bytes)));
        return (new Pack(name, onDemand, archive.Length, Catalog.Hash(archive), [.. listed]), archive);
    }

    private static (string, byte[])[] Read(string content, IEnumerable<string> files) =>
        [.. files.Select(file => (file, File.ReadAllBytes(Path.Combine(content, file))))];

    private static Pack WritePack(string name, bool onDemand, (string, byte[])[] files, string folder)
    {
        var (pack, archive) = Zip(name, onDemand, files);
        File.WriteAllBytes(Path.Combine(folder, pack.FileName()), archive);
        return pack;
    }
}
