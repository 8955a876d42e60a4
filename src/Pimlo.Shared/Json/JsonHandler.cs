using System.Text;
using System.Text.Json;

namespace Pimlo.Shared;

/// <summary>Texts and files in the game's JSON dialect.</summary>
public static class JsonHandler
{
    private const int MostDuplicates = 5;

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, JsonSettings.Value);

    /// <summary>Parses a text; an empty one gives no record, and a bad one throws.</summary>
    public static T? Deserialize<T>(string json) =>
        json is "" ? default : JsonSerializer.Deserialize<T>(json, JsonSettings.Value);

    /// <summary>Writes a text as a file's one line, and logs the name of a file that it replaces.</summary>
    public static void GenerateFile(string path, string json)
    {
        if (FileExists(path))
            Host.Current.Log.Info(Path.GetFileName(path));
        DataFolder.Write(path, Encoding.UTF8.GetBytes(json + Environment.NewLine));
    }

    /// <summary>A file's first line, or null if it is empty.</summary>
    public static string? OpenFile(string path) => File.ReadLines(path).FirstOrDefault();

    public static bool FileExists(string path) => File.Exists(path);

    /// <summary>A free path like the one given, found by adding "_duplicate" to its name up to five times.</summary>
    public static string GetDuplicatePath(string path)
    {
        for (var i = 0; i < MostDuplicates && FileExists(path); i++)
            path = $"{Path.ChangeExtension(path, null)}_duplicate{Path.GetExtension(path)}";
        return path;
    }
}
