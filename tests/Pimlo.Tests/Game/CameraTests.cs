/*
 * Exercises the level camera through pointer drags, wheel notches, touches and window resizes, and
 * through its own animations, plus the picture capture and the free camera. The constructor brings
 * a fresh game to a playable level and applies zoom 7 at the room's initial point, so expectations
 * are relative to that pose. Input and property changes take effect as the game is stepped or run,
 * after which tests compare the controller's state with what the view really shows. Zoom counts as
 * half the visible height, so half the width is zoom times aspect.
 */
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 Middle = new(540, 1000);
    private static readonly AnimSettings HalfSecond = new(0.5f);

    private readonly TestGame _game = TestGame.Start();
    private readonly CameraController _camera;

    public CameraTests()
    {
        _game.Player.Next();
        _camera = _game.Level.Camera;
        _camera.Apply(new CameraInfo(7, _camera.Initial));
        _game.Step();
    }

    private Camera View => _camera.TargetCamera;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_dragged_room_follows_the_pointer_and_springs_back_into_its_bounds()
    {
        // The world point under the pointer is noted before the drag; it must lie under the
        // pointer's new place afterwards, which ties the drag to world distance whatever the zoom.
        var grabbed = View.ScreenToWorld(Middle);
        _game.Pointer.Drag(Middle, Middle + new Vector2(200, -150));
        _game.Run(1);
        AssertNear(grabbed, View.ScreenToWorld(Middle + new Vector2(200, -150)));

        _game.Pointer.Drag(Middle, Middle + new Vector2(5000, 0));
        _game.Run(2);
        // The bounds are what the camera sees at MaxZoom from its initial point, so the left edge
        // of the view stops there although the zoom is still smaller.
        Assert.Equal(_camera.Initial.X - _camera.MaxZoom * View.Aspect, View.View.Min.X, tolerance: 0.01);
    }

    [Fact]
    public void A_resize_recomputes_the_bounds()
    {
        _game.Host.Display.PixelSize = new Vector2(1600, 900);

        // The push of 100 units goes far past the bounds, so the right edge comes to rest on the
        // recomputed limit. With a MaxZoom of 13 that lies 13 * 0.8 * 16 / 9, about 18.5, right of
        // the initial point.
        _camera.Position += new Vector2(100, 0);
        _game.Run(2);

        // A wide window comes closer, but no closer than four fifths.
        Assert.Equal(_camera.Initial.X + _camera.MaxZoom * 0.8f * 16 / 9, View.View.Max.X, tolerance: 0.01);
    }

    [Fact]
    public void A_room_that_sets_its_own_zoom_widens_the_limits_and_the_bounds_with_it()
    {
        var room = (SceneModel)_game.Level.Scene.First;
        _game.Host.Display.PixelSize = new Vector2(900, 2100);
        room.Zoom = new Vector2(6, 20);

        _camera.Initialize(room);
        _camera.Position += new Vector2(-100, 100);
        _game.Run(2);

        Assert.Equal((6, 20, 20), (_camera.MinZoom, _camera.MaxZoom, _camera.MaxZoomFixed));
        // The narrow window sees as wide as the usual one, and so as much farther up.
        Assert.Equal(_camera.Initial.X - 20 * 9f / 16, View.View.Min.X, tolerance: 0.01);
        // At zoom 20 the bounds reach 11.25 sideways and 26.25 upwards, which is the window's own
        // 900 to 2100 shape.
        Assert.Equal(_camera.Initial.Y + 20 * 21f / 16, View.View.Max.Y, tolerance: 0.01);

        room.Zoom = null;
        _camera.Initialize(room);
        Assert.Equal((4.5f, 13, 13), (_camera.MinZoom, _camera.MaxZoom, _camera.MaxZoomFixed));
    }

    [Fact]
    public void A_notch_of_the_wheel_is_one_pinch_step_towards_the_pointer_under_the_same_guards()
    {
        var deltas = new List<float>();
        _camera.OnZoom += deltas.Add;
        // Within the scope a notch must raise no zoom event at all; once it is disposed the same
        // wheel works again.
        using (new DisableInputScope(_camera))
            _game.Pointer.Wheel(Middle, 1);
        Assert.Empty(deltas);

        _game.Pointer.Wheel(Middle with { X = 1000 }, 2);

        // Both notches must report a step of at least 0.05 inwards, and smaller deltas are not
        // counted. The pointer is right of the middle, so zooming towards it also moves the camera
        // right.
        Assert.Equal(2, deltas.Count(delta => delta <= -0.05f));
        Assert.True(_camera.Zoom < 7 && _camera.Position.X > _camera.Initial.X);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(-200)]
    public void The_zoom_eases_back_to_its_limits_however_fast_the_wheel_spins(int notches)
    {
        _game.Pointer.Wheel(Middle, notches);
        // Checked before any easing: even 200 notches inwards must not carry the zoom to zero or
        // below.
        Assert.True(_camera.Zoom > 0);

        _game.Run(3);

        Assert.Equal(notches > 0 ? _camera.MinZoom : _camera.MaxZoom, View.Size, tolerance: 0.01);
    }

    [Fact]
    public void Two_fingers_that_spread_zoom_in()
    {
        var (input, spread) = (_game.Host.Input, new Vector2(50, 0));
        input.Press(Middle - spread, id: 1);
        input.Press(Middle + spread, id: 2);
        // Both touches are registered a frame before they move, so the gap grows from 100 to 200
        // pixels between two steps.
        _game.Step();

        input.Move(Middle - 2 * spread, id: 1);
        input.Move(Middle + 2 * spread, id: 2);
        _game.Step();

        Assert.InRange(_camera.Zoom, 5, 6.5f);
    }

    [Fact]
    public void An_animation_holds_input_off_and_gives_way_to_a_newer_one()
    {
        var start = _camera.StartAnimation(HalfSecond, default);
        _game.Pointer.Drag(Middle, Middle + new Vector2(200, 0), frames: 2);
        AssertNear(_camera.Initial, _camera.Position);

        // Raising MaxZoom alone sets it apart from MaxZoomFixed, so the two end zooms below show
        // which limit each animation uses.
        _camera.MaxZoom = 20;
        _game.Finish(_camera.BaseDoneAnimation(HalfSecond, default));
        Assert.True(start.IsCanceled);
        Assert.Equal(_camera.MaxZoomFixed, _camera.Zoom, tolerance: 0.001);

        _game.Finish(_camera.AllDoneAnimation(_camera.Initial, HalfSecond, default));
        Assert.Equal(20, _camera.Zoom, tolerance: 0.001);
        Assert.False(_camera.InputDisabled || _camera.ClampDisabled);
    }

    [Fact]
    public void The_picture_of_a_level_shows_the_room_in_any_window()
    {
        _game.Host.Display.PixelSize = new Vector2(320, 180);

        var picture = _game.Level.Container.Resolve<ICaptureCamera>().Capture();

        using var pixels = SkiaSharp.SKBitmap.FromImage(picture.Image);
        Assert.Equal(pixels.Width, pixels.Height);
        var middle = pixels.Width / 2;
        // The middle row must differ between its left end and its centre, which an evenly filled
        // picture would not. The capture must also leave the main camera as it was.
        Assert.NotEqual(pixels.GetPixel(0, middle), pixels.GetPixel(middle, middle));
        Assert.Same(View, _game.Host.Display.MainCamera);
    }

    [Fact]
    public void The_free_games_camera_flies_between_its_poses_and_a_parallax_layer_follows()
    {
        var level = _game.Level;
        var rig = level.Container.Instantiate(_game.Load<Template>("""
            FreeCameraController:
              { cameraOffset: [0, 1, 0], positionSpeed: 100, zoomSpeed: 100, zoomMin: 4, zoomMax: 30, startZoom: 20,
                enterZoom: 15, sceneZoom: 8, enterAnimation: { time: 0.5, curve: out-cubic },
                exitAnimation: { time: 0.5, curve: out-cubic } }
            PolygonCollider:
            children: [{ name: Eye }, { name: Sky, ParallaxController: { parallax: 0.5, camera: Eye } }]
            """));
        var (free, point) = (rig.Get<FreeCameraController>(), new Vector2(10, -5));
        // The level's own controller is switched off so that it does not compete with the free one
        // for the same view.
        _camera.Active = false;
        free.Initialize(level.Scene);
        rig.FindChild("Eye")!.Point = point;

        free.ForceSelect(point);
        AssertPose(20, point);
        _game.Finish(free.SceneEnter(level.Container.Resolve<IRoot>(), default));
        AssertPose(8, _camera.Initial);
        _game.Finish(free.SceneExit(point, default));
        AssertPose(15, point);
        // The layer follows Eye, not the view: half of (10, -5) is (5, -2.5), without the camera
        // offset.
        AssertNear(point / 2, rig.FindChild("Sky")!.Point);

        // The template's cameraOffset holds the view one unit above the point it is aimed at,
        // hence the added UnitY.
        void AssertPose(float zoom, Vector2 at)
        {
            Assert.Equal(zoom, View.Size, tolerance: 0.1);
            AssertNear(at + Vector2.UnitY, View.Owner.Point, 0.3f);
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"{actual} is not {expected}");
}
