/*
 * Builds small widgets from templates, drives them with clicks, values and frames, and checks what
 * a player would see or hear. Tests of a single widget use a bare host, while those that need a
 * screen, sounds or the device start a whole game. CallRecorder and IconCamera take the place of
 * the services that the home button and the share card call.
 */
using System.Reflection;
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// The value is held between 0 and 1, so 2 draws as full. Halves round to the even number: 12.5
    /// becomes 12% and 37.5 becomes 38%. A value as small as 0.00005 leaves the gauge at exactly 0.
    /// </summary>
    [Theory]
    [InlineData(2, "100%", 1)]
    [InlineData(0.125f, "12%", 0.125f)]
    [InlineData(0.375f, "38%", 0.375f)]
    [InlineData(0.00005f, "0%", 0)]
    public void A_bar_draws_its_value_in_the_next_frame(float value, string percent, float fill)
    {
        using var host = new TestHost();
        var bar = host.Build("{ use: widgets/auto-bar, AutoProgressBar: ~ }");
        var (label, gauge) = (bar.FindAll<Label>().Single(), bar.FindAll<Gauge>().Single());

        bar.Get<IProgressBar>().Value = value;
        // Setting the value alone draws nothing; the gauge changes with the next step.
        Assert.Equal(0, gauge.Fill);
        host.Step();

        Assert.Equal((percent, fill), (label.Text, gauge.Fill));
    }

    [Fact]
    public void A_bar_that_fills_itself_runs_through_its_gradient()
    {
        using var host = new TestHost();
        var bar = host.Build("{ use: widgets/gradient-bar, AutoProgressBar: { duration: 1 } }");
        var fill = bar.FindChild("Fill")!.Get<Plate>();

        host.Run(0.25f);
        // A quarter of the way through, green must lie between the first two colours, with a
        // margin of 0.05 that rules out both ends. One more second goes past the duration of 1, so
        // the bar then rests on its last colour.
        Assert.InRange(fill.Color.G, Color.Parse("#e8696b").G + 0.05f, Color.Parse("#eea950").G - 0.05f);
        host.Run(1);
        Assert.Equal(Color.Parse("#74b976").ToSkia(), fill.Color.ToSkia());
    }

    [Fact]
    public void A_locked_button_rattles_when_it_is_clicked()
    {
        using var host = new TestHost();
        var button = host.Build("{ Canvas: {}, children: [use: widgets/locked-button] }").Children[0];
        host.Step();

        host.Pointer.Click(button);
        host.Step(3);

        Assert.NotEqual(0, button.FindChild("Icon")!.LocalRotation);
    }

    [Fact]
    public void The_home_button_leaves_the_level_for_as_long_as_it_lasts()
    {
        using var game = TestGame.Start();
        using var level = new CancellationTokenSource();
        // The proxy implements ISessionContext and also derives from CallRecorder, which is why
        // the same object can be cast back to read its calls.
        var context = DispatchProxy.Create<ISessionContext, CallRecorder>();
        var button = game.OpenScreen().Create<IHomeButton>()!;
        new GoHomeButtonController(button, context).Setup(level.Token);
        game.Step();

        game.Pointer.Click(button.Root);
        // The token ends the controller's hold on the button, so the second click must add no
        // call: one SetExit is expected, not two.
        level.Cancel();
        game.Pointer.Click(button.Root);

        Assert.Equal([nameof(ISessionContext.SetExit)], ((CallRecorder)context).Calls);
    }

    [Fact]
    public void Sharing_a_level_shows_its_card_and_hands_on_a_picture_with_a_background()
    {
        using var game = TestGame.Start();
        var screen = game.OpenScreen(bind: container =>
        {
            container.InstallService<SocialShare>();
            container.InstallService<IconCamera>();
        });
        var handle = new AssetKey("kit/well");
        // Scene and entities share one simple asset, since the test needs only a level that can be
        // drawn.
        var level = new LevelMeta { Key = "L", Name = "settings/title", Scene = new(handle), Entities = new(handle) };

        game.Finish(screen.CreateWithController<LevelShareController, ILevelShareView>()
            .Request(new GamePayload { Level = level }, default));

        using var picture = SkiaSharp.SKBitmap.Decode(Assert.Single(game.Device.Opened).LocalPath);
        // The width may differ from 1000 by 5 pixels. Full alpha close to the corner shows that
        // the background reaches the edge of the picture.
        Assert.InRange(picture.Width, 995, 1005);
        Assert.Equal(255, picture.GetPixel(2, 2).Alpha);
        Assert.False(screen.IsShown<ILevelShareView>());
    }

    /// <summary>
    /// The brief form keeps the two largest units, so 7203 seconds lose their last 3. Fractions are
    /// cut off, not rounded: 90.9 reads as 30 seconds past the minute. The clock shows minutes and
    /// seconds only, so two hours and 3 seconds read as 00:03.
    /// </summary>
    [Theory]
    [InlineData(0, "0s", "0d 0h 0m 0s", "00:00")]
    [InlineData(90.9, "1m 30s", "0d 0h 1m 30s", "01:30")]
    [InlineData(7203, "2h 0m", "0d 2h 0m 3s", "00:03")]
    [InlineData(93_723, "1d 2h", "1d 2h 2m 3s", "02:03")]
    public void A_duration_reads_in_its_largest_units(double seconds, string brief, string full, string clock)
    {
        using var host = new TestHost();
        var duration = TimeSpan.FromSeconds(seconds);

        Assert.Equal(
            (brief, full, clock), (duration.ToTimeWithText(), duration.ToFullTimeWithText(), duration.ToLevelTime()));
        Assert.Equal(brief, duration.ToTimeWithText(new LocalizationService(Orvane.OrvaneSdk.Current)));
    }

    [Fact]
    public void Snapping_centres_a_child_as_far_as_the_ends_of_the_list_allow()
    {
        using var host = new TestHost();
        var scroll = host.Build("{ Canvas: {}, children: [use: kit/scroll-list] }").Children[0].Get<ScrollArea>();
        var rows = Enumerable.Range(0, 10).Select(_ => host.Build("use: kit/well", scroll.Content.Owner)).ToList();

        // Row 4 of ten has enough rows on both sides to reach the centre of the viewport.
        scroll.SnapAndNormalizeY(rows[4]);
        Assert.Equal(scroll.Viewport.AreaCenter.Y, rows[4].AreaCenter.Y, 0.01f);

        // The last row cannot be centred without scrolling past the end. The two results therefore
        // differ, and the list stops at normalized position 0.
        Assert.NotEqual(scroll.SnapTo(rows[9]), scroll.SnapAndNormalize(rows[9]));
        Assert.Equal(0, scroll.NormalizedPosition.Y, 1e-4f);
    }

    [Theory]
    [InlineData("[]", "sounds/pop")]
    [InlineData("[sounds/cat, sounds/click]", "sounds/cat sounds/click")]
    public void A_sound_player_picks_from_its_list_or_else_plays_its_one_clip(string clips, string heard)
    {
        using var game = TestGame.Start();
        var template = game.Load<Template>(
            $$"""{ SoundSource: {}, SoundPlayer: { clip: sounds/pop, clips: {{clips}} } }""");
        var player = game.Container.Instantiate(template).Get<SoundPlayer>();
        game.Sounds.Clear();

        // Twenty plays give both listed clips ample chance to be picked at least once.
        for (var i = 0; i < 20; i++)
            player.PlaySound();

        // Repeats are dropped and the keys sorted, because the order of the picks does not matter.
        // The one clip must not be heard when the list has entries.
        Assert.Equal(heard.Split(' '), game.Sounds.Distinct().Order());
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must not be sealed and needs
    /// a constructor without parameters.
    /// </summary>
    public class CallRecorder : DispatchProxy
    {
        public List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls.Add(targetMethod!.Name);
            // Null suits members that return nothing or a reference; one that returns a value type
            // would need a real value here.
            return null;
        }
    }

    /// <summary>Photographs the app icon, which every build has.</summary>
    internal sealed class IconCamera : ICaptureCamera
    {
        public Texture Capture() => Host.Current.Assets.Load<Sprite>("shell/app-icon").Texture;
    }
}
