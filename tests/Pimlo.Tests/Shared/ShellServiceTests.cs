/*
 * Checks tutorials, analytics reports, start-up settings, label texts, help buttons and picture
 * sharing through a TestHost or a whole TestGame that each test makes and disposes itself. A test
 * that builds a service on OrvaneSdk.Current makes its host first. Analytics are checked from two
 * sides: the SDK calls that LocalAnalytics keeps as JSON text, and the lines in host.Log. The
 * other tests look at what the fake device received, such as pulses or opened addresses, or at the
 * finished label.
 */
using Orvane;
using Package.Core;
using Package.Vibration;
using Pimlo.Shared;
using SkiaSharp;

namespace Pimlo.Tests;

public sealed class ShellServiceTests
{
    /// <summary>
    /// Looks up OrvaneSdk.Current at each use, so it follows the SDK in place at that moment. An
    /// entry is one call as a JSON array, with the method name first and its arguments after it.
    /// </summary>
    private static IEnumerable<string> Events => ((LocalAnalytics)OrvaneSdk.Current.Analytics).Events;

    [Fact]
    public void An_interrupted_tutorial_counts_as_shown_and_runs_no_longer_after_a_restart()
    {
        using var host = new TestHost();
        var tutorials = Tutorials();
        tutorials.MarkTutorialStarted(TutorialTypes.Ticket);
        // Completes another tutorial than the one started, so Ticket is still running and
        // IsTutorialActive stays true. The completion call carries no name, which is why the
        // second event doesn't say MetaGame.
        tutorials.MarkTutorialCompleted(TutorialTypes.MetaGame);
        Assert.True(tutorials.IsTutorialActive());
        Assert.Equal(["""["trackTutorialStep","Ticket","start"]""", """["trackTutorialCompleted"]"""], Events);

        host.Restart();

        Assert.False(Tutorials().IsTutorialActive());
        // Ticket was only started, yet it must be listed beside the completed MetaGame.
        // Enum.GetValues sorts by value, so the order here is not the order of the marks.
        Assert.Equal(
            [TutorialTypes.MetaGame, TutorialTypes.Ticket],
            Enum.GetValues<TutorialTypes>().Where(Tutorials().IsTutorialShown));

        // Builds a new service over a new storage at each call, so what is seen after the restart
        // can't come from fields of the earlier instance.
        static TutorialService Tutorials() => new(new SceneTutorialStorage(), new AnalyticsService(OrvaneSdk.Current));
    }

