/*
 * Checks the content in two passes: first each asset by itself, then the rules that span several
 * files. The command prints each mistake to the error stream and a summary to the output, and its
 * exit code tells a script whether the content is sound. FindMistakes does the work on any set of
 * assets, without printing.
 */
using System.CommandLine;
using System.Xml;
using System.Xml.Linq;

namespace Pimlo.Authoring;

/// <summary>Loads every asset and lists what is wrong with it.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Validate all content, and name the file and line of each mistake.");
        command.SetAction(_ =>
        {
            using var bench = new Workbench();
            var mistakes = FindMistakes(bench.Host.Assets);
            mistakes.ForEach(mistake => Console.Error.WriteLine($"content/{mistake}"));
            Console.WriteLine($"{bench.Host.Assets.Keys.Count()} assets, {mistakes.Count} mistakes");
            // One mistake is enough for exit code 1.
            return mistakes.Count == 0 ? 0 : 1;
        });
        return command;
    }

    public static List<string> FindMistakes(Assets assets)
    {
        // The same mistake can come up under several keys, for instance when one asset loads
        // another, so equal messages are listed once.
        var mistakes = assets.Keys.SelectMany(key => MistakesOf(assets, key)).Distinct().ToList();

        // The rules between files can only be judged once each file is sound.
        return mistakes.Count > 0 ? mistakes : [.. MistakesBetweenFiles(assets).Select(mistake => mistake.Message)];
    }

    private static IEnumerable<ContentException> MistakesBetweenFiles(Assets assets)
    {
        var levels = new LevelList(assets);
        return levels.FindMistakes()
            .Concat(PicturesCommand.FindStale(assets))
            .Concat(DecorRules.Check(assets))
            .Concat(RewardSupply.Check(assets, levels.MainLevels))
            .Concat(RoomVariety.Check(levels.Rooms.Select(each => each.Room)));
    }

    private static List<string> MistakesOf(Assets assets, string key)
    {
        try
        {
            // The drawing is parsed only to prove that it is well-formed XML, and the result is
            // dropped. Keys without an svg file skip this step.
            if (assets.Locate($"{key}.svg") is { } svg)
                _ = XDocument.Load(svg);
            return [.. assets.Load<Asset>(key).FindMistakes().Select(mistake => mistake.Message)];
        }
        catch (ContentException mistake)
        {
            // An asset that fails to load gives this one message and does not stop the check of
            // the others.
            return [mistake.Message];
        }
        catch (XmlException mistake)
        {
            return [$"{key}.svg:{mistake.LineNumber}: {mistake.Message}"];
        }
    }
}
