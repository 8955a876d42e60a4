namespace Pimlo.Engine;

/// <summary>
/// How the game makes and moves the files that it keeps below its data folder: every step of a write that may fail
/// on a full or refusing disk goes through here, so that a test can stand in a disk that fails any one of them.
/// </summary>
public class Disk
{
    /// <summary>Makes a new file to be written, where nothing stands yet.</summary>
    public virtual FileStream Create(string path, FileShare share, int bufferSize, bool isAsync) =>
        new(path, FileMode.CreateNew, FileAccess.Write, share, bufferSize, isAsync);

    /// <summary>Moves a file into place, over the one that stands there.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Moves a folder to where nothing stands yet.</summary>
    public virtual void MoveFolder(string from, string to) => Directory.Move(from, to);
}
