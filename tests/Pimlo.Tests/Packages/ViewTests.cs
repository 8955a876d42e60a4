/*
 * Exercises views from lookup and creation to showing, hiding, stacking and layout. KitRig tests
 * go through a UI context or create views directly, while TestHost tests build a handler or layout
 * from YAML and inspect its transforms and alpha. Animations advance when a test calls Step, Run
 * or Finish, so expected values follow from the seconds run before each assertion. The catalogue
 * and the Fader helper supply the shared set-up.
 */
using Package.ViewSystem;
using SkiaSharp;

namespace Pimlo.Tests;

public sealed class ViewTests
{
    /// <summary>
    /// The files refer to each other by name: the collection names cards, and cards maps
    /// ISampleCard to the card template under the SafeArea root. Renaming one entry breaks the
    /// lookup for the tests that pass this catalogue.
    /// </summary>
    private static readonly (string, string)[] Catalogue =
    [
        ("card.yaml", "{ rect: , SampleCard: }"),
        ("cards.yaml", """
            type: UIConfig
            groups: [{ rootType: SafeArea, pairs: [{ type: ISampleCard, template: card }] }]
            """),
        ("views/catalogue.yaml", "{ type: UICollectionConfig, uiConfigs: cards }"),
    ];

    public interface ISampleCard : IUIView;

    [Fact]
    public void Views_are_found_by_their_screen_and_the_type_asked_for_oldest_first_until_disposed()
    {
        using var kit = new KitRig(Catalogue);
        var (ui, disposals) = (kit.Container.Resolve<IUIContext>(), 0);
        // The second view is made with a controller that receives it as a constructor argument. It
        // is a separate card, so later lookups can show that the older one wins.
        var (first, second) = (ui.GetOrCreate<ISampleCard>()!, ui.CreateWithController<CardHolder, ISampleCard>().Card);
        first.OnDispose += _ => disposals++;

        Assert.Same(first, ui.GetOrCreate<ISampleCard>());
        // The card is registered under its interface and on its own screen, so asking by the
        // concrete class or at another screen finds nothing.
        Assert.False(ui.IsShown<SampleCard>() || ui.IsShown<ISampleCard>(UIArgs.AtScreen(ScreenTypes.Center)));
        first.Dispose();
        // A repeated Dispose must not raise OnDispose again; the count is checked at the end.
        first.Dispose();
        Assert.Equal([second], ui.GetHandler<ISampleCard>().Views);

        // Instantiate makes a card the context does not own, so it is the one card still live
        // after the context is disposed.
        var loose = ui.Instantiate<ISampleCard>();
        ui.Dispose();
        kit.Step();
        Assert.Equal((1, loose), (disposals, Assert.Single(kit.Live<ISampleCard>())));
        Assert.IsType<UINullHandler>(ui.GetHandler<ISampleCard>());
    }

    [Fact]
    public void A_view_that_is_missing_listed_twice_or_without_a_handler_is_refused()
    {
        using var kit = new KitRig(Catalogue);
        // Listing the same config twice repeats its view type, and Initialize throws instead of
        // letting one entry replace the other.
        var twice = kit.Load<UICollectionConfig>("{ type: UICollectionConfig, uiConfigs: [cards, cards] }");

        // An unlisted type gives null and a logged error, whereas creating a card under a root
        // type that has no handler throws.
        Assert.Null(kit.UI.Create<IButtonView>());
        kit.ExpectError("Can't find view of type Package.ViewSystem.IButtonView in UI Config");
        Assert.Throws<ArgumentException>(twice.Initialize);
        Assert.Throws<InvalidOperationException>(() => kit.Create<ISampleCard>("use: card", ViewRootType.GameRoot));
        Assert.False(kit.UI.IsShown<ISampleCard>());
    }

