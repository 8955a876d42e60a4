using Package.StateMachine;
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Debug;
using Pimlo.FreeGame;
using Pimlo.Game;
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
    public void Linked_scenes_are_completed_behind_completed_levels_and_all_at_once()
    {
        using var game = TestGame.Start(Tester.Debugger);
        var states = game.Resolve<ILevelStateService>();
        var main = game.Resolve<ISequenceManager>().GetBranch(SequenceTypes.Main);
        var kitchen = main.IndexOf("Kitchen");
        game.OpenPage(DebugPageType.Level);

        game.Click("CompleteContinue");
        Assert.False(states.GetData(kitchen).ContinueDone);

        game.Click("UnlockLevels");
        game.Click("CompleteContinue");
        Assert.Equal((true, true, false), (states.GetData(kitchen).ContinuePlay, states.GetData(kitchen).ContinueDone,
            states.GetData(kitchen).PremiumDone));
        Assert.False(states.GetData(0).ContinueDone);

        game.Click("CompleteAll");
        Assert.All(Enumerable.Range(0, main.Count).Select(states.GetData),
            data => Assert.True(data is { DefaultDone: true, PremiumDone: true }));
        Assert.True(states.GetData(kitchen).ContinueDone);
    }

    [Fact]
    public void Previous_and_next_step_the_branch_within_its_bounds_and_then_the_endless_one()
    {
        using var game = TestGame.Start(Tester.Debugger);
        var sequence = game.Resolve<ISequenceManager>();
        var (main, endless) = (sequence.GetBranch(SequenceTypes.Main), sequence.GetBranch(SequenceTypes.Infinity));
        game.OpenPage(DebugPageType.Scene);

        game.Click("Previous");
        Assert.Equal(0, main.Index);
        game.Click("Next");
        Assert.Equal(1, main.Index);

        main.Index = main.Count - 1;
        game.Click("Next");
        game.Click("Next");
        Assert.Equal((main.Count, 1), (main.Index, endless.Index));

        game.Click("Previous");
        Assert.Equal((main.Count, 0), (main.Index, endless.Index));
    }

    [Fact]
    public void The_tweezers_switch_reaches_the_running_level_and_every_new_one_gets_them_back()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Player.Next();
        game.OpenPage(DebugPageType.Build);
        var tweezers = Tweezers(game).Single();

        game.Click("Tweezers/Toggle");
        Assert.False(tweezers.Enabled || game.Shown("Tweezers/Toggle").Get<Toggle>().IsOn);
        game.Click("Tweezers/Toggle");
        Assert.True(tweezers.Enabled);
        game.Click("Tweezers/Toggle");

        var commands = new List<object[]>();
        game.Resolve<ISessionContext>().OnCommand += (id, args) =>
        {
            if (id == "tweezers_state_command")
                commands.Add(args);
        };
        game.OpenPage(DebugPageType.Scene);
        game.Click("Replay");
        game.RunUntil(() => Tweezers(game) is [var next] && next != tweezers);

        Assert.Equal([[true]], commands);
        Assert.True(Tweezers(game).Single().Enabled);
        game.OpenPage(DebugPageType.Build);
        Assert.False(game.Shown("Tweezers/Toggle").Get<Toggle>().IsOn);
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

    [Theory]
    [InlineData("PlaceModel", "Place one")]
    [InlineData("EndStage", "End stage")]
    [InlineData("AutoWin", "Win")]
    public void A_level_tool_on_the_home_screen_says_in_the_log_that_it_needs_an_open_level(string button, string tool)
    {
        using var game = TestGame.StartAtHome(orvane: Tester.Debugger);
        game.OpenPage(DebugPageType.Scene);

        game.Click(button);
        game.Run(1);

        Assert.Single(game.Log, line => line.EndsWith($"'{tool}' needs an open level"));
        Assert.False(game.Resolve<ILevelStateService>().IsDefaultCompleted(0));
        Assert.IsAssignableFrom<IMetaState>(game.State);
    }

    [Fact]
    public void A_level_won_from_the_scene_page_shows_no_marker_of_what_was_left_unplaced()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Player.Next();
        Assert.Contains(game.Host.World.FindLive<TargetView>(), marker => marker.Active);
        game.OpenPage(DebugPageType.Scene);

        game.Click("AutoWin");
        game.WaitFor<IWinScreenView>();
        game.Run(1);

        Assert.DoesNotContain(game.Host.World.FindLive<TargetView>(), marker => marker.Active);
    }

    [Fact]
    public void Unlocking_the_scenes_names_the_level_after_them_on_the_home_screen_at_once()
    {
        using var game = TestGame.StartAtHome(completed: 2, orvane: Tester.Debugger);
        var before = PlayButtonText(game);
        game.OpenPage(DebugPageType.Meta);

        game.Click("UnlockScenes");
        game.Step();

        AssertNamedAsAfresh(game, before);
    }

    [Fact]
    public void The_gallery_that_was_built_before_the_unlocks_shows_every_level_open_when_it_is_next_seen()
    {
        using var game = TestGame.StartAtHome(orvane: Tester.Debugger);
        game.OpenPage(DebugPageType.Meta);
        game.Click("UnlockScenes");
        game.OpenPage(DebugPageType.Level);
        game.Click("UnlockLevels");
        game.Press(KeyboardKey.D);

        game.Player.OpenGallery();
        game.Run(1);

        var cards = game.Host.World.FindLive<IGalleryCell>();
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.Equal(LevelStates.BaseCompleted, card.Data.State));
        Assert.All(cards, card => Assert.Equal((true, false), (Icon(card, "Done"), Icon(card, "Lock"))));

        static bool Icon(IGalleryCell card, string name) => card.Root.Tree().Single(node => node.Name == name).IsLive;
    }

    [Fact]
    public void Unlocking_the_scenes_in_the_free_game_opens_its_rooms_there_and_names_the_next_level_at_home()
    {
        using var game = TestGame.StartAtHome(completed: 1, orvane: Tester.Debugger);
        var before = PlayButtonText(game);
        game.Player.Click<IFreePlayButton>();
        game.Run(1);
        var slots = game.Host.World.FindLive<FreeSceneHolder>();
        Assert.Contains(slots, slot => slot.Owner.FindChild("Sign/Pop/Lock")!.IsLive);
        game.OpenPage(DebugPageType.Meta);

        game.Click("UnlockScenes");
        game.Press(KeyboardKey.D);
        game.Step();

        Assert.All(slots, slot => Assert.Equal((true, false),
            (slot.Owner.FindChild("Sign/Pop/Play")!.Active, slot.Owner.FindChild("Sign/Pop/Lock")!.Active)));
        game.Player.Click<IHomeButton>();
        game.RunUntil(() => game.Shows<IFreePlayButton>());
        game.Run(1);

        AssertNamedAsAfresh(game, before);
    }

    [Fact]
    public void Stickers_given_in_an_open_decor_scene_reach_its_tray_at_once()
    {
        using var game = Decorator.StartGame(Tester.Debugger);
        var player = new Decorator(game);
        game.Restart();
        game.Run(2);
        game.Player.Click<IFreePlayButton>();
        player.Enter();
        Assert.Empty(player.Icons);
        game.OpenPage(DebugPageType.Meta);

        game.Click("scene-stickers/Base");
        game.Run(2);

        var held = player.Rewards.GetEntities(Decorator.Bedroom).Value.Values.Sum();
        Assert.True(held > 0);
        Assert.Equal(held, player.Icons.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_present_and_the_bonus_pack_paid_after_it_reach_the_tray_or_the_home_screen_once(bool atHome)
    {
        using var game = Decorator.StartGame("""
            { "debugger": 1,
              "meta": { "MetaEnabled": true, "PremiumPopupEnabled": true, "MetaPremiumRewardsMinLevel": 1 } }
            """);
        var player = new Decorator(game);
        game.Resolve<ITicketService>().Add(1, GameConst.CurrencyPlaces.DEBUG);
        game.Restart();
        game.Run(2);
        if (!atHome)
        {
            game.Player.Click<IFreePlayButton>();
            player.Enter();
        }

        game.OpenPage(DebugPageType.Meta);
        game.Click("scene-stickers/Next");
        game.Press(KeyboardKey.D);
        var present = game.WaitFor<EntityRewardScreen>();
        game.Player.Click<IEntityRewardScreen>("Collect");
        game.RunUntil(() => present.IsDestroyed && game.Shows<EntityRewardScreen>());
        game.Player.Click<IEntityPremiumRewardScreen>("Pay");
        game.Player.Click<IEntityPremiumRewardScreen>("Collect");
        game.RunUntil(() => !game.Shows<EntityRewardScreen>());
        game.Run(3);

        var held = player.Rewards.GetEntities(Decorator.Bedroom).Value.Values.Sum();
        Assert.Equal((7, 0, 0), (held, Pending(player.Rewards), game.Resolve<ITicketService>().Amount));
        if (atHome)
        {
            Assert.InRange(game.WaitFor<IFreePlayButton>().Count, 1, 7);
            game.Player.Click<IFreePlayButton>();
        }
        else
        {
            Assert.Equal(7, player.Icons.Count);
            game.Player.Click(player.Container.Resolve<IUIManager>().Get<IHomeButton>()!.Root);
            game.RunUntil(() => !player.IsInScene && game.Shows<IFreePlayButton>());
            game.Run(2);
            game.Player.Click<IFreePlayButton>();
        }

        player.Enter();
        Assert.Equal((7, 0), (player.Icons.Count, Pending(player.Rewards)));

        static int Pending(IEntityRewardService rewards) =>
            rewards.GetTempEntities(clear: false).Values.Sum(scene => scene.Value.Values.Sum());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_present_and_the_bonus_pack_are_collected_with_the_menu_open_and_it_comes_back_after(bool atHome)
    {
        using var game = Decorator.StartGame("""
            { "debugger": 1,
              "meta": { "MetaEnabled": true, "PremiumPopupEnabled": true, "MetaPremiumRewardsMinLevel": 1 } }
            """);
        game.Resolve<ITicketService>().Add(1, GameConst.CurrencyPlaces.DEBUG);
        game.Restart();
        game.Run(2);
        if (!atHome)
        {
            game.Player.Click<IFreePlayButton>();
            new Decorator(game).Enter();
        }

        game.OpenPage(DebugPageType.Meta);
        game.Click("scene-stickers/Next");
        var present = game.WaitFor<EntityRewardScreen>();
        game.Player.Click<IEntityRewardScreen>("Collect");
        game.RunUntil(() => present.IsDestroyed && game.Shows<EntityRewardScreen>());
        Assert.False(game.Has<DebugMenuController>());
        game.Player.Click<IEntityPremiumRewardScreen>("Pay");
        game.Player.Click<IEntityPremiumRewardScreen>("Collect");
        game.RunUntil(() => !game.Shows<EntityRewardScreen>());
        game.Run(3);

        Assert.True(game.Has<DebugMenuController>());
        Assert.True(game.Pointer.CanReach(game.Shown("scene-stickers/Next")));
        Assert.Equal(0, game.Resolve<ITicketService>().Amount);
    }

    [Fact]
    public void Another_scenes_present_collected_in_an_open_scene_flies_in_at_home_as_after_a_won_level()
    {
        using var game = TestGame.StartAtHome(completed: 1, orvane: Tester.Debugger);
        var player = new Decorator(game);
        game.OpenPage(DebugPageType.Meta);
        game.Click("UnlockScenes");
        game.Press(KeyboardKey.D);
        game.Player.Click<IFreePlayButton>();
        player.Enter();
        game.OpenPage(DebugPageType.Meta);

        var tool = game.Host.World.FindLive<UnlockIconsTool>()
            .Single(each => each.Owner.FindChild("Caption")!.FindAll<Label>().Any(label => label.Text == "Garden"));
        game.Pointer.Click(tool.Owner.FindChild("Next")!);
        var present = game.WaitFor<EntityRewardScreen>();
        game.Player.Click<IEntityRewardScreen>("Collect");
        game.RunUntil(() => present.IsDestroyed && !game.Shows<EntityRewardScreen>());
        game.Run(2);
        Assert.False(player.Rewards.HasAnyEntity("Garden"));

        var flights = 0;
        game.Stepped += Count;
        game.Press(KeyboardKey.D);
        game.Player.Click(player.Container.Resolve<IUIManager>().Get<IHomeButton>()!.Root);
        game.RunUntil(() => !player.IsInScene && game.Shows<IFreePlayButton>());
        game.Run(5);
        game.Stepped -= Count;

        Assert.True(flights > 0);
        Assert.True(player.Rewards.HasAnyEntity("Garden"));
        Assert.Empty(player.Rewards.GetTempEntities(clear: false).SelectMany(scene => scene.Value.Value));

        void Count() => flights += game.Host.World.FindLive<IResourceContainer>().Count;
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

    private static ITweezers[] Tweezers(TestGame game) =>
        [.. game.Host.World.TopLevel.SelectMany(top => top.FindAll<TweezersModel>()).Where(model => !model.IsDestroyed)];

    /// <summary>Holds that the play button names another level than before, as a new home screen does.</summary>
    private static void AssertNamedAsAfresh(TestGame game, string before)
    {
        var after = PlayButtonText(game);
        var button = game.WaitFor<IPlayButton>();
        game.Finish(((IMetaState)game.State!).Exit());
        game.Resolve<IStateMachine>().GoState<IMetaState, MetaPayload?>(null);
        game.RunUntil(() => button.Root.IsDestroyed && game.Shows<IPlayButton>());

        Assert.NotEqual(before, after);
        Assert.Equal(PlayButtonText(game), after);
    }

    private static string PlayButtonText(TestGame game) =>
        game.WaitFor<IPlayButton>().Root.FindChild("Label")!.Get<Label>().Text;

    private static TestGame StartWithOpenScenes(string orvane = Tester.Debugger)
    {
        var game = TestGame.Start(orvane);
        game.Player.Next();
        game.OpenPage(DebugPageType.Meta);
        game.Click("UnlockScenes");
        return game;
    }
}
