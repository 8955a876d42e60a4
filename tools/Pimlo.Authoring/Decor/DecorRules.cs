/*
 * Tests the decor catalogue against the levels, the sticker layouts and the scenes it refers to,
 * and returns each breach as a mistake that names its source. One set of rules covers the
 * catalogue as a whole and another each decor config. Scenes and layouts are built as live objects
 * for this and destroyed once they have been read.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>What the game relies on in its decor scenes without testing it.</summary>
public static class DecorRules
{
    /// <summary>The key of the list of decor scenes.</summary>
    public const string CatalogueKey = "decor/catalogue";

    /// <summary>The free game is introduced after this level, and needs a scene by then.</summary>
    private const int LatestFirstOpening = 2;

    public static IEnumerable<ContentException> Check(Assets assets)
    {
        var catalogue = assets.Load<MetaGameDataProvider>(CatalogueKey);
        var layouts = assets.Load<Template>("rewards/layouts").Build();
        // The list must be filled here, because the rules run only when they are enumerated and
        // they read the layouts that are destroyed next.
        var mistakes = catalogue.Levels
            .SelectMany(config => Problems(assets, config, layouts.Get<RewardContainer>())
                .Select(problem => new ContentException(config.Source, problem)))
            .Concat(Problems(catalogue).Select(problem => new ContentException(catalogue.Source, problem)))
            .ToList();
        layouts.DestroyNow();
        return mistakes;
    }

    /// <summary>The scene that a config decorates, if its level is catalogued. The caller destroys it.</summary>
    internal static SceneModel? BuildScene(Assets assets, MetaSceneConfig config) =>
        assets.Load<GlobalLevelContainer>("sequence/catalogue").Get(config.Id) is { } level
            ? assets.Load<Template>(level.Scene.Reference.Key).Instantiate().Get<SceneModel>()
            : null;

    private static IEnumerable<string> Problems(MetaGameDataProvider catalogue)
    {
        var openings = catalogue.Initialize(new OrvConfigMock()).Levels.Select(config => config.OpenLevel).ToList();
        // An empty list fails the pattern. Opening levels 1, 4, 3 pass, 2, 1 fail because the
        // first is not the lowest, and 3, 4 fail because the first comes too late.
        if (openings is not [<= LatestFirstOpening and var first, ..] || first > openings.Min())
            yield return $"the first decor scene must open first, and by level {LatestFirstOpening}";
        // Get answers an id with one config, so another config with the same id gets back an
        // object that is not itself.
        foreach (var twin in catalogue.Levels.Where(config => catalogue.Get(config.Id) != config))
            yield return $"two decor scenes have the id '{twin.Id}'";
    }

    private static IEnumerable<string> Problems(Assets assets, MetaSceneConfig config, RewardContainer layouts)
    {
        foreach (var (grade, groups) in config.AuthoredRewards)
        {
            foreach (var (index, size) in groups.Select(group => group.Rewards.Count).Index())
            {
                // A group can only be shown if some layout has points for exactly its number of
                // stickers.
                if (layouts.GetPoints(size) is null)
                    yield return $"no layout holds the {size} stickers of {grade} group {index}";
            }
        }

        if (BuildScene(assets, config) is not { } scene)
        {
            yield return $"no level has the key '{config.Id}'";
            // Without a scene there are no spots to compare, so the remaining rule is left out for
            // this config.
            yield break;
        }

        // ToLookup reads all the objects at once, so the scene can be destroyed before the
        // comparison, which needs only ids and counts.
        var spots = scene.TargetObjects.ToLookup(entity => entity.Id);
        scene.Root.DestroyNow();

        var rewards = config.RewardsProxy
            .Where(row => row.ProxyType == EntityRewardProxyTypes.Reward)
            .ToLookup(row => row.Id);
        // The union also brings up ids that stand on one side only. A lookup gives an empty group
        // for a missing id, so two spots without any reward read as 2 against 0.
        foreach (var id in spots.Select(each => each.Key).Union(rewards.Select(each => each.Key)))
        {
            if (spots[id].Count() != rewards[id].Count())
                yield return $"'{id}' has {spots[id].Count()} spots but {rewards[id].Count()} rewards";
        }
    }
}