    [Fact]
    public void A_view_made_hidden_appears_with_its_screen_and_follows_the_managers_flags()
    {
        using var kit = new KitRig(Catalogue);
        // Hidden creates the card without showing its layer, so the alpha stays at 0 until ShowAll
        // has finished.
        var card = kit.UI.Create<ISampleCard>(UIArgs.Default.Hidden())!;
        var layer = kit["Static/SafeArea"].Get<CanvasGroup>();
        Assert.Equal(0, layer.Alpha);

        kit.Finish(kit.UI.ShowAll(kit.Token));
        (kit.UI.Interactable, kit.UI.Visibility) = (false, false);

        // The card reports the manager's flags although they were set after it was created and
        // never written to the card itself.
        Assert.Equal((1, false, false), (layer.Alpha, card.Interactable, card.Visibility));
    }

    /// <summary>
    /// Both lengths must land on exactly 0 and 1, as the assertions allow no tolerance. Zero covers
    /// a fade with no duration to divide by.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.21f)]
    public void A_fade_ends_exactly_however_short(float time)
    {
        using var host = new TestHost();
        var (handler, group) = Fader(host, time);

        host.Finish(handler.Hide(ShowTypes.Local, default));
        Assert.Equal(0, group.Alpha);
        host.Finish(handler.Show(ShowTypes.Local, default));
        Assert.Equal(1, group.Alpha);
    }

    /// <summary>
    /// The global hide waits 0.5 s and then fades over 2 s. Its caller is released after 1 s, when
    /// 0.5 s of fading has taken alpha to 1 - 0.5 / 2 = 0.75. The fade goes on without the caller,
    /// and another 0.5 s brings it to 0.5.
    /// </summary>
    [Fact]
    public void A_long_hide_frees_its_caller_after_a_second_runs_on_and_stops_where_it_is_cancelled()
    {
        using var host = new TestHost();
        using var source = new CancellationTokenSource();
        var (handler, group) = Fader(host, time: 2, "hideDelay: 0.5");

        host.Finish(handler.Hide(ShowTypes.Global, source.Token));
        Assert.Equal(0.75f, group.Alpha, tolerance: 0.02f);
        // A show whose token is already cancelled must not replace the running hide; otherwise
        // alpha would not go on falling to 0.5.
        host.Finish(handler.Show(ShowTypes.Local, new CancellationToken(true)));
        host.Run(0.5f);
        source.Cancel();
        // Two more seconds would be enough to reach 0, so staying at 0.5 proves that cancelling
        // stopped the fade where it was.
        host.Run(2);

        Assert.Equal(0.5f, group.Alpha, tolerance: 0.02f);
    }

    /// <summary>
    /// The hide delay is 0.5 s, so a global hide has not moved after 0.4 s, while a local one is
    /// already moving at 0.1 s. An immediate slide lands with no time run, but an immediate pop
    /// still animates.
    /// </summary>
    [Theory]
    [InlineData("slide", ShowTypes.Global, 0.4f, "waits")]
    [InlineData("slide", ShowTypes.Local, 0.1f, "moves")]
    [InlineData("slide", ShowTypes.Immediately, 0, "lands")]
    [InlineData("pop", ShowTypes.Global, 0.1f, "waits")]
    [InlineData("pop", ShowTypes.Local, 0.1f, "moves")]
    [InlineData("pop", ShowTypes.Immediately, 0.1f, "moves")]
    public void Only_a_global_hide_waits_its_delay_and_only_a_slide_hides_immediately_at_once(
        string kind, ShowTypes type, float seconds, string expected)
    {
        using var host = new TestHost();
        var animation = kind == "slide" ? "MoveHandlerAnimation" : "ScaleHandlerAnimation";
        var root = host.Build($"{{ use: views/{kind}-handler, {animation}: {{ hideDelay: 0.5 }} }}");
        var (slider, hidden) = (root.FindChild("Slider"), root.FindChild("Hidden"));

        var hide = root.Get<IUIHandler>().Hide(type, default);
        host.Run(seconds);

        // Progress is put on one scale from 0 to 1: a pop uses its lost scale, and a slide its
        // height as a share of the Hidden marker's. The pop prefab is recognised by having no
        // Slider child.
        var done = slider is null ? 1 - root.Scale.X : slider.LocalPoint.Y / hidden!.LocalPoint.Y;
        var state = MathF.Abs(done) < 1e-4f ? "waits" : MathF.Abs(done - 1) < 1e-4f ? "lands" : "moves";
        // The returned task must agree with the picture: it is complete in the landed case and
        // still pending in the waiting and moving ones.
        Assert.Equal((expected, expected == "lands"), (state, hide.IsCompleted));
    }

