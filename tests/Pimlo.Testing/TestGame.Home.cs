using Pimlo.Shared;

namespace Pimlo.Testing;

public sealed partial class TestGame
{
    /// <summary>Starts on the home screen, as a player would who has been here before.</summary>
    /// <param name="completed">How many levels of the list are won.</param>
    public static TestGame StartAtHome(
        int completed = 0, string? orvane = null, params (string Path, string Text)[] content)
    {
        const string HasPlayed = """{ "HasPlayed": true, "ShownTutorials": [0] }""";
        var game = Start(orvane, preferences: new() { ["scene_tutorial"] = HasPlayed }, content: content);
        if (completed > 0)
        {
            for (var level = 0; level < completed; level++)
                game.Resolve<ILevelStateService>().UseKey(GameConst.Saves.MAIN).MarkCompleted(level);
            game.Resolve<ISequenceManager>().MainIndex = completed;
            game.Restart();
        }

        game.WaitFor<ISettingsIconView>();
        game.Run(1);
        return game;
    }
}
