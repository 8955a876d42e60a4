namespace Pimlo.Engine.Tests;

public sealed class ScrollTests : IDisposable
{
    private static readonly Vector2 Middle = Display.ReferenceSize / 2;

    private readonly TestHost _host = new();
    private readonly ScrollArea _area;

    public ScrollTests()
    {
        _area = _host.Build("""
            Canvas:
            children:
              - rect: { size: 600 }
                ScrollArea: { content: Content }
                Clip:
                children: [{ name: Content, rect: { anchor: fill-top, size: 3600 }, Button: }]
            """).FindAll<ScrollArea>().Single();
        _host.Step();
    }

    private float Scrolled => _area.Content.At.Y;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_list_follows_a_drag_without_clicking_its_button_and_stays_when_let_go_at_rest()
    {
        _area.Content.Owner.Get<Button>().Clicked += () => Diary.Note("click");

        _host.Pointer.Press(Middle);
        _host.Pointer.MoveTo(Middle + new Vector2(0, 20), frames: 1);
        _host.Pointer.MoveTo(Middle + new Vector2(90, 220));
        _host.Run(1);
        _host.Pointer.Release();
        _host.Run(1);

        Assert.Equal((0, 200, ""), (_area.Content.At.X, MathF.Round(Scrolled), Diary.Read()));
    }

    [Fact]
    public void A_flung_list_glides_on_and_comes_to_rest()
    {
        _host.Pointer.Drag(Middle, Middle + new Vector2(0, 240));
        var released = Scrolled;

        _host.RunUntil(() => _area.Velocity == Vector2.Zero, limit: 3);

        Assert.True(Scrolled > released + 100);
    }

    [Fact]
    public void A_list_pulled_past_its_end_gives_way_a_little_and_springs_back()
    {
        _host.Pointer.Press(Middle);
        _host.Pointer.MoveTo(Middle - new Vector2(0, 400));
        Assert.InRange(Scrolled, -200, -50);

        _host.Pointer.Release();
        _host.Run(1.5f);

        Assert.Equal(0, Scrolled, tolerance: 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_as_far_as_its_end()
    {
        _host.Pointer.Wheel(Middle + new Vector2(0, -500), -1);
        _host.Run(0.5f);
        Assert.Equal(1, _area.NormalizedPosition.Y);

        _host.Pointer.Wheel(Middle, -30);
        _host.Run(3);
        Assert.Equal(0, _area.NormalizedPosition.Y, tolerance: 0.001f);

        _area.NormalizedPosition = new Vector2(0.5f);
        Assert.Equal(1500, Scrolled, tolerance: 0.01f);
    }
}
