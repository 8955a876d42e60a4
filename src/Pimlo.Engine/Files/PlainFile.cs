using SDL;
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>Reads a file of the data folder that the player may have put there, or something else in its place.</summary>
internal static unsafe class PlainFile
{
    /// <summary>More than any file that the game reads from the data folder could hold, and more than it writes.</summary>
    public const long Largest = 32 << 20;

    /// <summary>
    /// The text of a regular file. A pipe or a device, which could keep a reader waiting or feed it for ever, and
    /// a file larger than <see cref="Largest"/>, throw <see cref="InvalidOperationException"/>.
    /// </summary>
    public static string ReadText(string path)
    {
        SDL_PathInfo info;
        if (SDL_GetPathInfo(path, &info) && info.type != SDL_PathType.SDL_PATHTYPE_FILE)
            throw new InvalidOperationException($"{Path.GetFileName(path)} is not a file but a pipe or a device.");

        using var file = File.OpenRead(path);
        var read = new MemoryStream();
        var chunk = new byte[1 << 16];
        while (file.Read(chunk) is > 0 and var count)
        {
            if (read.Length + count > Largest)
                throw new InvalidOperationException($"{Path.GetFileName(path)} is larger than {Largest >> 20} MB.");
            read.Write(chunk, 0, count);
        }

        read.Position = 0;
        return new StreamReader(read).ReadToEnd();
    }
}
