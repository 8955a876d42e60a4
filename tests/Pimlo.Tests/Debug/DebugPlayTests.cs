using Pimlo.Debug;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class DebugPlayTests
{
    [Fact]
    public void Levels_are_found_by_key_and_started_by_number()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Player.Next();
        game.OpenPage(DebugPageType.Level);

        game.Submit("Search", "PANT");
        Assert.All(game.Host.World.FindLive<DebugLevelCell>(), cell => Assert.Equal("Pantry", cell.Meta.Key));
        Assert.Contains(game.Host.World.FindLive<DebugLevelCell>(), cell => cell.IsHidden);

        game.Submit("GoTo", "3");
        game.RunUntil(() => game.Resolve<ISessionContext>().Payload.LocalIndex == 2);
        Assert.Equal(2, game.Resolve<ISequenceManager>().MainIndex);
    }

    [Fact]
    public void Crowns_go_to_completed_levels_only()
    {
        using var game = TestGame.Start(Tester.Debugger);
        var states = game.Resolve<ILevelStateService>();
        game.OpenPage(DebugPageType.Level);

        game.Click("CompleteCrowns");
        Assert.False(states.GetData(2).PremiumDone);

        game.Click("UnlockLevels");
        game.Click("CompleteCrowns");
        Assert.True(states.GetData(2).PremiumDone);
    }

    [Fact]
    public void The_scene_page_places_replays_and_wins()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Player.Next();
        var open = game.Level.Open;
        game.OpenPage(DebugPageType.Scene);

        game.Click("PlaceModel");
        game.RunUntil(() => open.Any(game.Level.IsPlaced));
        game.Run(2);

        game.Click("Replay");
        game.Run(5);
        Assert.DoesNotContain(open, game.Level.IsPlaced);

        game.Click("AutoWin");
        game.RunUntil(() => game.Resolve<ILevelStateService>().IsDefaultCompleted(0));
    }

    [Fact]
    public void Unlocking_the_scenes_leaves_the_scope_of_a_running_level_alone()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Player.Next();
        var states = game.Resolve<ILevelStateService>().UseKey(GameConst.Saves.INFINITY);
        game.OpenPage(DebugPageType.Meta);

        game.Click("UnlockScenes");

        Assert.Equal(GameConst.Saves.INFINITY, states.Key);
        Assert.False(states.IsUnlocked(0));
        Assert.True(states.UseKey(GameConst.Saves.MAIN).IsDefaultCompleted(3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grade_of_stickers_is_credited_with_or_without_the_home_screen(bool atHome)
    {
        using var game = StartWithOpenScenes();
        if (atHome)
        {
            game.Restart();
            game.WaitFor<IFreePlayButton>();
            game.Run(3);
        }

        var rewards = game.Resolve<IEntityRewardService>();
        var notified = new HashSet<string>();
        rewards.OnNotification += level => notified.Add(level);
        game.OpenPage(DebugPageType.Meta);

        game.Click("scene-stickers/Base");
        game.RunUntil(() => notified.Count > 0 && rewards.HasAnyEntity("Bedroom"));
        game.Run(5);

        Assert.False(rewards.HasReward("Bedroom", EntityRewardTypes.Default));
        Assert.Empty(rewards.GetTempEntities(clear: false)["Bedroom"].Value);
        Assert.Equal(["Bedroom"], notified);
    }

    [Fact]
    public void The_next_reward_of_a_scene_opens_its_screen()
    {
        using var game = StartWithOpenScenes();
        game.OpenPage(DebugPageType.Meta);

        game.Click("scene-stickers/Next");
        game.WaitFor<IEntityRewardScreen>();

        var (left, total) = game.Resolve<IEntityRewardService>().AvailableRewards("Bedroom", EntityRewardTypes.Default);
        Assert.True(left < total);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_premium_offer_follows_the_reward_from_its_level_on(int minLevel, bool follows)
    {
        using var game = StartWithOpenScenes($$"""
            { "debugger": 1, "meta": { "PremiumPopupEnabled": true, "MetaPremiumRewardsMinLevel": {{minLevel}} } }
            """);

        game.Click("Buttons/Reward");
        game.Press(KeyboardKey.D);
        var screen = (Component)game.WaitFor<IEntityRewardScreen>();
        game.RunUntil(() =>
        {
            if (screen.Owner.FindAll<Button>().Find(button => button.IsLive && button.IsUsable) is { } collect)
                game.Pointer.Click(collect.Owner);
            return screen.IsDestroyed;
        });
        game.Run(1);

        Assert.Equal(follows, game.Has<IEntityPremiumRewardScreen>());
    }

    private static TestGame StartWithOpenScenes(string orvane = Tester.Debugger)
    {
        var game = TestGame.Start(orvane);
        game.Player.Next();
        game.OpenPage(DebugPageType.Meta);
        game.Click("UnlockScenes");
        return game;
    }
}
