/*
 * Plays the drag of a sticker from the footer to its spot in the room: taking, holding, scrolling,
 * landing, missing and leaving midway, along with the controller's hints and debug commands. The
 * fixture starts a game, waits for the first sticker to be ready and records the controller's
 * events in order in one list. Tests steer through the player helper or the raw pointer, let
 * frames pass, then compare the level's held sticker, its placed objects and the event list. Tests
 * that need another window or pointer build their own game or player.
 */
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class DragTests : IDisposable
{
    private const long Finger = 1;

    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _events = [];
    private readonly Sticker _sticker;

    public DragTests()
    {
        _sticker = Player.Next();
        // The four events share one list, so a test can compare their order and also see that an
        // unwanted one is absent.
        Controller.OnTake += (_, _) => _events.Add("take");
        Controller.OnPlacing += (_, _) => _events.Add("placing");
        Controller.OnPlaced += (_, _) => _events.Add("placed");
        Controller.OnFailed += (_, _) => _events.Add("failed");
    }

    private Player Player => _game.Player;
    private PlayedLevel Level => _game.Level;
    private IGameController Controller => Level.Container.Resolve<IGameController>();
    private IInputConfig Config => Level.Container.Resolve<IInputConfig>();
    private Camera View => _game.Host.Display.MainCamera;

    public void Dispose() => _game.Dispose();

    /// <summary>The pointer is on the held sticker's picture, below its middle.</summary>
    private static void AssertOnLowerPart(TestGame game, IEntity held)
    {
        var picture = held.View.WorldBounds;
        var pointer = game.Host.Display.MainCamera.ScreenToWorld(game.Host.Input.Pointer);
        // World Y grows upwards, so the lower half runs from the picture's Min up to the height of
        // its centre.
        var lower = new Box(picture.Min, picture.Max with { Y = picture.Center.Y });
        Assert.True(lower.Contains(pointer), $"The pointer at {pointer} is not on the lower part of {picture}");
    }

    [Fact]
    public void A_sticker_released_near_its_spot_glides_there_peels_and_sounds()
    {
        Player.Hold(_sticker);
        // Nine tenths of MinTargetDst is close enough to count as a hit, yet far enough that the
        // sticker still has to glide after the release.
        Player.CarryTo(_sticker.Spot + new Vector2(0, Config.MinTargetDst * 0.9f));
        // The entity is kept from before the release, and the sounds are counted after the take,
        // so the two expected below belong to the landing.
        var (held, sounds) = (Level.Held!, _game.Sounds.Count);

        _game.Pointer.Release();
        Assert.NotEqual(_sticker.Spot, held.Center);
        _game.WaitFor<PeelRenderer>();
        // While the peel is playing it stands in for the sticker, whose own view stays hidden
        // until the landing is over.
        Assert.False(held.View.Enabled);
        _game.RunUntil(() => !Level.IsBusy);
        _game.Step();

        Assert.True(Level.IsPlaced(_sticker) && held.View.Enabled);
        Assert.Equal(["take", "placing", "placed"], _events);
        Assert.True(_game.Sounds.Count >= sounds + 2);
        Assert.Empty(_game.Host.World.FindLive<PeelRenderer>());
    }

    [Theory]
    [InlineData(true, "take failed")]
    [InlineData(false, "take")]
    public void A_miss_flies_back_and_is_a_failure_only_over_the_room(bool overRoom, string events)
    {
        Player.Take(_sticker);
        if (overRoom)
            Player.CarryAway();
        else
            _game.Pointer.MoveTo(new Vector2(900, 100));

        Player.Drop();
        _game.Step();

        Assert.Equal(events, string.Join(' ', _events));
        Assert.Empty(Level.Objects);
        Assert.All(Level.Icons, icon => Assert.Equal(1, icon.SizeRatio));
        // Placing the same sticker at the end proves that the miss left its icon usable.
        Player.Place(_sticker);
    }

    [Theory]
    [InlineData(-10, 450, 1050, Input.Mouse)]
    [InlineData(6, 1600, 900, Input.Mouse)]
    [InlineData(-10, 450, 1050, Finger)]
    [InlineData(6, 1600, 900, Finger)]
    public void A_held_sticker_stays_under_the_pointer_through_zooms_and_resizes(
        int notches, int width, int height, long touch)
    {
        var player = new Player(_game, touch);
        player.Hold(_sticker);
        _game.Host.Display.PixelSize = new Vector2(width, height);
        player.Zoom(notches);
        // The window has just changed size, so the pointer is brought to its new middle before the
        // offset is measured.
        player.Pointer.MoveTo(_game.Host.Display.Size / 2);
        _game.Run(1);

        // A finger holds the sticker at the configured offset, the mouse on the lower part of its picture.
        var offset = View.WorldToScreen(Level.Held!.Bottom) - _game.Host.Input.Pointer;
        if (touch == Finger)
            Assert.True(Vector2.Distance(Config.UITakeOffset, offset) < 2, $"{offset}");
        else
            AssertOnLowerPart(_game, Level.Held);

        var before = Level.Held.Bottom;
        player.Pointer.MoveTo(_game.Host.Input.Pointer + new Vector2(100, 0), frames: 1);
        // Both world points are converted with the view as it is after the move, so camera
        // scrolling does not count. Of the 100 pixels the pointer went, the sticker must cover at
        // least 75 within that single frame.
        Assert.InRange(View.WorldToScreen(Level.Held.Bottom).X - View.WorldToScreen(before).X, 75, 101);

        player.CarryTo(_sticker.Spot);
        player.Drop();
        Assert.True(Level.IsPlaced(_sticker));
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void A_sticker_held_by_the_mouse_lands_when_the_pointer_is_let_go_on_its_silhouette(int width, int height)
    {
        var missed = new List<string>();
        foreach (var index in (int[])[0, 3])
        {
            using var game = TestGame.Start();
            game.Host.Display.PixelSize = new Vector2(width, height);
            var (level, player, view) = (game.OpenLevel(index), game.Player, game.Host.Display.MainCamera);
            for (var placed = 0; placed < 8 && !level.IsDone; placed++)
            {
                var sticker = player.Next();
                player.LookAt(sticker.Spot);
                player.Take(sticker);
                // The pointer itself, not the centre of the sticker, is put on the spot; the drop
                // has to count although the picture sits higher than the pointer.
                game.Pointer.MoveTo(view.WorldToScreen(sticker.Spot));
                game.Run(0.3f);
                AssertOnLowerPart(game, level.Held!);

                player.Drop();
                if (!level.IsPlaced(sticker))
                {
                    // A miss is noted and the sticker then placed the usual way, so the level goes
                    // on and the final assertion names all the stickers that failed.
                    missed.Add(sticker.Id);
                    player.Place(sticker);
                }
            }
        }

        Assert.Empty(missed);
    }

    [Theory]
    [InlineData(1, 0.5f, 1, 0)]
    [InlineData(0, 0.5f, -1, 0)]
    [InlineData(0.5f, 1, 0, 1)]
    [InlineData(1, 0.02f, 0, 0)]
    public void Holding_a_sticker_at_an_edge_scrolls_but_not_over_the_footer(float x, float y, int right, int up)
    {
        // At the smallest zoom the view is well inside its bounds, which leaves room to scroll in
        // each direction.
        Level.Camera.Apply(new CameraInfo(Level.Camera.MinZoom, Level.Camera.Initial));
        _game.Step();
        Player.Take(_sticker);

        _game.Pointer.MoveTo(_game.Host.Display.Size * new Vector2(x, y), frames: 1);
        _game.Run(0.3f);

        var moved = Level.Camera.Position - Level.Camera.Initial;
        // Truncation drops movement below one unit: 0.9 becomes 0 and counts as standing still,
        // 1.4 becomes 1 and counts as a scroll. The last case touches the right edge at footer
        // height and must give zero on both axes.
        Assert.Equal((right, up), (Math.Sign(MathF.Truncate(moved.X)), Math.Sign(MathF.Truncate(moved.Y))));
    }

    [Fact]
    public void A_sticker_placed_close_to_the_footer_has_its_own_size()
    {
        Level.Camera.UpdateLocked = true;
        // Moves the view by the gap between the spot and the world point now at (540, 250), which
        // brings the spot to that pixel near the footer. If the pixel showed (0, -4) and the spot
        // were (3, 2), the view would move by (3, 6).
        View.Owner.Point += _sticker.Spot - View.ScreenToWorld(new Vector2(540, 250));
        _game.Step();
        Player.Take(_sticker);
        Player.CarryTo(_sticker.Spot);
        var held = Level.Held!;
        // Near the footer the held sticker is drawn at another scale; without this check the final
        // one could pass on a sticker that was never scaled.
        Assert.NotEqual(Vector2.One, held.ViewRect.Scale);

        Player.Drop();

        Assert.True(Level.IsPlaced(_sticker));
        Assert.Equal(Vector2.One, held.ViewRect.Scale);
    }

    [Fact]
    public void A_hint_points_from_a_twin_icon_or_from_none_when_the_targets_own_is_gone()
    {
        var level = Level;
        var targets = level.Model.Stage!.Group!.Targets;
        // The spare icon belongs to none of the current targets, so it can serve as a twin once
        // they take over its id.
        var spare = level.Icons.First(icon => targets.All(target => Controller.Get(target) != icon));
        targets.ForEach(target => Controller.Get(target).Active = false);
        targets.ForEach(target => target.Id = "none");

        // With the targets' own icons inactive and no icon named "none", no hint becomes active,
        // yet the returned task must still finish.
        var hint = Controller.PlayHint(default);
        Assert.False(Controller.IsHintActive);
        _game.Finish(hint);

        targets.ForEach(target => target.Id = spare.Id);
        hint = Controller.PlayHint(default);
        Assert.True(Controller.IsHintActive && !Controller.CanActivateHint);
        _game.Finish(hint);
        // The hint leaves the camera halfway between its limits, for example at 8.75 for limits of
        // 4.5 and 13.
        Assert.Equal((level.Camera.MinZoom + level.Camera.MaxZoom) / 2, level.Camera.Zoom, tolerance: 0.05);
    }

    [Fact]
    public void The_debug_commands_place_each_object_once_however_often_they_are_sent()
    {
        var (context, stage) = (_game.Resolve<ISessionContext>(), Level.Model.Stage!);
        context.CallCommand(GameConst.Debug.NEXT_MODEL);
        context.CallCommand(GameConst.Debug.NEXT_MODEL);
        _game.RunUntil(() => _events.Contains("placed"));
        Assert.True(Level.IsPlaced(_sticker));

        // One target loses its icon first, so ending the stage has to cope with an object that has
        // no icon to start from.
        Level.Container.Resolve<IGameController>().GetIcons().Remove(stage.Targets.Last().Pk);
        context.CallCommand(GameConst.Debug.END_STAGE);
        _game.Step(3);
        context.CallCommand(GameConst.Debug.END_STAGE);
        _game.RunUntil(() => stage.Done);

        Assert.Equal(stage.Goal, Level.Objects.Count);
        // Ending the stage fills it up to its goal without raising take, placing or placed again.
        Assert.Equal(["take", "placing", "placed"], _events);
        _game.Run(0.5f);
        Player.PlaceNext();
    }

    [Fact]
    public void A_peel_that_falls_back_on_its_default_leaves_nothing_under_the_object()
    {
        Player.Place(_sticker);
        var entity = Level.Objects.Single();
        var sticker = _game.Build("""
            StickerModel: { mainSettings: { time: 0.1 }, default: { animator: Peel, renderer: Peel, root: Peel } }
            children: [{ name: Peel, use: play/peel }]
            """);

        _game.Finish(sticker.Get<ISticker>().Animate(entity, default));
        _game.Step();

        Assert.Empty(entity.Root.FindAll<PeelRenderer>());
        Assert.True(entity.View.Enabled && sticker.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_left_in_the_middle_of_a_drag_leaves_nothing_behind(bool onSpot)
    {
        Player.Place(_sticker);
        Player.Hold(Player.Next());
        if (!onSpot)
            Player.CarryAway();

        _game.OpenLevel(0);
        // The release comes after the level was opened anew, so the new level receives the end of
        // a drag it never saw begin.
        _game.Pointer.Release();
        Player.Next();

        // The sticker placed earlier is kept, and the one in hand is not added even if it was over
        // its spot.
        Assert.Equal([_sticker.Id], Level.Objects.Select(entity => entity.Id));
        Assert.Equal(ObjectStates.Stay, Level.Objects[0].State);
    }

    [Fact]
    public void The_footer_keeps_frozen_icons_in_their_places_and_shuffles_the_rest()
    {
        var level = Level;
        var entries = level.Scene.OrderEntities.FindAll(entry => entry.StageIndex == 0);
        foreach (var (index, entry) in entries.Index())
            entry.Freeze = index is 0 or 3;

        var orders = Enumerable.Range(0, 6).Select(_ => Refill()).ToList();

        Assert.All(orders, order => Assert.Equal((entries[0].Entity.Id, entries[3].Entity.Id), (order[0], order[3])));
        Assert.All(orders, order => Assert.Equal(entries.Select(entry => entry.Entity.Id).Order(), order.Order()));
        // A shuffle may repeat an order by chance, so six are drawn and a single one that differs
        // from the first is enough.
        Assert.Contains(orders, order => !order.SequenceEqual(orders[0]));

        List<string> Refill()
        {
            level.Model.ActivateCurrant();
            _game.Step();
            return level.Icons.ConvertAll(icon => icon.Id);
        }
    }
}
