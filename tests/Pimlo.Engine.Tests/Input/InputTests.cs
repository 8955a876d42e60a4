using SDL;

namespace Pimlo.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 Middle = Display.ReferenceSize / 2;

    private readonly TestHost _host = new();

    private Input Input => _host.Host.Input;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Began_and_ended_each_last_one_frame_even_when_two_clicks_arrive_together()
    {
        for (var i = 0; i < 2; i++)
        {
            Input.Press(Middle);
            Input.Release(Middle);
        }

        Assert.Equal(["0 Began", "0 Ended", "0 Began", "0 Ended", ""], Enumerable.Range(0, 5).Select(_ => NextFrame()));
    }

    [Theory]
    [InlineData(WindowPointer.EchoingDriver, "key.down key.up key.click")]
    [InlineData("wayland", "key.down key.up key.click key.down key.up key.click")]
    public void A_click_that_the_window_reports_twice_over_in_one_frame_is_one_click_where_the_driver_echoes(
        string driver, string twice)
    {
        _host.Build("{ Canvas: , children: [{ name: key, rect: , PressEar: }] }");
        var window = new WindowPointer(Input, (x, y) => new Vector2(x, y), (x, y) => new Vector2(x, y), driver);
        var elsewhere = Middle + new Vector2(40, 0);

        // Under X11 a press and release in one millisecond come once from each of the system's input paths.
        string Frame(params Vector2[] clicks)
        {
            foreach (var at in clicks)
            {
                window.Handle(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, at));
                window.Handle(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, at));
            }

            window.Polled();
            _host.Step(5);
            return Diary.Read();
        }

        Assert.Equal(twice, Frame(Middle, Middle));
        Assert.Equal("key.down key.up key.click", Frame(Middle));
        Assert.Equal("key.down key.up key.click key.down key.up key.click", Frame(Middle, elsewhere));

        static SDL_Event Button(SDL_EventType type, Vector2 at) => new()
        {
            button = new SDL_MouseButtonEvent
            {
                type = type,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
                x = at.X,
                y = at.Y,
            },
        };
    }

    [Fact]
    public void Motion_is_merged_in_each_frame_and_a_hovering_mouse_is_no_touch()
    {
        Input.Move(Vector2.One);
        Assert.Equal(("", Vector2.One), (NextFrame(), Input.Pointer));

        _host.Pointer.Press(Middle);
        Input.Move(Middle + new Vector2(5, 0));
        Input.Move(Middle + new Vector2(8, 3));
        Input.Press(Vector2.Zero, id: 7);

        Assert.Equal(("0 Moved, 7 Began", new Vector2(8, 3)), (NextFrame(), Input.Touches[0].Delta));
        Assert.Equal("0 Still, 7 Still", NextFrame());
    }

    [Theory]
    [InlineData(0, "key.down key.up key.click")]
    [InlineData(10, "key.down key.up key.click")]
    [InlineData(40, "key.down key.up tray.begin tray.drag tray.end")]
    public void A_press_is_a_click_until_it_passes_the_threshold_and_becomes_the_parents_drag(int far, string expected)
    {
        _host.Build("""
            Canvas:
            children:
              - { name: tray, DragEar: , children: [{ name: key, rect: , PressEar: , children: [{ HitArea: }] }] }
            """);

        _host.Pointer.Drag(Middle, Middle + new Vector2(far, 0), frames: 1);

        Assert.Equal(expected, Diary.Read());
    }

    [Fact]
    public void A_release_outside_the_window_ends_the_press_without_a_click()
    {
        _host.Build("{ Canvas: , children: [{ name: key, rect: , PressEar: }] }");

        _host.Pointer.Drag(Middle, new Vector2(-500));

        Assert.Equal("key.down key.up", Diary.Read());
    }

    [Fact]
    public void The_nearest_collider_is_pressed_unless_an_interface_lies_over_it()
    {
        _host.Build("""
            children:
              - { name: far, PressEar: , PolygonCollider: &shape { points: [[-1, -1], [1, -1], [0, 1]] } }
              - { name: near, position: [0, 0, -1], PressEar: , PolygonCollider: *shape }
              - { name: deaf, position: [0, 0, -2], PolygonCollider: *shape }
            """);

        _host.Pointer.Click(Middle);
        Assert.Equal("near.down near.up near.click", Diary.Read());

        _host.Build("{ Canvas: , HitArea: }");
        _host.Pointer.Click(Middle);
        Assert.Equal("", Diary.Read());
    }

    [Fact]
    public void A_group_that_is_not_interactable_mutes_its_toggle_but_still_catches_the_pointer()
    {
        var canvas = _host.Build(
            "{ Canvas: , PressEar: , children: [{ CanvasGroup: , children: [{ use: kit/toggle }] }] }");
        var toggle = canvas.FindAll<Toggle>().Single();
        toggle.Flipped += isOn => Diary.Note($"{isOn}");

        _host.Pointer.Click(toggle.Owner);
        canvas.FindAll<CanvasGroup>().Single().Interactable = false;
        _host.Pointer.Click(toggle.Owner);

        Assert.Equal("True", Diary.Read());
    }

    private string NextFrame()
    {
        _host.Step();
        return string.Join(", ", Input.Touches.Select(touch => $"{touch.Id} {touch.Phase}"));
    }

    public sealed class PressEar : Component, IPointerDown, IPointerUp, IClick
    {
        public void PointerDown(PointerEvent pointer) => Diary.Note($"{Owner.Name}.down");

        public void PointerUp(PointerEvent pointer) => Diary.Note($"{Owner.Name}.up");

        public void Click(PointerEvent pointer) => Diary.Note($"{Owner.Name}.click");
    }

    public sealed class DragEar : Component, IBeginDrag, IDrag, IEndDrag
    {
        public void BeginDrag(PointerEvent pointer) => Diary.Note($"{Owner.Name}.begin");

        public void Drag(PointerEvent pointer) => Diary.Note($"{Owner.Name}.drag");

        public void EndDrag(PointerEvent pointer) => Diary.Note($"{Owner.Name}.end");
    }
}
