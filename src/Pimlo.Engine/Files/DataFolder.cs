using System.Collections.Concurrent;
using System.Text.Json;

namespace Pimlo.Engine;

/// <summary>The game cannot start, for a reason that one line tells the player.</summary>
public sealed class StartupException(string message) : Exception(message);

/// <summary>
/// The folder of one player's files, held against a second copy of the game, with its log. The folder itself may be
/// a link, wherever the player keeps it; below it, nothing that the game makes, writes, renames or deletes is reached
/// through a link: a link found where the game keeps a folder or a file of its own is removed, with one line in the
/// log, and what it points at is left alone.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>How many seconds of the game's time pass between two looks at the lock.</summary>
    public const float LockSeconds = 2;

    // The folders that are open, so that a path alone tells which folder it is below.
    private static readonly List<DataFolder> Opened = [];

    // The folders that were closed and not opened again, below which nothing is changed.
    private static readonly HashSet<string> Closed = new(StringComparer.FromComparison(Comparison));

    private static readonly Disk Plain = new();

    private readonly FileStream _lock;
    private readonly StreamWriter _logFile;
    private readonly HostLog _log;
    private readonly DataFiles _files;
    private readonly string _below;

    // What other threads found, told on the game's thread.
    private readonly ConcurrentQueue<string> _found = new();

    // The lock made again while the game ran, which stands in for the one held from the start.
    private FileStream? _remade;

    // When the lock was last looked at, in the game's unscaled time, and whether another game is told to hold it.
    private float _lockSeenAt;
    private bool _isLockTaken;

    internal DataFolder(string path, DataFiles files, HostLog log, Disk disk)
    {
        (Root, _files, _log, Disk) = (Path.GetFullPath(path), files, log, disk);
        _below = Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar;
        try
        {
            Directory.CreateDirectory(Root);
            _lock = Lock();
            foreach (var name in new[] { files.Log, files.PreviousLog })
                RemoveLink(this[name]);
            if (File.Exists(this[files.Log]))
                File.Move(this[files.Log], this[files.PreviousLog], overwrite: true);
            var logFile = new FileStream(this[files.Log], FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            _logFile = new StreamWriter(logFile) { AutoFlush = true };
            log.Written += Append;
            lock (Opened)
            {
                Opened.Add(this);
                Closed.Remove(_below);
            }

            // The cache holds nothing that cannot be made again.
            MakeFolder(Cache);
            TellFound();
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            Close();
            throw new StartupException($"Cannot write to the data folder {Root}: {exception.Message}");
        }
    }

    public string Root { get; }

    /// <summary>What makes and moves the files below the folder.</summary>
    internal Disk Disk { get; }

    /// <summary>The lock that the game holds now: the one from the start, or the one made again in its place.</summary>
    private FileStream Held => _remade ?? _lock;

    /// <summary>Where files go that can be made or fetched again.</summary>
    public string Cache => this["cache"];

    /// <summary>The full path of a file in the folder.</summary>
    public string this[string name] => Path.Combine(Root, name);

    /// <summary>Reads a JSON file that the player may have put there. A broken one is logged and ignored.</summary>
    public T? ReadOptional<T>(string name) where T : class
    {
        try
        {
            return File.Exists(this[name])
                ? JsonSerializer.Deserialize<T>(PlainFile.ReadText(this[name]), JsonSerializerOptions.Web)
                : null;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || IsRefusal(exception))
        {
            _log.Error($"{name} is ignored: {exception.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        TellFound();
        Close();
    }

    /// <summary>
    /// Makes the lock again, with one line in the log, when it was deleted or replaced while the game runs, alone or
    /// with the whole folder, so that a second game on the folder is still refused as it is at start. It is looked at
    /// every <see cref="LockSeconds"/> of the game's time; a folder that is gone is waited for, not made.
    /// </summary>
    internal void KeepLock(float now)
    {
        if (now - _lockSeenAt < LockSeconds)
            return;

        _lockSeenAt = now;
        var path = this[_files.Lock];
        try
        {
            if (IsHeld(path))
                return;

            RemoveLink(path);
            var held = Lock();
            Held.Dispose();
            _remade = held;
            _isLockTaken = false;
            _log.Warning($"{_files.Lock} was deleted or replaced while the game ran; it was made again.");
        }
        catch (StartupException) when (!_isLockTaken)
        {
            _isLockTaken = true;
            _log.Error($"{_files.Lock} was replaced while the game ran, and another game holds it now.");
        }
        catch (Exception exception) when (exception is StartupException || IsRefusal(exception))
        {
            // The folder is gone, or the lock cannot be had now; it is looked at again.
        }
    }

    /// <summary>Logs the links that writes off the game's thread found and removed.</summary>
    internal void TellFound()
    {
        while (_found.TryDequeue(out var line))
            _log.Warning(line);
    }

    /// <summary>
    /// Writes a whole file by way of a new one beside it, which then takes its place in one step, so that the file is
    /// there whole or not at all. Neither is written through a link: the folders on the way to it are made folders of
    /// the game's own (<see cref="MakeFolder"/>), the new file is made anew, and a file that is a link is removed and
    /// this write refused, which the caller tells; the next write makes the file in its place.
    /// </summary>
    /// <exception cref="IOException">The file was a link, the folder refuses it, or the writer gave up.</exception>
    public static void Write(string path, Action<Stream> write)
    {
        var owner = OwnerOf(path);
        owner?.MakeFolderBelow(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (IsLink(path))
        {
            DeleteLink(path);
            throw new IOException(
                $"{Path.GetFileName(path)} is a link, which the game does not write through; it was removed.");
        }

        var next = $"{path}.new";
        if (owner is null || !owner.RemoveLink(next))
            File.Delete(next);
        var isWritten = false;
        try
        {
            var disk = DiskOf(owner);
            using (var file = disk.Create(next, FileShare.None, 4096, isAsync: false))
            {
                write(file);
                file.Flush(flushToDisk: true);
            }

            disk.Move(next, path);
            isWritten = true;
        }
        finally
        {
            if (!isWritten)
                File.Delete(next);
        }
    }

    /// <inheritdoc cref="Write(string, Action{Stream})"/>
    public static void Write(string path, byte[] bytes) => Write(path, file => file.Write(bytes));

    /// <summary>
    /// Makes a folder and each folder on the way to it, as folders of the game's own: below an open data folder, a link
    /// in the way is removed, with one line in the log, and a folder made in its place. The data folder itself is taken
    /// as it is; when it is gone, nothing is made.
    /// </summary>
    /// <returns>The folder's full path.</returns>
    public static string MakeFolder(string folder)
    {
        var path = Path.GetFullPath(folder);
        if (OwnerOf(path) is { } owner)
            owner.MakeFolderBelow(path);
        else
            Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// Removes the links on the way from the data folder down to a path, the path's own included, each with one line in
    /// the log, so that what is read or made there next is the game's own.
    /// </summary>
    public static void RemoveLinks(string path)
    {
        var full = Path.GetFullPath(path);
        if (OwnerOf(full) is { } owner)
            owner.Steps(full).ForEach(step => owner.RemoveLink(step));
    }

    /// <summary>
    /// Deletes a file, or a folder and all that it holds, without following a link: a link on the way to it, in its
    /// place or inside it is removed itself, with one line in the log, and what it points at is left alone.
    /// </summary>
    public static void Delete(string path)
    {
        var full = Path.GetFullPath(path);
        var owner = OwnerOf(full);
        // A folder above it that is a link took what it held along when it was removed.
        if (owner is not null && owner.Steps(Path.GetDirectoryName(full)!).Exists(owner.RemoveLink))
            return;
        DeleteTree(owner, full);
    }

    /// <summary>What makes and moves files at a path: its data folder's disk, or the plain one outside any.</summary>
    /// <exception cref="IOException">The path is below a data folder that was closed and not opened again.</exception>
    public static Disk DiskAt(string path) => DiskOf(OwnerOf(path));

    internal static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;

    internal static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Throws an <see cref="IOException"/> that says so when a file that the game writes is a link.</summary>
    internal static void RefuseLink(string path)
    {
        if (IsLink(path))
            throw new IOException($"{Path.GetFileName(path)} is a link, which the game does not write through.");
    }

    private static Disk DiskOf(DataFolder? owner) => owner?.Disk ?? Plain;

    /// <summary>The open data folder that a path is below, if any.</summary>
    /// <exception cref="IOException">The path is below a data folder that was closed and not opened again.</exception>
    private static DataFolder? OwnerOf(string path)
    {
        var full = Path.GetFullPath(path) + Path.DirectorySeparatorChar;
        lock (Opened)
        {
            if (Opened.Find(folder => full.StartsWith(folder._below, Comparison)) is { } owner)
                return owner;
            // What ends after the game let go of its folder, such as a fetch given up on, no longer knows the links.
            for (var folder = Path.GetDirectoryName(full); folder is not null; folder = Path.GetDirectoryName(folder))
            {
                if (Closed.Contains(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar))
                {
                    throw new IOException($"The data folder {Path.TrimEndingDirectorySeparator(folder)} is closed, "
                        + "and nothing below it is changed any more.");
                }
            }

            return null;
        }
    }

    private static StringComparison Comparison => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        ? StringComparison.OrdinalIgnoreCase
        : StringComparison.Ordinal;

    // A link to a folder is removed as a folder on some systems and as a file on others; neither touches its target.
    private static void DeleteLink(string path)
    {
        if (new FileInfo(path).Attributes.HasFlag(FileAttributes.Directory))
            Directory.Delete(path);
        else
            File.Delete(path);
    }

    private static void DeleteTree(DataFolder? owner, string path)
    {
        if (IsLink(path))
        {
            DeleteLink(path);
            owner?.Found(path);
        }
        else if (Directory.Exists(path))
        {
            foreach (var entry in Directory.GetFileSystemEntries(path))
                DeleteTree(owner, entry);
            Directory.Delete(path);
        }
        else
        {
            File.Delete(path);
        }
    }

    /// <summary>Each folder or file from the one below the data folder down to a path that is below it.</summary>
    private List<string> Steps(string path)
    {
        var (steps, step) = (new List<string>(), Path.TrimEndingDirectorySeparator(Root));
        if (!(path + Path.DirectorySeparatorChar).StartsWith(_below, Comparison))
            return steps;
        foreach (var name in path[Math.Min(_below.Length, path.Length)..]
                     .Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            steps.Add(step = Path.Combine(step, name));
        return steps;
    }

    private void MakeFolderBelow(string folder)
    {
        if (!Directory.Exists(Root))
            return;
        foreach (var step in Steps(folder))
        {
            RemoveLink(step);
            if (!Directory.Exists(step))
                Directory.CreateDirectory(step);
        }
    }

    /// <summary>Removes a link, if the path is one, and says so in the log.</summary>
    private bool RemoveLink(string path)
    {
        if (!IsLink(path))
            return false;

        DeleteLink(path);
        Found(path);
        return true;
    }

    /// <summary>Whether the file at a path is still the lock that the game holds, not one made in its place.</summary>
    private bool IsHeld(string path) =>
        File.Exists(path)
        && !IsLink(path)
        && File.GetCreationTimeUtc(path) == File.GetCreationTimeUtc(Held.SafeFileHandle)
        && File.GetLastWriteTimeUtc(path) == File.GetLastWriteTimeUtc(Held.SafeFileHandle);

    private void Found(string link) => _found.Enqueue(
        $"{Path.GetRelativePath(Root, link)} is a link, which the game does not follow; it was removed.");

    /// <summary>
    /// Holds the lock file. A new one is made only where nothing stands, which refuses a link in the same step as it
    /// makes the file; one that an earlier run left is opened without making or emptying anything, so that a link put
    /// there cannot change what it points at, and it is let go of again when it turns out to be a link.
    /// </summary>
    private FileStream Lock()
    {
        var path = this[_files.Lock];
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            // An earlier run left it, or something else stands in its place.
        }

        RefuseLink(path);
        FileStream held;
        try
        {
            held = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && !IsLink(path))
        {
            throw new StartupException($"The game is already running on the data folder {Root}.");
        }

        if (IsLink(path))
        {
            held.Dispose();
            RefuseLink(path);
        }

        return held;
    }

    private void Close()
    {
        lock (Opened)
        {
            if (Opened.Remove(this))
                Closed.Add(_below);
        }

        _log.Written -= Append;
        try
        {
            _logFile?.BaseStream.Dispose();
        }
        catch (IOException)
        {
            // What a full disk kept back is lost; the lines before it are in the file.
        }

        _lock?.Dispose();
        _remade?.Dispose();
    }

    private void Append(LogLine line)
    {
        try
        {
            _logFile.WriteLine(line.Text);
        }
        catch (IOException)
        {
            // A full disk costs log lines, not the game; there is nowhere left to report it.
        }
    }
}
