using Orvane;
using Package.Core;
using Package.Stats;
using Pimlo.Debug;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class DebugMenuTests
{
    [Theory]
    [InlineData("Production", 0, false)]
    [InlineData("Production", 1, true)]
    [InlineData("Development", 0, true)]
    public void The_tools_exist_only_outside_production_or_under_the_flag(string build, int debugger, bool exist)
    {
        using var game = TestGame.Start(
            orvane: $$"""{ "debugger": {{debugger}} }""",
            preferences: new() { [DebugComponent.ConsoleKey] = "true" },
            content: ("Builds/BuildEnvironmentConfig.yaml", $"""
                type: BuildEnvironmentConfig
                buildEnvironment: {build}
                """));
        Assert.False(game.Has<DebugMenuController>());

        game.Press(KeyboardKey.D);

        Assert.Equal(exist, game.Has<DebugMenuController>());
        Assert.Equal(exist, game.Has<DebugButtonActivation>());
        Assert.Equal(exist, game.Has<LogConsole>());
    }

    [Fact]
    public void The_key_does_nothing_while_a_field_has_the_focus()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Click("OpenDebug");
        game.OpenPage(DebugPageType.Level);
        game.Click("Search");

        game.Press(KeyboardKey.D);
        Assert.True(game.Has<DebugMenuController>());

        game.Press(KeyboardKey.Escape);
        game.Press(KeyboardKey.D);
        Assert.False(game.Has<DebugMenuController>());
    }

    [Theory]
    [InlineData("level", 1440)]
    [InlineData("give-out", 576)]
    [InlineData("meta", 864)]
    public void Any_page_may_come_first_and_hidden_ones_are_left_out(string page, float height)
    {
        using var game = TestGame.Start(Tester.Debugger, content:
        [
            ("debug/pages/build.yaml", "use: debug/pages/scene\nDebugPageDefinition: { hidePage: true }"),
            ("debug/config.yaml", $$"""
                type: InGameDebugConfig
                inGameDebugViewConfig:
                  { debugRoot: debug/root, debugOverlay: debug/overlay, debugMenu: debug/menu, fpsCounter: debug/fps,
                    greenScreen: debug/green-screen, profiler: debug/profiler, console: debug/console,
                    pages: [debug/pages/build, debug/pages/{{page}}] }
                """),
        ]);

        game.Press(KeyboardKey.D);

        Assert.Single(game.Host.World.FindLive<DebugTabPresenterBase>());
        Assert.Equal(height, game.Shown("DebugMenu/Panel").Rect.Size.Y);
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void The_tabs_stay_where_they_are_from_page_to_page(int width, int height)
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Host.Display.PixelSize = new Vector2(width, height);
        game.Press(KeyboardKey.D);
        game.Run(0.5f);
        var tabs = game.Host.World.FindLive<DebugTabPresenterBase>().Select(tab => tab.Owner).ToList();
        var heights = new HashSet<float>();

        foreach (var tab in tabs)
        {
            var before = tabs.Select(game.Pointer.Locate).ToList();
            game.Pointer.Click(tab);
            game.Run(0.5f);
            heights.Add(game.Shown("DebugMenu/Panel").Rect.Size.Y);

            Assert.All(before.Zip(tabs.Select(game.Pointer.Locate)), seen =>
                Assert.InRange(Vector2.Distance(seen.First, seen.Second), 0, 0.5f));
            Assert.All(tabs, other => Assert.True(game.Pointer.CanReach(other), $"{other} is covered"));
        }

        Assert.True(heights.Count > 1);
    }

    [Fact]
    public void Only_the_console_and_advert_switches_outlast_a_restart()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.OpenPage(DebugPageType.Build);
        foreach (var name in new[] { "Fps", "Profiler", "Console", "Ads" })
            game.Click($"{name}/Toggle");
        game.Run(0.5f);

        Assert.Matches("^<color=orange>FPS:</color> (59|60)$", game.Shown("fps/Card/Text").Get<Label>().Text);
        Assert.Matches(@"MANAGED RAM:</color> [\d.]+ [MG]B$", game.Shown("profiler/Card/Text").Get<Label>().Text);
        game.Click("Profiler/Toggle");
        Assert.False(game.Has<ProfilerStats>());

        game.Restart();
        game.OpenPage(DebugPageType.Build);

        Assert.False(game.Has<FpsStats>() || game.Has<LogConsole>());
        Assert.False(game.Shown("Ads/Toggle").Get<Toggle>().IsOn);
        Assert.Equal(0, game.Host.Preferences.GetInt("ads_enable_internal", otherwise: 1));
    }

    [Fact]
    public void The_green_screen_stands_while_its_switch_is_on_and_a_new_one_comes_each_time()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Player.Next();
        game.OpenPage(DebugPageType.Build);

        game.Click("Green/Toggle");
        var green = game.Shown("green-screen").Get<Canvas>();

        game.Click("Green/Toggle");
        game.Step();
        Assert.True(green.IsDestroyed);
        game.Click("Green/Toggle");
        Assert.NotSame(green, game.Shown("green-screen").Get<Canvas>());
    }

    [Fact]
    public void The_console_keeps_the_latest_hundred_lines_until_it_is_cleared()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.Player.Next();
        game.Click("OpenConsole");
        for (var i = 0; i < 150; i++)
            game.Host.Log.Warning($"line {i}");
        game.Step();

        var lines = game.Shown("Lines/Viewport/Content").Children;
        Assert.Equal((100, "[Warn] line 149"), (lines.Count, lines[^1].Get<Label>().Text));
        Assert.Equal("150", game.Shown("Warnings").Get<Label>().Text);

        game.Click("Window/Clear");
        Assert.Empty(lines);
    }

    [Fact]
    public void The_clock_takes_valid_moments_only_and_can_be_reset()
    {
        using var game = TestGame.Start(Tester.Debugger);
        NetworkTime.SetLocal(new DateTime(2024, 1, 31, 12, 59, 10));
        game.OpenPage(DebugPageType.Generic);

        foreach (var invalid in new[] { "Minute/Add", "Day/Add", "Month/Add", "Month/Remove" })
            game.Click(invalid);
        game.Submit("Hour/Input", "noon");
        game.Submit("Year/Input", "2030");
        game.Click("Hour/Add");
        Assert.Equal("2030-01-31 13:59", $"{NetworkTime.GetLocal():yyyy-MM-dd HH:mm}");

        game.Click("ResetTime");
        Assert.Equal(game.Host.Time.Now, NetworkTime.GetLocal());
    }

    [Fact]
    public void The_ticket_field_sets_the_tickets_and_follows_them()
    {
        using var game = TestGame.Start(Tester.Debugger);
        var tickets = game.Resolve<ITicketService>();
        game.OpenPage(DebugPageType.GiveOut);

        game.Submit("Tickets/Input", "12");
        game.Submit("Tickets/Input", "abc");
        game.Click("Tickets/Remove");
        Assert.Equal(11, tickets.Amount);

        tickets.Add(3, "test");
        Assert.Equal("14", game.Shown("Tickets/Input").Get<TextField>().Text);
    }

    [Fact]
    public void The_SDK_page_opens_the_SDKs_own_menu()
    {
        using var game = TestGame.Start(Tester.Debugger);
        game.OpenPage(DebugPageType.Orvane);

        game.Click("OpenOrvane");
        game.Run(0.5f);
        Assert.Contains("trackApplicationLoaded", game.Shown("Events").Get<Label>().Text);

        game.Click("debug-menu/Window/Close");
        Assert.False(game.Has<OrvaneDebugMenu>());
    }

    [Fact]
    public void The_SDK_page_turns_the_banner_and_asks_for_a_rating()
    {
        using var game = TestGame.Start(Tester.Debugger);
        var banner = game.WaitFor<AdvertBanner>();
        game.OpenPage(DebugPageType.Orvane);

        game.Click("HideBanner");
        Assert.False(banner.IsShown);
        game.Click("ShowBanner");
        Assert.True(banner.IsShown);

        game.Click("CustomRate");
        Assert.Equal((0, false), (game.Host.Preferences.GetInt("orvane_rating", otherwise: -1), game.Has<RatePopup>()));
        game.Click("RateUs");
        Assert.True(game.Has<RatePopup>());
    }
}