    [Fact]
    public void A_composite_drives_the_handlers_below_it_and_a_newer_call_replaces_an_older()
    {
        using var host = new TestHost();
        var root = host.Build("""
            CanvasGroup:
            UICompositeComponentHandler:
            children: [{ use: views/pop-handler }, { use: views/slide-handler }]
            """);
        var (all, popped, slid) = (root.Get<IUIHandler>(), root.Children[0], root.FindChild("Slider")!);

        host.Finish(all.Hide(ShowTypes.Global, default));
        Assert.Equal((0, 400), (popped.Scale.X, slid.LocalPoint.Y));
        var show = all.Show(ShowTypes.Global, default);
        host.Run(0.1f);
        // The hide is not awaited because the test looks at the state between the two calls, while
        // the show is still under way.
        all.Hide(ShowTypes.Immediately, default).Forget();
        host.Step();
        // One step is enough for the replaced show to complete its task and for the slide to be
        // back at 400. The pop animates even an immediate hide, so its scale is checked only after
        // a further second.
        Assert.Equal((true, 400), (show.IsCompleted, slid.LocalPoint.Y));
        host.Run(1);
        Assert.Equal((0, 400), (popped.Scale.X, slid.LocalPoint.Y));
    }

    [Fact]
    public void An_override_lifts_a_view_over_a_newer_one_until_it_is_removed()
    {
        using var kit = new KitRig();
        // Both cards get the same rect and a hit area, so whichever is drawn on top blocks the
        // pointer from the other.
        const string card = "{ rect: , SampleCard: , HitArea: }";
        var (older, newer) = (kit.Create<ISampleCard>(card), kit.Create<ISampleCard>(card));

        older.Override(50);
        // The second override is applied over the first without removing it, and a single
        // RemoveOverride then has to give the newer card the pointer again.
        older.Override(250);
        Assert.True(kit.Pointer.CanReach(older.Root));
        older.RemoveOverride();

        Assert.True(kit.Pointer.CanReach(newer.Root));
    }

    [Fact]
    public void An_ordering_handler_puts_its_newest_view_first_and_a_cache_finds_views_by_interface()
    {
        using var host = new TestHost(Catalogue);
        var root = host.Build(
            "{ use: views/handler, AutoOrder: , UICache: { views: A }, children: [{ name: A, use: card }] }");

        // A is already a child when the handler is built. Adding B gives B, A and adding C gives
        // C, B, A, so the newest comes first.
        foreach (var name in "BC")
            root.Get<IUIHandler>().Add(host.Build($"{{ name: {name}, use: card }}").Get<ISampleCard>());

        Assert.Equal(["C", "B", "A"], root.Children.Select(child => child.Name));
        // The cache lists A alone, so it returns A even though B and C also implement the
        // interface and stand before it.
        Assert.Equal("A", root.Get<IUICache>().Get<ISampleCard>()!.Root.Name);
    }

