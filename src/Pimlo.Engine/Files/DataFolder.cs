using System.Text.Json;

namespace Pimlo.Engine;

/// <summary>The game cannot start, for a reason that one line tells the player.</summary>
public sealed class StartupException(string message) : Exception(message);

/// <summary>The folder of one player's files, held against a second copy of the game, with its log.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;
    private readonly StreamWriter _logFile;
    private readonly HostLog _log;
    private readonly DataFiles _files;

    internal DataFolder(string path, DataFiles files, HostLog log)
    {
        (Root, _files, _log) = (Path.GetFullPath(path), files, log);
        try
        {
            // The folder itself may be a link, wherever the player keeps it; what is inside it is the game's.
            Directory.CreateDirectory(Root);
            _lock = Lock();
            // A cache that is a link would take the game's writes elsewhere; it holds nothing that cannot be made again.
            if (IsLink(Cache))
                File.Delete(Cache);
            Directory.CreateDirectory(Cache);
            if (File.Exists(this[files.Log]))
                File.Move(this[files.Log], this[files.PreviousLog], overwrite: true);
            var logFile = new FileStream(this[files.Log], FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            _logFile = new StreamWriter(logFile) { AutoFlush = true };
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            _lock?.Dispose();
            throw new StartupException($"Cannot write to the data folder {Root}: {exception.Message}");
        }

        log.Written += Append;
    }

    public string Root { get; }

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
        _log.Written -= Append;
        try
        {
            _logFile.BaseStream.Dispose();
        }
        catch (IOException)
        {
            // What a full disk kept back is lost; the lines before it are in the file.
        }

        _lock.Dispose();
    }

    /// <summary>
    /// Writes a whole file by way of a new one beside it, which then takes its place in one step, so that the file is
    /// there whole or not at all. Neither is written through a link that someone put in their place: the new file is
    /// made anew, and a file that is a link is refused.
    /// </summary>
    /// <exception cref="IOException">The file is a link, the folder refuses it, or the writer gave up.</exception>
    public static void Write(string path, Action<Stream> write)
    {
        RefuseLink(path);
        var next = $"{path}.new";
        File.Delete(next);
        var isWritten = false;
        try
        {
            using (var file = new FileStream(next, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(next, path, overwrite: true);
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

    internal static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;

    internal static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Throws an <see cref="IOException"/> that says so when a file that the game writes is a link.</summary>
    internal static void RefuseLink(string path)
    {
        if (IsLink(path))
            throw new IOException($"{Path.GetFileName(path)} is a link, which the game does not write through.");
    }

    private FileStream Lock()
    {
        RefuseLink(this[_files.Lock]);
        try
        {
            return File.Open(this[_files.Lock], FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(this[_files.Lock]))
        {
            throw new StartupException($"The game is already running on the data folder {Root}.");
        }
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
