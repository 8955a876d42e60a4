/*
 * Simulates a player who wins the main levels in order, with the meta settings read from the
 * shipped configuration file. Each win takes one group of stickers from an open decor scene and,
 * where the settings offer it, one premium pack from the same scene. The counts of what has been
 * given carry over from win to win, so the levels must be played in order and once only. A win
 * that finds nothing to take becomes a mistake on the catalogue.
 */
using System.Text.Json;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>
/// Plays the list through as the shipped configuration gives stickers, and names each won level that would find
/// no group left to give, or no pack left to offer.
/// </summary>
public static class RewardSupply
{
    private const string ConfigFile = "orvane.json";

    public static IEnumerable<ContentException> Check(Assets assets, IReadOnlyList<string> mainLevels)
    {
        var meta = ShippedMeta(assets);
        var catalogue = assets.Load<MetaGameDataProvider>(DecorRules.CatalogueKey);
        if (!meta.MetaEnabled)
            return [];

        var scenes = catalogue.Initialize(new OrvConfigMock { Meta = meta }).Levels.OrderBy(scene => scene.OpenLevel);
        var given = new Dictionary<(MetaSceneConfig, EntityRewardTypes), int>();
        // The first level counts as 1 completed. With a minimum of 3, the first two wins give
        // nothing and use up nothing. ToList plays the wins through exactly once, which matters
        // because each changes the counts.
        return mainLevels.Index()
            .Select(level => (Completed: level.Index + 1, Key: level.Item))
            .Where(level => level.Completed >= meta.MetaRewardsMinLevel)
            .SelectMany(level => Win(level.Completed, level.Key))
            .Select(problem => new ContentException(catalogue.Source, problem))
            .ToList();

        IEnumerable<string> Win(int completed, string key)
        {
            var open = scenes.Where(scene => scene.OpenLevel <= completed);
            // Take has a side effect: the search stops at the first scene that still has a group,
            // and that group is then used up. If the earliest scene has two groups, the third win
            // falls to the next open scene.
            if (open.FirstOrDefault(scene => Take(scene, EntityRewardTypes.Default)) is not { } scene)
                yield return $"level {completed}, '{key}', finds no group of stickers left to give";
            else if (meta.PremiumPopupEnabled && completed >= meta.MetaPremiumRewardsMinLevel
                && !Take(scene, EntityRewardTypes.ExtraPremium))
                yield return $"level {completed}, '{key}', finds no pack of '{scene.Id}' left to offer";
        }

        // Uses up one group of the grade and returns true, or returns false and changes nothing
        // when all are given. With two groups, counts 0 and 1 succeed and 2 fails.
        bool Take(MetaSceneConfig scene, EntityRewardTypes grade)
        {
            var count = given.GetValueOrDefault((scene, grade));
            if (count >= scene.GetGroups(grade).Count)
                return false;
            given[(scene, grade)] = count + 1;
            return true;
        }
    }

    /// <summary>
    /// A missing file, a missing "meta" entry or a null in its place all lead to the default
    /// settings.
    /// </summary>
    private static RemoteMetaConfig ShippedMeta(Assets assets) =>
        assets.Locate(ConfigFile) is { } path
        && JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) is { } shipped
        && shipped.TryGetValue("meta", out var meta)
            ? meta.Deserialize<RemoteMetaConfig>() ?? new RemoteMetaConfig()
            : new RemoteMetaConfig();
}