    [Fact]
    public void Layout_helpers_clamp_a_wide_screen_shadow_a_text_and_cut_a_hole()
    {
        using var host = new TestHost();
        var root = host.Build("""
            Canvas:
            children:
              - { name: Clamped, rect: { anchor: fill }, ClampAspectRatio: , CustomSafeArea: { powerPercent: 0.5 } }
              - { name: Shadow, rect: , Label: , TextShadow: { target: Text, offsetY: 4 } }
              - { name: Text, rect: { anchor: top, size: 200 }, Label: { text: Hello } }
              - { CutoutMaskUI: { hole: Hole, color: '#0000ff' } }
              - { name: Hole, active: false, rect: { size: 600 }, Image: { sprite: kit/icons/star } }
            """);

        // A square display makes the canvas 1920 by 1920, wide enough for the clamp to cut the
        // width to 1440, a ratio of 3:4.
        host.Host.Display.PixelSize = new Vector2(64);
        host.Step();

        var shadow = root.FindChild("Shadow")!;
        using var pixels = SKBitmap.FromImage(host.Host.Display.Screenshot().Image);
        Assert.Equal(new Vector2(1440, 1920), root.FindChild("Clamped")!.Rect.Size);
        // The shadow copies the text and sits 4 below it: the top edge is at 960, half of 1920,
        // which gives 956.
        Assert.Equal(("Hello", new Vector2(0, 956)), (shadow.Get<Label>().Text, shadow.LocalPoint));
        // The hole is 600 of 1920 units, about 20 of the 64 pixels around the centre. Pixel 32
        // therefore lies inside it and pixel 4 outside, and the hole cuts although its object is
        // inactive.
        Assert.Equal((SKColors.White, SKColors.Blue), (pixels.GetPixel(32, 32), pixels.GetPixel(4, 32)));
    }

    /// <summary>
    /// Share 1 leaves 40 to 1020, a width of 980. At share 0.5 the left edge is 20 and the width
    /// 1030, ending at 1050. At share 2 the left edge doubles to 80 but the width stays 980, so the
    /// right edge is 1060.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 100, 1020, 1720)]
    [InlineData(0, 0, 0, 1080, 1920)]
    [InlineData(0.5f, 20, 50, 1050, 1820)]
    [InlineData(2, 80, 200, 1060, 1820)]
    public void A_custom_safe_area_applies_a_share_of_each_inset(
        float power, float left, float bottom, float right, float top)
    {
        using var host = new TestHost();
        host.Host.Display.PixelSize = new Vector2(540, 960);
        host.Host.Display.Covered = (new Vector2(40, 100), new Vector2(60, 200));

        var anchor = host.Build($"{{ rect: , CustomSafeArea: {{ powerPercent: {power} }} }}").Rect.Anchor;

        var size = host.Host.Display.Size;
        // Anchors are fractions, so they are multiplied by the display size and rounded before
        // being compared with whole units.
        Assert.Equal(
            (new Vector2(left, bottom), new Vector2(right, top)),
            (Vector2.Round(anchor.Min * size), Vector2.Round(anchor.Max * size)));
    }

    /// <summary>
    /// With no CanvasGroup to read from, the flags start false and each one written is kept by the
    /// view; Visibility is left unwritten and must stay false.
    /// </summary>
    [Fact]
    public void A_view_without_a_canvas_group_keeps_only_the_flags_written_to_it()
    {
        using var host = new TestHost();
        var view = host.Build("{ rect: , UIWorldView: }").Get<UIWorldView>();
        Assert.Equal((false, false, false), (view.Interactable, view.Visibility, view.BlocksRaycast));

        (view.Interactable, view.BlocksRaycast) = (true, true);

        Assert.Equal((true, false, true), (view.Interactable, view.Visibility, view.BlocksRaycast));
    }

    /// <summary>
    /// Local and global calls share one timing through the YAML anchor, so a test can use either
    /// ShowTypes value and get the same length. Extra settings such as a delay go in as one more
    /// line of the component.
    /// </summary>
    private static (IUIHandler, CanvasGroup) Fader(TestHost host, float time, string delays = "")
    {
        var root = host.Build($$"""
            use: views/fade-handler
            AlphaHandlerAnimation:
              localConfig: &timing { show: { time: {{time}} }, hide: { time: {{time}} } }
              globalConfig: *timing
              {{delays}}
            """);
        return (root.Get<IUIHandler>(), root.Get<CanvasGroup>());
    }

    public sealed class SampleCard : UIView, ISampleCard;

    private sealed record CardHolder(ISampleCard Card);
}
