/*
 * Starts the game from the command line: the folder from --data-dir, or a default under the user's
 * application data, goes to GameComposition.Play, whose result becomes the exit code.
 */
using System.CommandLine;
using Pimlo.Composition;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for saves, settings and the log.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pimlo"),
};
var game = new RootCommand("Pimlo: drag stickers into a room until it is whole.") { dataDir };
game.SetAction(line => GameComposition.Play(line.GetRequiredValue(dataDir)));
return game.Parse(args).Invoke();
