namespace Pimlo.Engine.Tests;

/// <summary>The test assembly as a program: a game that changes every preference in every frame until killed.</summary>
internal static class Scribbler
{
    /// <summary>Printed when one write has ended and a later one is under way.</summary>
    public const string Saving = "saving";

    private const float LongestLife = 60;

    public static IEnumerable<string> Keys => Enumerable.Range(0, 5000).Select(index => $"key-{index}");

    private static void Main(string[] args)
    {
        using var host = new Host(new() { DataFolder = args[0] });
        var path = host.Data["preferences.json"];
        var (inherited, start) = (File.GetLastWriteTimeUtc(path), DateTime.UtcNow);
        while ((DateTime.UtcNow - start).TotalSeconds < LongestLife)
        {
            foreach (var key in Keys)
                host.Preferences.Set(key, host.Preferences.GetInt(key) + 1);
            host.Step(TestHost.FrameTime);

            if (File.GetLastWriteTimeUtc(path) != inherited)
                Console.WriteLine(Saving);
        }
    }
}
