using System.Text.Json;
using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>What players leave behind, made by playing, once for all the tests that start from it.</summary>
public static class Profiles
{
    private static readonly Lazy<Dictionary<string, object>> MidGameProfile = new(() => Play(PlayMidGame));
    private static readonly Lazy<Dictionary<string, object>> FinishedProfile = new(() => Play(PlayToTheEnd));

    /// <summary>Two levels won and the third begun, with the first level's tutorial played.</summary>
    public static Dictionary<string, object> MidGame => new(MidGameProfile.Value);

    /// <summary>Every main level won, its linked rooms too, and every premium stage refused that could be.</summary>
    public static Dictionary<string, object> Finished => new(FinishedProfile.Value);

    private static void PlayMidGame(TestGame game)
    {
        game.Player.WinLevel();
        game.Player.WinLevel();
        game.Player.PlaceNext();
    }

    private static void PlayToTheEnd(TestGame game)
    {
        var main = game.Resolve<ISequenceManager>().GetBranch(SequenceTypes.Main);
        while (!main.IsEnd)
            game.Player.WinLevel();
    }

    /// <summary>Plays from a fresh start, and reads what the game wrote as it ended.</summary>
    private static Dictionary<string, object> Play(Action<TestGame> play)
    {
        using var game = TestGame.StartFresh();
        play(game);
        game.Host.Dispose();
        return Read(File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json")));
    }

    private static Dictionary<string, object> Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().ToDictionary(
            entry => entry.Name,
            object (entry) => entry.Value.ValueKind == JsonValueKind.Number
                ? entry.Value.GetInt32()
                : entry.Value.GetString()!);
    }
}
