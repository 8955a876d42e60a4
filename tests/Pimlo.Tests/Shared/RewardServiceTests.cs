/*
 * Checks how rewards are offered, accepted, kept as pending stickers and announced by badges. The
 * catalogue has two scenes: Early, open from the start, and Late, which opens once one level is
 * completed. Tests get a RewardResult from the service and then accept it, skip it or mark it
 * taken; an accepted group goes to the pending stickers until a view of them is loaded with clear
 * set. Level progress is shared with the service, so MarkCompleted changes what it offers.
 */
using Package.Core;
using Pimlo.Shared;
using static Pimlo.Shared.EntityRewardTypes;

namespace Pimlo.Tests;

public sealed class RewardServiceTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TestLevels _levels = new(4);
    private readonly EntitiesStorage _storage = new();
    private readonly LevelStateService _progress;
    private readonly EntityRewardService _service;

    public RewardServiceTests()
    {
        var remote = new OrvConfigMock();
        var catalogue = _host.Load<MetaGameDataProvider>($$"""
            type: MetaGameDataProvider
            levels:
              - { id: {{Late}}, openLevel: 1, rewardsProxy: [z] }
              - { id: {{Early}}, rewardsProxy: [a, a, b, group, c, stage, p, group, q, stage, x, group, y] }
            """);
        _progress = new LevelStateService(
            remote, new SceneStorage(), _levels.Sequences(), new LevelStateStorage(), _levels, _levels);
        _progress.Initialize();
        _service = new EntityRewardService(_progress, _storage, catalogue.Initialize(remote), _levels);
    }

    private static string Early => "Early";

    /// <summary>A catalogued level, whose objects cannot be loaded.</summary>
    private string Late => _levels[1].Key;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Groups_come_from_the_scene_that_opened_first_and_a_skipped_one_comes_again()
    {
        Assert.False(_service.HasReward(Late, Default));
        // The counts ignore whether the scene is open: Late has 1 of 1 left although it offers
        // nothing yet.
        Assert.Equal((1, 1), _service.AvailableRewards(Late, Default));
        _progress.MarkCompleted(0);
        _service.SkipReward(_service.GetReward(Default));

        // Late comes first in the catalogue, yet Early's groups a and c are given before z.
        // Skipping neither used up the first group nor added to the pending counts, so a is 2 and
        // not 4.
        Assert.Equal(["a", "c", "z"], [Take(), Take(), Take()]);
        Assert.False(_service.HasReward(Default));
        Assert.Equal(new() { ["a"] = 2, ["b"] = 1, ["c"] = 1 }, _service.GetTempEntities(clear: false)[Early].Value);

        string Take() => Accept(_service.GetReward(Default));
    }

    [Fact]
    public void A_scene_that_is_not_open_yet_gives_no_reward_until_it_opens()
    {
        Assert.Equal(["a", "c"], [Accept(_service.GetReward(Default)), Accept(_service.GetReward(Default))]);
        Assert.False(_service.HasReward(Default));

        _progress.MarkCompleted(0);

        Assert.Equal("z", Accept(_service.GetReward(Default)));
    }

    [Fact]
    public void A_skipped_premium_group_is_offered_before_the_extra_ones_and_counts_among_them()
    {
        _service.MarkRewardTaken(_service.GetReward(Early, Premium));
        _service.SkipReward(_service.GetReward(Early, Premium));
        // The skipped group q joins x and y, which makes 3 of 3. After q and x are accepted, q no
        // longer counts at all, leaving y: 1 of 2.
        Assert.Equal((3, 3), _service.AvailableRewards(Early, ExtraPremium));

        Assert.Equal("q", Accept(_service.GetExtraReward(ExtraPremium, Early)));
        Assert.Equal("x", Accept(_service.GetExtraReward(ExtraPremium, Early)));

        Assert.Equal((1, 2), _service.AvailableRewards(Early, ExtraPremium));
        // p is absent because marking a reward taken, unlike accepting it, adds nothing to the
        // pending stickers.
        Assert.Equal(["q", "x"], _service.GetTempEntities(clear: false)[Early].Value.Keys);
    }

    [Fact]
    public void Pending_stickers_are_handed_over_once_and_not_when_none_is_left()
    {
        Accept(_service.GetReward(Default));
        _storage.RemoveTempEntity(Early, "b", 1);

        var views = _host.Finish(_service.GetTempEntitiesView(default, clear: true));

        Assert.Equal([new EntityRewardViewData { Id = "a", Amount = 2, LevelId = Early }], views);
        Assert.Empty(_host.Finish(_service.GetTempEntitiesView(default, clear: true)));
    }

    [Fact]
    public void Pending_stickers_outlive_a_cancelled_load_and_a_failed_one()
    {
        Accept(_service.GetReward(Default));
        Assert.ThrowsAny<OperationCanceledException>(
            () => _host.Finish(_service.GetTempEntitiesView(new(true), clear: true)));

        _storage.AddTempEntity(Late, "z", 1);
        Assert.Throws<DeliveryException>(() => _host.Finish(_service.GetTempEntitiesView(default, clear: true)));

        // Two a, one b and the added z make 4, so neither the cancelled load nor the failed one
        // cleared anything.
        Assert.Equal(4, _service.GetTempEntities(clear: false).Values.Sum(scene => scene.Value.Values.Sum()));
    }

    [Fact]
    public void Only_a_count_above_zero_is_a_collected_sticker()
    {
        _service.AddEntity("a", Early, 2);
        Assert.Equal((true, false), (_service.HasAnyEntity(), _service.HasAnyEntity(Late)));

        _service.RemoveEntity("a", Early, 3);

        // Removing 3 from 2 stops at 0 and keeps the entry, so a check for any sticker must look
        // at the count, not at the key.
        Assert.Equal(0, _service.GetEntities(Early).Value["a"]);
        Assert.False(_service.HasAnyEntity());
    }

    [Fact]
    public void Badges_follow_the_news_of_open_scenes()
    {
        var container = new DiContainer();
        container.InstallModel(_service);
        _service.Notify(Late);
        _service.Notify(Early);
        var (any, early, late) = (Badge("badge"), Badge("scene-badge", Early), Badge("scene-badge", Late));
        _host.Step();
        Assert.Equal((true, true, false), (any.Active, early.Active, late.Active));

        _service.MarkViewed(Early);
        // The news of Late is held back while that scene is closed, so the general badge goes out
        // too. It shows below once a completed level has opened Late.
        Assert.Equal((false, false, false), (any.Active, early.Active, late.Active));

        _progress.MarkCompleted(0);
        _service.MarkViewed(Early);
        Assert.Equal((true, false, true), (any.Active, early.Active, late.Active));

        SceneObject Badge(string template, string levelId = "")
        {
            var badge = container.Instantiate(_host.Host.Assets.Load<Template>($"rewards/{template}"));
            badge.Find<HasEntityOnLevelNotification>()?.SetupId(levelId);
            return badge.FindChild("Mark")!;
        }
    }

    /// <summary>
    /// Returns the first id as a name for the whole group: "a" stands for a, a and b.
    /// </summary>
    private string Accept(RewardResult result)
    {
        _service.AcceptReward(result);
        return result.Group.Rewards[0].Id;
    }
}
