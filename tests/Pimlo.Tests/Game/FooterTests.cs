/*
 * Covers the footer: its strip of icons, the drag that tells taking from scrolling, the hint hand,
 * and the layers that change with the stages. The constructor waits until the first sticker can be
 * played, and most tests then run the game a little to let the strip settle. Some tests play real
 * stages, while others hand the footer a small level model and start its stages by hand. The views
 * are looked up in the world at each use, since layers come and go during a test.
 */
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class FooterTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public FooterTests() => _game.Player.Next();

    private IFooterView Footer => _game.Level.Footer;
    private ScrollArea Strip => Footer.Root.FindAll<ScrollArea>().Single();
    private HandView Hand => Footer.Root.FindAll<HandView>().Single();
    private List<FooterLayerView> Layers => [.. _game.Host.World.FindLive<FooterLayerView>()];
    /// <summary>
    /// Single makes the lookup itself a check: it throws when no layer or more than one is active.
    /// </summary>
    private FooterLayerView PlayedLayer => Layers.Single(layer => layer.Active);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-1, 1, true)]
    [InlineData(-1, 0.3f, true)]
    [InlineData(-1, 0.2f, false)]
    [InlineData(-4, 1.04f, true)]
    [InlineData(-4, 1.02f, false)]
    [InlineData(-1, -0.3f, false)]
    public void A_steep_drag_takes_an_object_and_a_flat_one_scrolls(float x, float y, bool takes)
    {
        _game.Run(1);
        var start = _game.Pointer.Locate(_game.Level.Icons[2].Root);

        _game.Pointer.Press(start);
        _game.Pointer.MoveTo(start + new Vector2(x, y) * 100);

        Assert.Equal(takes, _game.Level.Held is not null);
        // Exactly one of the two may happen: a drag that takes leaves the strip at its start, one
        // that does not must have scrolled it.
        Assert.Equal(takes, Strip.NormalizedPosition.X < 0.01f);
    }

    [Theory]
    [InlineData(80, 160)]
    [InlineData(900, 1200)]
    public void An_icon_takes_the_height_asked_for_up_to_its_largest_enlargement(float height, float width)
    {
        var sprite = new Sprite("plain", new Vector2(200, 100), _game.Host.Assets.Load<Sprite>("hud/bar").Texture);
        var icon = _game.Resolve<IUIContext>().Instantiate<IEntityIcon>()!;

        icon.Setup(new EntityData { Id = "plain", Icon = sprite, Template = null! }, height, new Vector2(10, 20));
        icon.SizeRatio = 0.5f;

        Assert.Equal(new Vector2(width, width / 2), icon.View.Size);
        // SizeRatio narrows the slot and leaves its height alone: for the first case (160 + 10) /
        // 2 = 85 wide and 80 + 20 = 100 high.
        Assert.Equal(new Vector2((width + 10) / 2, width / 2 + 20), icon.Rect.Size);
        _game.ExpectError("Can't find SDF Texture on sprite: plain");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_icon_closes_its_slot_but_keeps_its_height(bool cancelled)
    {
        _game.Run(1);
        var icon = (EntityIcon)_game.Level.Icons[0];
        icon.SizeRatio = 0.5f;
        var (width, height) = (icon.Rect.Size.X, icon.Rect.Size.Y);
        using var hiding = new CancellationTokenSource();

        icon.Hide(hiding.Token);
        _game.Run(0.1f);
        Assert.InRange(icon.Rect.Size.X, 1, width - 1);
        if (cancelled)
            hiding.Cancel();
        // Cancelling must freeze the width where it is, neither closing the slot nor springing
        // back, so the value is read right after it.
        var stopped = icon.Rect.Size.X;
        _game.Run(0.5f);

        if (cancelled)
            Assert.Equal(stopped, icon.Rect.Size.X);
        else
            Assert.Equal(0, icon.Rect.Size.X);
        Assert.Equal(height, icon.Rect.Size.Y);
    }

    [Fact]
    public void A_shown_icon_ends_at_its_full_size()
    {
        _game.Run(1);
        var icon = (EntityIcon)_game.Level.Icons[0];
        (icon.SizeRatio, icon.Root.Scale) = (0.5f, new Vector2(0.5f));

        var shown = icon.Show(CancellationToken.None);
        _game.Run(1);

        Assert.True(shown.IsCompletedSuccessfully);
        Assert.Equal((1, Vector2.One), (icon.SizeRatio, icon.Root.Scale));
    }

    [Fact]
    public void A_hint_scrolls_to_its_icon_and_points_three_times()
    {
        _game.Run(1);
        var (icon, marker) = (_game.Level.Icons[^1], _game.Level.Targets[0].Target);
        Assert.False(_game.Pointer.CanReach(icon.Root));

        var hint = Footer.ActivateHint(icon, marker, default);
        // A request made while a hint is running is not queued; it returns a finished task and the
        // first hint goes on.
        Assert.True(Footer.ActivateHint(icon, marker, default).IsCompleted);
        for (var pass = 0; pass < 3; pass++)
        {
            // Each pass is seen as two meetings, the hand at the icon and then at the marker, so
            // the order and the count of three are both checked.
            _game.RunUntil(() => Hand.ActiveSelf && Vector2.Distance(Hand.Root.Point, icon.Root.Point) < 0.1f);
            _game.RunUntil(() => Vector2.Distance(Hand.Root.Point, marker.Center) < 0.1f);
            Assert.False(Footer.CanActivateHint);
        }

        _game.Run(0.5f);
        Assert.True(hint.IsCompletedSuccessfully && Footer.CanActivateHint && _game.Pointer.CanReach(icon.Root));
        Assert.False(Hand.ActiveSelf);
    }

    [Theory]
    [InlineData("taken")]
    [InlineData("cleared")]
    [InlineData("failed")]
    public void However_a_hint_ends_the_next_can_start(string ending)
    {
        // A null marker makes the hint throw once it needs the target, which stands for a hint
        // that breaks midway.
        var marker = ending == "failed" ? null! : _game.Level.Targets[0].Target;
        var hint = Footer.ActivateHint(_game.Level.Icons[0], marker, default);
        _game.Run(1);

        if (ending == "taken")
            _game.Player.Take(_game.Player.Next());
        else if (ending == "cleared")
            Footer.ClearIcons();
        _game.Step(3);

        Assert.Equal(ending == "failed", hint.IsFaulted);
        // However it ended, the footer must be ready again and the hand hidden; a flag left set
        // would block later hints.
        Assert.True(Footer.CanActivateHint);
        Assert.False(Hand.ActiveSelf);
    }

    [Fact]
    public void A_finished_stage_slides_away_and_reveals_the_next_also_after_a_restart()
    {
        var stages = _game.Level.Model.Stages;
        for (var placed = 0; placed < stages[0].Goal; placed++)
        {
            // The score is read before each placement, so with a goal of 3 it runs 0/3, 1/3, 2/3.
            Assert.Equal($"{placed}/{stages[0].Goal}", Score());
            _game.Player.PlaceNext();
        }

        Assert.Contains("sounds/spinner", _game.Sounds);
        AssertSecondStage();
        _game.Restart();
        AssertSecondStage();

        string Score() => PlayedLayer.Owner.FindAll<Label>().Single().Text;

        void AssertSecondStage()
        {
            _game.Player.Next();
            _game.Run(1);
            // The finished stage no longer has a layer, so one fewer than the number of stages is
            // left, also when the footer is built anew by the restart.
            Assert.Equal(($"0/{stages[1].Goal}", stages.Count - 1), (Score(), Layers.Count));
            Assert.True(Strip.Owner.IsUnder(PlayedLayer.Owner) && _game.Pointer.CanReach(_game.Level.Icons[0].Root));
        }
    }

    [Fact]
    public void The_premium_layer_stays_away_until_its_stage_starts_and_then_slides_in()
    {
        // The groups of one real stage are split over two stages, the second marked as premium,
        // which gives a small level with valid content.
        var groups = _game.Level.Model.Stages[0].Groups;
        var level = new LevelModel([new StageModel(0, groups[..1], false), new StageModel(1, groups[1..], true)]);
        Footer.Initialize(level);
        var usual = Assert.Single(Layers);

        level.CallStageStart(level.Stages[1]);

        var premium = Layers.Single(layer => layer != usual);
        // Right after the start the layer is already active but more than 100 units below its
        // place, from where it slides to its local origin.
        Assert.True(premium.Active && premium.Owner.LocalPoint.Y < -100);
        _game.RunUntil(() => premium.Owner.LocalPoint.Length() < 0.01f);
    }

    [Theory]
    [InlineData("wrong drop")]
    [InlineData("focus lost while held")]
    [InlineData("wider and back")]
    public void The_strip_that_rests_at_its_start_still_shows_its_first_icon_whole_afterwards(string happening)
    {
        _game.Host.Display.PixelSize = new Vector2(540, 960);
        var sticker = _game.Player.Next();
        _game.Run(1);
        Assert.Equal(0, Strip.NormalizedPosition.X, 0.001f);

        switch (happening)
        {
            case "wrong drop":
                _game.Player.Take(sticker);
                _game.Player.CarryAway();
                _game.Player.Drop();
                break;
            case "focus lost while held":
                _game.Player.Take(sticker);
                _game.Player.CarryAway();
                (_game.Host.HasFocus, _game.Host.HasFocus) = (false, true);
                _game.Pointer.Release();
                break;
            default:
                _game.Host.Display.PixelSize = new Vector2(1280, 720);
                _game.Run(0.5f);
                _game.Host.Display.PixelSize = new Vector2(540, 960);
                break;
        }

        _game.Run(2);
        var first = _game.Level.Icons[0].Rect.WorldBox;
        Assert.Equal(0, Strip.NormalizedPosition.X, 0.001f);
        // A scroll position of zero does not prove that the icon is visible, so its left edge is
        // also compared with that of the viewport in world space.
        Assert.True(first.Min.X >= Strip.Viewport.Area.Transform(Strip.Viewport.ToWorld).Min.X - 0.01f, "The first icon is cut at the left");
    }

    [Fact]
    public void The_next_layer_is_played_a_fifth_of_a_second_after_its_stage_starts()
    {
        var groups = _game.Level.Model.Stages[0].Groups;
        var level = new LevelModel([new StageModel(0, groups[..1], false), new StageModel(1, groups[1..], false)]);
        Footer.Initialize(level);
        var waiting = Layers.Single(layer => layer.Owner.Name == "Second");

        level.CallStageStart(level.Stages[1]);
        _game.Run(0.15f);
        // The state at 0.15 seconds is kept and compared together with the one at 0.25, which puts
        // the change between the two.
        var early = waiting.Active;
        _game.Run(0.1f);

        Assert.Equal((false, true), (early, waiting.Active));
    }

    [Fact]
    public void An_icon_can_be_brought_to_the_middle_by_its_order_or_by_scrolling()
    {
        _game.Run(1);
        var (icon, middle) = (_game.Level.Icons[^1], _game.Host.Display.Size.X / 2);
        // The order of the icon nearest the middle is read before SetInCenter rearranges them,
        // because the moved icon must take over that very place.
        var nearest = _game.Level.Icons
            .MinBy(each => MathF.Abs(_game.Pointer.Locate(each.Root).X - middle))!.FooterOrder;

        Footer.SetInCenter(icon);
        Assert.Equal(nearest, icon.FooterOrder);

        Footer.SnapTo(_game.Level.Icons[^1], 0.25f);
        Assert.Equal(0.25f, Strip.NormalizedPosition.X, 0.01f);
    }
}