    /// <summary>
    /// Each row holds the report's name, the exact SDK call and a part of the expected log line,
    /// where null means that no analytics line is written. Argument orders differ: LevelStarted(3,
    /// "Bakery") sends the scene before the number, while the hint event sends the number first.
    /// </summary>
    public static TheoryData<string, string, string?> Reports => new()
    {
        { "LevelStarted", """["trackLevelStarted","Bakery",3]""", "LevelStarted: 3 | Bakery" },
        { "LevelFailed", """["trackLevelFailed","Bakery",3,0]""", "LevelFailed: 3 | Bakery" },
        { "LevelComplete", """["trackLevelCompleted","Bakery",3,1]""", "LevelComplete: 3 | Bakery" },
        { "ReplayLevel", """["trackTagEvent","scene_replay","Bakery",3,0,"",""]""", "ReplayLevel: 3 | Bakery" },
        { "HandHintUsed", """["trackEvent","booster_used_hint",3,"Bakery","[]"]""", "booster_used_hint, 3, Bakery, []" },
        { "ExtraStarted", """["trackLevelExtraStarted","Bakery"]""", "ExtraStarted: Bakery" },
        { "ExtraFailed", """["trackLevelExtraFailed","Bakery",0]""", "ExtraFailed: Bakery" },
        { "ExtraCompleted", """["trackLevelExtraCompleted","Bakery",0]""", "ExtraCompleted: Bakery" },
        { "PreviewStarted", """["trackTagEvent","scene_preview_start","Bakery",0,0,"",""]""", "PreviewStarted: Bakery" },
        { "PreviewEnded", """["trackTagEvent","scene_preview_end","Bakery",0,0,"",""]""", "PreviewEnded: Bakery" },
        { "RewardOffer", """["trackRewardedOffer","ad_rewarded_hand_hint","Bakery"]""", "ad_rewarded_hand_hint | Bakery" },
        { "TutorialStep", """["trackTutorialStep","Ticket","start"]""", "Tutorial: Ticket step: start" },
        { "TutorialCompleted", """["trackTutorialCompleted"]""", "Tutorial: Ticket completed" },
        { "AppLoaded", """["trackApplicationLoaded"]""", "[Analytics] App Loaded" },
        { "TrackPurchase", """["trackPurchase","tickets_small",0.99]""", null },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_report_makes_one_call_of_the_sdk_and_then_logs_it(string report, string call, string? line)
    {
        using var host = new TestHost();
        // Lines logged while the host came up are counted here and skipped below, so only those of
        // the report are examined.
        var logged = host.Log.Count;
        IAnalyticsService analytics = new AnalyticsService(OrvaneSdk.Current);

        // The last arm serves TrackPurchase, but also a row whose name is misspelt; such a row
        // then fails on the comparison of the call.
        Action send = report switch
        {
            "LevelStarted" => () => analytics.LevelStarted(3, "Bakery"),
            "LevelFailed" => () => analytics.LevelFailed(3, "Bakery"),
            "LevelComplete" => () => analytics.LevelComplete(3, "Bakery"),
            "ReplayLevel" => () => analytics.ReplayLevel(3, "Bakery"),
            "HandHintUsed" => () => analytics.HandHintUsed(3, "Bakery", []),
            "ExtraStarted" => () => analytics.ExtraStarted("Bakery"),
            "ExtraFailed" => () => analytics.ExtraFailed("Bakery"),
            "ExtraCompleted" => () => analytics.ExtraCompleted("Bakery"),
            "PreviewStarted" => () => analytics.PreviewStarted("Bakery"),
            "PreviewEnded" => () => analytics.PreviewEnded("Bakery"),
            "RewardOffer" => () => analytics.RewardOffer(GameConst.AdsPlacement.HAND, "Bakery"),
            "TutorialStep" => () => analytics.TutorialStep("Ticket", "start"),
            "TutorialCompleted" => () => analytics.TutorialCompleted("Ticket"),
            "AppLoaded" => analytics.AppLoaded,
            _ => () => analytics.TrackPurchase(new StoreProduct("tickets_small", 0.99f)),
        };
        send();

        Assert.Equal(call, Assert.Single(Events));
        // Other log lines may appear, so only those with the analytics tag count. Assert.Single
        // then fails on a missing line as well as on a doubled one.
        var lines = host.Log.Skip(logged).Where(text => text.Contains("[Analytics]")).ToList();
        if (line is null)
            Assert.Empty(lines);
        else
            Assert.Contains(line, Assert.Single(lines));
    }

    [Fact]
    public void A_used_hint_reports_its_icons_as_json_even_when_they_look_like_a_format()
    {
        using var host = new TestHost();

        new AnalyticsService(OrvaneSdk.Current).HandHintUsed(3, "Bakery", ["cup", "{0}"]);

        Assert.StartsWith("""["trackEvent","booster_used_hint",3,"Bakery",""", Assert.Single(Events));
        // An icon named {0} would be taken for a placeholder if the finished text were used as a
        // format string, so it must come out unchanged. The SDK event is compared only up to the
        // icons, because their JSON sits inside another JSON string and its quotes are escaped
        // there.
        Assert.EndsWith("""Custom Event: booster_used_hint, 3, Bakery, ["cup","{0}"]""", host.Log[^1]);
    }

    [Fact]
    public void The_switches_are_applied_at_start_up_and_anything_but_one_is_off()
    {
        // The value 2 is neither on nor off, and no value is stored for sound and music.
        using var game = TestGame.Start(preferences: new() { ["settings_haptic"] = 2 });
        var settings = game.Resolve<ISettingsService>();

        game.Resolve<IVibrate>().VibrateLight();

        Assert.Equal((true, true, false), (settings.SoundEnabled, settings.MusicEnabled, settings.HapticEnabled));
        // Start-up writes the settings back: the absent sound becomes 1 and the haptic value 2
        // becomes 0. A result of -1 would mean that the key is still absent.
        Assert.Equal((1, 0), (Stored("settings_sound"), Stored("settings_haptic")));
        Assert.Empty(game.Device.Pulses);

        int Stored(string key) => game.Host.Preferences.GetInt(key, otherwise: -1);
    }

    /// <summary>
    /// French has no table here, so the key done falls back to the English text. A missing key, or
    /// a component without the current language, leaves the authored text, and str wraps the
    /// translation: '{0}!' gives "Done!".
    /// </summary>
    [Theory]
    [InlineData("AutoLocalizeComponent: { key: done }", "en", "Done")]
    [InlineData("AutoLocalizeComponent: { key: done }", "de", "Fertig")]
    [InlineData("AutoLocalizeComponent: { key: done }", "fr", "Done")]
    [InlineData("AutoLocalizeComponent: { key: missing }", "en", "authored")]
    [InlineData("CustomAutoLocalizeComponent: { key: done, str: '{0}!' }", "en", "Done!")]
    [InlineData("CustomLocalizeComponent: { languages: { fr: Fini } }", "fr", "Fini")]
    [InlineData("CustomLocalizeComponent: { languages: { fr: Fini } }", "en", "authored")]
    public void A_label_is_localised_on_its_first_frame(string component, string language, string expected)
    {
        using var host = new TestHost(
            ("text/en.yaml", "type: TextTable\ntexts: { done: Done }"),
            ("text/de.yaml", "type: TextTable\ntexts: { done: Fertig }"));
        host.Device.Language = language;
        var container = new DiContainer();
        container.InstallModel(new LocalizationService(OrvaneSdk.Current));

        var label = container.Instantiate(host.Load<Template>($"Label: {{ text: authored }}\n{component}"));
        // One step is the whole allowance: a text that arrived a frame later would fail.
        host.Step();

        Assert.Equal(expected, label.Get<Label>().Text);
    }

    /// <summary>
    /// Without a setting the local page opens. The file address in the last row is refused because
    /// it is no web address, so support.html opens instead.
    /// </summary>
    [Theory]
    [InlineData("PrivatePolicyButtonComponent", "{}", "policy.html")]
    [InlineData("PrivatePolicyButtonComponent", """{ "policy": "https://example.org/p" }""", "example.org/p")]
    [InlineData("SupportButtonComponent", """{ "support": "file:///bin/sh" }""", "support.html")]
    public void A_help_button_opens_the_web_address_set_for_it_or_else_a_local_page(
        string component, string settings, string expected)
    {
        using var host = new TestHost();
        host.Restart(("settings.json", settings));
        var canvas = host.Build($$"""
            Canvas:
            children: [{ name: Link, rect: { size: 200 }, {{component}}: { targetTransform: . } }]
            """);

        host.Pointer.Click(canvas.Children[0]);

        var opened = Assert.Single(host.Device.Opened);
        Assert.EndsWith(expected, opened.AbsoluteUri);
        // A web address needs no file, but a local page must really exist on disk.
        Assert.True(!opened.IsFile || File.Exists(opened.LocalPath));
    }

    [Fact]
    public void A_shared_picture_holds_one_element_alone_at_its_size_on_screen_whatever_the_zoom()
    {
        using var host = new TestHost();
        // The blue plate fills the canvas behind the card, and the red one covers only the card's
        // left 100 units. The camera size of 3 sets a zoom that must not affect the picture.
        var scene = host.Build("""
            UICapture:
            children:
              - { Camera: { size: 3 } }
              - Canvas:
                children:
                  - { rect: { anchor: fill }, Plate: { color: "#0000ff" } }
                  - name: Card
                    rect: { anchor: top-left, at: [90, -40], size: [300.5, 201.5] }
                    children: [{ rect: { anchor: left, size: [100, 200] }, Plate: { color: "#ff0000" } }]
            """);
        host.Step();
        var share = new SocialShare(new SocialShareConfig(), new LocalizationService(OrvaneSdk.Current));

        host.Finish(share.ShareLevel(scene.Get<UICapture>().CaptureUI(scene.FindChild("Card")!.Rect), default));

        using var picture = SKBitmap.Decode(Assert.Single(host.Device.Opened).LocalPath);
        // Halves round to the even number: 300.5 gives 300 and 201.5 gives 202.
        Assert.Equal((300, 202), (picture.Width, picture.Height));
        // The first point lies on the red plate. The second lies right of it, where the blue plate
        // would show if more than the card were drawn, so it must be transparent.
        Assert.Equal((SKColors.Red, 0), (picture.GetPixel(50, 100), picture.GetPixel(250, 100).Alpha));
        // No helper object whose name starts with Capture may stay in the world after sharing.
        Assert.Equal([scene], host.Host.World.TopLevel.Where(top => top.Name.StartsWith("Capture") || top == scene));
    }
}
