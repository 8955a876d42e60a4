/*
 * Edits the reward rows of one decor config from the command line and then lists them with their
 * numbers. The edits act on the loaded config, whose change event writes the rows back to its yaml
 * file, so there is no separate step to save. Apply and WriteRows can also be called on their own.
 */
using System.CommandLine;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>Edits and lists the rows that group a decor scene's stickers.</summary>
public static class RewardsCommand
{
    private const string RowsField = "rewardsProxy:";

    public static Command Create()
    {
        var key = new Argument<string>("key");
        var apply = new Option<bool>("--apply") { Description = "Start again, with a row for each object." };
        var remove = new Option<int?>("--remove") { Description = "Remove this row." };
        var group = new Option<int?>("--group") { Description = "Start a new group at this row." };
        var stage = new Option<int?>("--stage") { Description = "Start the next grade at this row." };
        var command = new Command("rewards", "Edit and list a decor scene's stickers.")
        {
            key, apply, remove, group, stage,
        };
        command.SetAction(line =>
        {
            using var bench = new Workbench();
            var assets = bench.Host.Assets;
            var config = assets.Load<MetaSceneConfig>(line.GetRequiredValue(key));
            config.SynchronizeGroups();
            // Subscribed after SynchronizeGroups, so that bringing the groups up to date does not
            // itself write the file through this handler. From here on a change reported by the
            // config is saved.
            config.OnChanged += () => WriteRows(assets, config);
            // The options take effect in this order, whatever their order on the command line.
            // Each row number counts the rows as the edits before it left them, so a number given
            // with an earlier removal refers to the shortened list.
            if (line.GetValue(apply))
                Apply(assets, config);
            if (line.GetValue(remove) is { } removed)
                config.RemoveSeparator(Within(config, removed));
            if (line.GetValue(group) is { } groupAt)
                config.AddSeparator(EntityRewardProxyTypes.Group, Within(config, groupAt));
            if (line.GetValue(stage) is { } stageAt)
                config.AddSeparator(EntityRewardProxyTypes.Stage, Within(config, stageAt));

            foreach (var (at, row) in config.RewardsProxy.Index())
                Console.WriteLine($"{at,3}  {row.Type,-12}  {row}");
        });
        return command;
    }

    /// <summary>Fills the rows from the objects of the level that has the config's id.</summary>
    public static void Apply(Assets assets, MetaSceneConfig config)
    {
        // The scene is built only to read its objects and is destroyed once the rows are filled.
        var scene = DecorRules.BuildScene(assets, config)
            ?? throw new ContentException(config.Source, $"no level has the key '{config.Id}'");
        new SceneModelCreator(scene).ApplyConfig(config);
        scene.Root.DestroyNow();
    }

    /// <summary>Replaces the rows in the text itself, so that the rest stays as the designer wrote it.</summary>
    public static void WriteRows(Assets assets, MetaSceneConfig config)
    {
        var path = assets.Locate($"{config.Key}.yaml")!;
        var lines = File.ReadAllLines(path);
        // Only a heading at the very start of a line counts. If there is none, all lines land
        // here, nothing is left for the end, and the rows are appended to the file.
        var before = lines.TakeWhile(line => !line.StartsWith(RowsField)).ToList();
        // Skips the heading and the old rows: blank lines and lines that begin with a space, a
        // dash or a hash. The first other line is the next field, and from there the text is kept.
        var after = lines.Skip(before.Count + 1).SkipWhile(line => line is "" or [' ' or '-' or '#', ..]);
        var rows = config.RewardsProxy.Select(row => $"  - {row}");
        // An empty list has to be written as [], because a bare heading means null in yaml.
        var heading = config.RewardsProxy is [] ? $"{RowsField} []" : RowsField;
        File.WriteAllLines(path, [.. before, heading, .. rows, .. after]);
    }

    /// <summary>
    /// Passes the number through if such a row exists now: with five rows, 0 to 4. Otherwise the
    /// command ends with a content mistake before this edit is made.
    /// </summary>
    private static int Within(MetaSceneConfig config, int row) => row >= 0 && row < config.RewardsProxy.Count
        ? row
        : throw new ContentException(config.Source, $"there is no row {row}");
}
