namespace Pimlo.Testing;

/// <summary>How a <see cref="FaultyDisk"/> fails the step that a test names.</summary>
public enum DiskFault
{
    /// <summary>The file cannot be made, as in a folder that the game may not write to.</summary>
    Refused,

    /// <summary>The disk fills while the file is written: half the first bytes go in, and then no more.</summary>
    Full,

    /// <summary>The file or folder is gone when it is to be moved, as when something else deleted it.</summary>
    Gone,

    /// <summary>The file is made only once the test lets it, as on a disk that takes its time.</summary>
    Slow,
}
