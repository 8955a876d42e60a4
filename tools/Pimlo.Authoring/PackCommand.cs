using System.CommandLine;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>Writes what a content server hands out. Each level is a pack that is fetched when it is due.</summary>
public static class PackCommand
{
    private const string CatalogueKey = "sequence/catalogue";

    public static Command Create()
    {
        var folder = new Argument<string>("folder");
        var command = new Command("pack", "Write the catalog and the packs for a content server.") { folder };
        command.SetAction(line =>
        {
            using var bench = new Workbench();

            // Decor scenes are built at start-up, so they always ship with the game.
            var decor = bench.Host.Assets.Load<MetaGameDataProvider>(DecorRules.CatalogueKey);
            var levels = bench.Host.Assets.Load<GlobalLevelContainer>(CatalogueKey).Levels
                .Where(level => decor.Get(level.Key) is null)
                .SelectMany(level => new[] { level.Scene.Reference.Key, level.Entities.Reference.Key });
            var packs = PackWriter.Write(bench.Options.ContentFolder, line.GetRequiredValue(folder), levels).Packs;
            Console.WriteLine($"{packs.Length} packs, {packs.Sum(pack => pack.Size):N0} bytes");
        });
        return command;
    }
}
