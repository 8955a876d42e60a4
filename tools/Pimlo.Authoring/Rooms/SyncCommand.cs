/*
 * Works in two passes over one room, each with a workbench of its own. The first writes a fresh pk
 * into the text of the rows that lack one. The second loads the edited file anew, lists its rows
 * on standard output and its mistakes on standard error, and exits with 1 if there are mistakes.
 */
using System.CommandLine;
using Pimlo.Core;
using Pimlo.Game;

namespace Pimlo.Authoring;

/// <summary>Gives a room's new objects their identities, and lists its numbered rows and its mistakes.</summary>
public static class SyncCommand
{
    public static Command Create()
    {
        var key = new Argument<string>("key");
        var command = new Command("sync", "Give a room's new objects their pk, and list its rows.") { key };
        command.SetAction(line =>
        {
            // This workbench is disposed before the next one is made, as its assets were loaded
            // from the text before the edit.
            using (var before = new Workbench())
                WriteNewIdentities(before.Host.Assets, line.GetRequiredValue(key));

            using var after = new Workbench();
            var room = after.Host.Assets.Load<Room>(line.GetRequiredValue(key));
            var mistakes = room.FindMistakes().ToList();
            List(room.Exhibit());
            mistakes.ForEach(mistake => Console.Error.WriteLine($"content/{mistake.Message}"));
            return mistakes.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Edits the text itself, so that the designer's layout and comments stay.</summary>
    public static void WriteNewIdentities(Assets assets, string key)
    {
        var path = assets.Locate($"{key}.yaml")!;
        var rows = assets.Load<Room>(key).Sequence.Where(row => row is { Separator: null, Pk: "" });
        var lines = File.ReadAllLines(path);
        foreach (var at in rows.Select(row => row.Source))
        {
            // Source lines count from 1. The pk goes right after the first brace: "- { id: lamp }"
            // becomes "- { pk: (new), id: lamp }".
            var brace = lines[at.Line - 1].IndexOf('{');
            lines[at.Line - 1] = brace >= 0
                ? lines[at.Line - 1].Insert(brace + 1, $" pk: {ModelGuid.New},")
                : throw new ContentException(at, "write the row on one line, in braces");
        }

        // Reached only when each row could be edited, so a row without a brace leaves the file
        // untouched.
        File.WriteAllLines(path, lines);
    }

    private static void List(SceneModel scene)
    {
        foreach (var row in scene.SceneEntities)
        {
            if (row.Entity is not { } entity)
                continue;

            var name = row.IsPremium ? $"{entity.Id}  premium" : entity.Id;
            Console.WriteLine($"{row.Index,3}  stage {row.StageIndex}  group {row.GroupIndex,-2}  {name}");
        }
    }
}
