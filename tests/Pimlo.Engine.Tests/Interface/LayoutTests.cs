namespace Pimlo.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("size: [200, 100]", 440, 910, 640, 1010)]
    [InlineData("anchor: top-left, at: [10, -20], size: 100", 10, 1800, 110, 1900)]
    [InlineData("anchor: right, pivot: 0.5, size: 100", 1030, 910, 1130, 1010)]
    [InlineData("anchor: fill, margin: [10, 20, 30, 40]", 10, 40, 1050, 1900)]
    [InlineData("anchor: fill-bottom, margin: 10, size: 300", 10, 0, 1070, 300)]
    public void A_rectangle_hangs_on_its_anchor(string rect, float left, float bottom, float right, float top)
    {
        var child = OnCanvas($"rect: {{ {rect} }}");

        Assert.Equal(new Box(new(left, bottom), new(right, top)), OnScreen(child));
    }

    [Fact]
    public void Rectangles_follow_the_window_and_the_camera()
    {
        var camera = _host.Build("Camera:").Get<Camera>();
        var corner = OnCanvas("rect: { anchor: top-right, size: 100 }");

        _host.Host.Display.PixelSize = new Vector2(800, 800);
        (camera.Size, camera.Owner.Point) = (3, new Vector2(7, -2));
        _host.Step();

        Assert.Equal(new Box(new(1820), new(1920)), OnScreen(corner));
    }

    [Theory]
    [InlineData("Row: { fit: both, spacing: 10, padding: 5 }", "330x110: 5,5 115,5 225,5")]
    [InlineData("Column: { fit: vertical, spacing: 10, align: top-right }", "400x320: 300,220 300,110 300,0")]
    [InlineData("Grid: { columns: 2 }", "400x400: 100,200 200,200 100,100")]
    [InlineData("Grid: { columns: 2, alignLastLine: true }", "400x400: 100,200 200,200 150,100")]
    public void A_layout_lines_up_its_active_children(string layout, string expected)
    {
        var list = OnCanvas($$"""
            rect: { anchor: bottom-left, size: 400 }
            {{layout}}
            children: [{ rect: }, { rect: , active: false }, { rect: }, { rect: }, { rect: { ignoresLayout: true } }]
            """);

        var corners = list.Children.Where(child => child.Active).SkipLast(1).Select(child => OnScreen(child).Min);
        Assert.Equal(
            expected,
            $"{list.Rect.Size.X}x{list.Rect.Size.Y}: {string.Join(' ', corners.Select(at => $"{at.X},{at.Y}"))}");
    }

    [Fact]
    public void A_forced_layout_fits_a_row_round_a_label_that_has_just_grown()
    {
        var row = OnCanvas("{ rect: , Row: { fit: both }, children: [{ rect: , Label: { text: a, fit: both } }] }");
        var (label, narrow) = (row.FindAll<Label>().Single(), row.Rect.Size.X);

        label.Text = "a good deal longer";
        Layout.Refresh();

        Assert.True(row.Rect.Size.X > narrow * 5);
        Assert.Equal(label.TextSize, row.Rect.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_text_wraps_or_shrinks_to_stay_in_its_area(bool wrap)
    {
        var label = OnCanvas($"{{ rect: {{ size: 300 }}, Label: {{ text: rather too many words, wrap: {wrap} }} }}");

        var size = label.Get<Label>().TextSize;

        Assert.InRange(size.X, 150, 300);
        Assert.Equal(wrap, size.Y > 100);
    }

    private SceneObject OnCanvas(string yaml)
    {
        var built = _host.Build(yaml, _host.Build("Canvas:"));
        _host.Step();
        return built;
    }

    private Box OnScreen(SceneObject node)
    {
        var (camera, box) = (_host.Host.Display.MainCamera, node.Rect.WorldBox);
        return new Box(Whole(camera.WorldToScreen(box.Min)), Whole(camera.WorldToScreen(box.Max)));

        // Adding zero turns a negative zero into a plain one.
        static Vector2 Whole(Vector2 point) => Vector2.Round(point) + Vector2.Zero;
    }
}
