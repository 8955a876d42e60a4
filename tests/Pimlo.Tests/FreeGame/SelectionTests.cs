/*
 * Covers the screen where the player picks a decor scene: its layout in several window shapes, its
 * zoom, its tutorial hand, and visits that are switched off, cancelled or fail to build. The
 * layout tests open the screen with OpenSelection and measure the floor and sign that PartsOf
 * finds. The others drive a visit through Decorator, except the build test, which loads a slot by
 * hand with a failing builder.
 */
using System.Reflection;
using Package.Core;
using Pimlo.FreeGame;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class SelectionTests
{
    [Fact]
    public void Switched_off_the_free_game_builds_nothing_and_a_visit_ends_at_once()
    {
        using var game = Decorator.StartGame("""{ "meta": { "MetaEnabled": false } }""");
        var player = new Decorator(game);

        player.Begin();

        Assert.False(game.Resolve<IFreeGameService>().Visible);
        // The visit has to end by itself, as the test does nothing to leave it.
        Assert.Equal(ResultTypes.Exit, game.Finish(player.Visit).Result);
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void The_scenes_stand_in_their_order_from_the_top_each_with_its_sign_clear_below_its_floor(
        int width, int height)
    {
        using var game = OpenSelection(width, height);

        var slots = game.WaitFor<FreeScenesContainer>().Holders.Cast<FreeSceneHolder>().ToList();
        // With fewer slots the order check below would prove little.
        Assert.True(slots.Count > 2);
        // The holders must already be sorted by falling height, since a greater Y is higher up.
        Assert.Equal(slots.OrderByDescending(slot => slot.Owner.Point.Y), slots);
        foreach (var slot in slots)
        {
            var (floor, sign) = PartsOf(slot);
            // The sign's area is local, so it is brought into world space before it is compared
            // with the floor. A sign top at 1.8 under a floor bottom at 2.0 passes.
            var top = sign.Area.Transform(sign.ToWorld).Max.Y;
            Assert.True(top <= floor.WorldBounds.Min.Y, $"The sign of {slot.Id} reaches {top}, over its floor at {floor.WorldBounds.Min.Y}");
        }
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void Every_scene_and_its_sign_stand_within_the_window_from_side_to_side(int width, int height)
    {
        using var game = OpenSelection(width, height);

        var (view, across) = (game.Host.Display.MainCamera, game.Host.Display.Size.X);
        foreach (var slot in game.WaitFor<FreeScenesContainer>().Holders.Cast<FreeSceneHolder>())
        {
            var (floor, sign) = PartsOf(slot);
            var area = sign.Area.Transform(sign.ToWorld);
            foreach (var (what, left, right) in (ReadOnlySpan<(string, float, float)>)
                [("floor", floor.WorldBounds.Min.X, floor.WorldBounds.Max.X), ("sign", area.Min.X, area.Max.X)])
            {
                // Only X of the results is used, so any height would do and zero is passed.
                var (from, to) = (view.WorldToScreen(new Vector2(left, 0)).X, view.WorldToScreen(new Vector2(right, 0)).X);
                Assert.True(from >= 0 && to <= across, $"The {what} of {slot.Id} spans {from} to {to} of {across}");
            }
        }
    }

    /// <summary>
    /// The window gets its shape before the visit begins, so the scenes are laid out for it, and
    /// two seconds let them settle. The caller has to dispose the game.
    /// </summary>
    private static TestGame OpenSelection(int width, int height)
    {
        var game = TestGame.Start();
        game.Host.Display.PixelSize = new Vector2(width, height);
        new Decorator(game).Begin();
        game.Run(2);
        return game;
    }

    /// <summary>
    /// The sign is the first active child under its parent, so inactive ones are passed over. First
    /// throws if nothing matches.
    /// </summary>
    private static (SpriteRenderer Floor, SceneObject Sign) PartsOf(FreeSceneHolder slot) =>
        (slot.Owner.FindAll<SpriteRenderer>().First(picture => picture.Owner.Name == "FloorPicture"),
            slot.Owner.FindChild("Sign/Pop")!.Children.First(child => child.Active));

    [Fact]
    public void A_play_button_keeps_its_size_on_the_screen_while_the_camera_zooms()
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        player.Begin();
        game.Run(1);
        var (zoom, width) = (player.Camera.TargetCamera.Size, Width());

        // The pointer rests 200 away from the button, so the wheel turns over the scene.
        game.Pointer.MoveTo(game.Pointer.Locate(player.Slot().PlayButton.Root) + new Vector2(0, 200));
        game.Host.Input.Turn(6);
        game.Run(1);

        // Proves that the camera really zoomed in: from a size of 10 it must end between 5 and
        // 8.5. Otherwise an unchanged width would mean nothing.
        Assert.InRange(player.Camera.TargetCamera.Size, 5, zoom * 0.85f);
        // Allows two percent, so a width of 100 may become 98 to 102.
        Assert.Equal(width, Width(), width * 0.02f);

        // Measured afresh on each call, from the button's corners on the screen.
        float Width()
        {
            var (button, view) = (player.Slot().PlayButton.Root, game.Host.Display.MainCamera);
            var area = button.Area;
            return (view.WorldToScreen(button.LocalToWorld(area.Max)) - view.WorldToScreen(button.LocalToWorld(area.Min))).X;
        }
    }

    [Fact]
    public void A_cancelled_visit_leaves_no_scene_tutorial_or_listener_behind_and_raises_no_exit()
    {
        using var game = Decorator.StartGame();
        var (player, payload, exits) = (new Decorator(game), FreeGamePayload.Default, 0);
        payload.OnExit += _ => exits++;
        player.Give("bed", "nightstand");
        player.Begin(payload);
        player.Enter();
        player.Place("bed");
        // The tutorial must be running here, or its absence after the cancel would prove nothing.
        Assert.True(game.Resolve<ITutorialService>().IsTutorialActive(TutorialTypes.MetaGame));

        player.Cancel();
        game.Run(2);

        // A cancelled visit still finishes with a result, and the exit event must not have been
        // raised.
        Assert.Equal((ResultTypes.Cancelled, 0), (game.Finish(player.Visit).Result, exits));
        Assert.False(player.IsInScene || player.Camera.Active || game.Pointer.CanReach(player.Slot().PlayButton.Root));
        Assert.False(game.Resolve<ITutorialService>().IsTutorialActive());
        Assert.DoesNotContain(game.Log, line => line.EndsWith(" MetaGame completed"));
        // The field behind an event is private, bears the event's name and is null once no handler
        // is left, so reflection can show that the visit unsubscribed.
        Assert.Null(typeof(FreeScenesContainer)
            .GetField(nameof(FreeScenesContainer.OnSelect), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(game.WaitFor<FreeScenesContainer>()));
    }

    [Fact]
    public void The_hand_skips_a_visit_cancelled_early_and_comes_until_a_scene_is_picked()
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        player.Give("bed");
        player.Begin();
        // Short enough to cancel before the hand appears. The tutorial must not be used up by
        // that, as the second visit still has to show it.
        game.Run(0.3f);
        player.Cancel();
        game.Run(1);
        Assert.DoesNotContain(game.Log, line => line.Contains("SelectMetaGame"));

        player.Begin();
        game.WaitFor<ITutorialHandView>();
        player.Enter();

        Assert.True(game.Resolve<ITutorialService>().IsTutorialShown(TutorialTypes.SelectMetaGame));
    }

    [Fact]
    public void A_failed_build_ends_every_waiting_call_and_can_be_tried_again()
    {
        using var game = Decorator.StartGame();
        new Decorator(game).Begin();
        var selection = game.WaitFor<FreeGameContextSessionInstaller>().Container;
        var slot = selection.Instantiate(game.Host.Assets.Load<Template>("free/slot")).Get<FreeSceneHolder>();
        // The child container takes the failing builder from itself and the rest from the
        // selection, so only the building changes.
        var (builder, failing) = (new FailingBuilder(), new DiContainer(selection));
        failing.InstallModel(builder);
        failing.Inject(slot);
        slot.Id = Decorator.Bedroom;

        // Both calls start before a frame has run, so the second one arrives while the first is
        // still waiting.
        Task[] calls = [slot.Initialize(default), slot.Initialize(default)];
        Assert.All(calls, call => Assert.Throws<IOException>(() => game.Finish(call)));
        // One call to the builder shows that both waiting calls shared the same build.
        Assert.Equal((1, false), (builder.Calls, slot.IsLoading));

        // Injecting from the selection again brings back the working builder for the same slot,
        // which must have kept nothing of the failure that blocks a new try.
        selection.Inject(slot);
        game.Finish(slot.Initialize(default));
        Assert.True(slot.IsLoaded);
    }

    private sealed class FailingBuilder : IFreeSceneBuilder
    {
        public int Calls { get; private set; }

        public async Task<ISceneModel> Create(string id, IRoot root, CancellationToken ct)
        {
            Calls++;
            // Waiting a frame makes the failure arrive later, when both callers are already
            // waiting for it.
            await Wait.Frame(ct);
            throw new IOException();
        }

        public Task<ISceneModel?> CreateFromInstance(GamePayload payload, CancellationToken ct) =>
            throw new NotSupportedException();
    }
}
