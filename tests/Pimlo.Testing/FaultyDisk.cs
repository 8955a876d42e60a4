namespace Pimlo.Testing;

/// <summary>A disk that fails the steps at the path that a test names, and is the real disk everywhere else.</summary>
public sealed class FaultyDisk : Disk
{
    private readonly SemaphoreSlim _slow = new(0);

    /// <summary>The end of the path where the disk fails, and how; nothing fails while it is null.</summary>
    public (string Path, DiskFault Fault)? Fault { get; set; }

    /// <summary>
    /// Each step of storing a pack, named by the end of the path where it fails: the archive as it arrives, made,
    /// renamed once whole, each of its two files as it is unpacked and put in place, and the unpacked folder as it
    /// takes the pack's name. The last row fails on no disk: a file name longer than any folder allows.
    /// </summary>
    public static IEnumerable<object?[]> StoreSteps =>
    [
        [".zip.part", DiskFault.Full],
        [".zip.part", DiskFault.Refused],
        [".zip.part", DiskFault.Gone],
        [".yaml.new", DiskFault.Full],
        [".yaml.new", DiskFault.Gone],
        ["/notes.txt.new", DiskFault.Full],
        ["/notes.txt.new", DiskFault.Refused],
        ["/files", DiskFault.Gone],
        [LongName, null],
    ];

    /// <summary>A name of 300 characters, which no folder takes.</summary>
    public static string LongName { get; } = $"{new string('n', 296)}.txt";

    /// <summary>
    /// The files of a pack that brings an asset, with a second file beside it, and a third of <see cref="LongName"/>
    /// for the row that fails there.
    /// </summary>
    public static (string Path, byte[] Bytes)[] PackFiles(string key, byte[] asset, string at) =>
    [
        ($"{key}.yaml", asset),
        ($"{key}/notes.txt", "A second file of the pack."u8.ToArray()),
        .. at == LongName ? [($"{key}/{LongName}", "Too long a name."u8.ToArray())] : Array.Empty<(string, byte[])>(),
    ];

    /// <summary>Fails as a row of <see cref="StoreSteps"/> says, from now on.</summary>
    public void FailAt(string path, DiskFault? fault) => Fault = fault is { } how ? (path, how) : null;

    /// <summary>Whether a <see cref="DiskFault.Slow"/> file is being held back now.</summary>
    public bool IsHolding => _holding > 0;

    private volatile int _holding;

    /// <summary>Lets a <see cref="DiskFault.Slow"/> file be made.</summary>
    public void Go() => _slow.Release(int.MaxValue / 2);

    public override FileStream Create(string path, FileShare share, int bufferSize, bool isAsync)
    {
        if (IsAt(path, DiskFault.Refused))
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        if (IsAt(path, DiskFault.Slow))
            Hold();
        return IsAt(path, DiskFault.Full)
            ? new FillingFile(path, share, bufferSize, isAsync)
            : base.Create(path, share, bufferSize, isAsync);
    }

    public override void Move(string from, string to)
    {
        if (IsAt(from, DiskFault.Gone))
            File.Delete(from);
        base.Move(from, to);
    }

    public override void MoveFolder(string from, string to)
    {
        if (IsAt(from, DiskFault.Gone))
            Directory.Delete(from, recursive: true);
        base.MoveFolder(from, to);
    }

    private void Hold()
    {
        Interlocked.Increment(ref _holding);
        _slow.Wait();
        Interlocked.Decrement(ref _holding);
    }

    private bool IsAt(string path, DiskFault fault) =>
        Fault is { } named && named.Fault == fault && path.EndsWith(named.Path, StringComparison.Ordinal);

    /// <summary>A file on a disk that fills on its first write.</summary>
    private sealed class FillingFile(string path, FileShare share, int bufferSize, bool isAsync)
        : FileStream(path, FileMode.CreateNew, FileAccess.Write, share, bufferSize, isAsync)
    {
        // A file stream of a derived type hands span writes on to the array write, so the array write does the work.
        public override void Write(byte[] buffer, int offset, int count)
        {
            base.Write(buffer, offset, count / 2);
            throw new IOException($"No space left on device : '{Name}'");
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void WriteByte(byte value) => Write([value]);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            try
            {
                Write(buffer.Span);
                return ValueTask.CompletedTask;
            }
            catch (IOException full)
            {
                return ValueTask.FromException(full);
            }
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();
    }
}
