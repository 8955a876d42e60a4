/*
 * Builds small scenes from YAML, draws one frame and reads single pixels to check the order of
 * drawing, clipping, alpha, masks, materials and cameras. Red and blue stand for what should and
 * should not be seen, and white is the empty screen. Most tests go through Pixel, which steps the
 * host before it takes a screenshot, so each reading also moves time on.
 */
using SkiaSharp;

namespace Pimlo.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Left without its closing brace, so that a row can add a sorting order or a mask before it
    /// closes the renderer itself.
    /// </summary>
    private const string Red = "SpriteRenderer: { sprite: square, color: '#ff0000'";
    private const string Blue = "SpriteRenderer: { sprite: square, color: '#0000ff'";
    private const string RedPlate = "name: red, HitArea: , Plate: { color: '#ff0000' }";
    private const string BluePlate = "name: blue, HitArea: , Plate: { color: '#0000ff' }";

    private static readonly Vector2 Middle = Display.ReferenceSize / 2;

    /// <summary>
    /// The square is white, so a material's factors appear as its colour: tint gives lime at _Green
    /// 1 and black at 0. Mixed takes each channel from another source, red from an input texture,
    /// green from the time and blue from a value, so one pixel tells which of them was updated.
    /// </summary>
    private readonly TestHost _host = new(
        ("square.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="400" height="400">
              <path d="M0 0H400V400H0z" fill="#fff"/>
            </svg>
            """),
        ("tint.yaml", """
            type: Material
            values: { _Green: 1 }
            shader: |
              uniform shader _Main;
              uniform float _Green;
              half4 main(float2 p) { return _Main.eval(p) * half4(0, _Green, 0, 1); }
            """),
        ("mixed.yaml", """
            type: Material
            values: { _Blue: 0 }
            shader: |
              uniform shader _Main, _Red;
              uniform float _Blue, _Time;
              half4 main(float2 p) { return half4(_Red.eval(p).r, min(_Time * 5, 1), _Blue, 1); }
            """));

    /// <summary>
    /// One pixel stands for 20 reference units, which is the divisor that Pixel uses.
    /// </summary>
    public DrawingTests() => _host.Host.Display.PixelSize = Display.ReferenceSize / 20;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Red must win each row: as the later of equals, by a lower z, by order against z, by layer
    /// against order, against a 9 that counts only inside its sorting group, and against a layer
    /// that the camera leaves out.
    /// </summary>
    [Theory]
    [InlineData($"{{ {Blue} }} }}, {{ {Red} }} }}")]
    [InlineData($"{{ position: [0, 0, -1], {Red} }} }}, {{ {Blue} }} }}")]
    [InlineData($"{{ {Red}, sortingOrder: 1 }} }}, {{ position: [0, 0, -1], {Blue} }} }}")]
    [InlineData($"{{ {Red}, sortingLayer: 1 }} }}, {{ {Blue}, sortingOrder: 9 }} }}")]
    [InlineData($"{{ {Red}, sortingOrder: 1 }} }}, {{ SortingGroup: , children: [{{ {Blue}, sortingOrder: 9 }} }}] }}")]
    [InlineData($"{{ {Red} }} }}, {{ layer: 3, children: [{{ {Blue} }} }}] }}, {{ Camera: {{ layers: 1 }} }}")]
    public void The_world_is_drawn_by_layer_then_order_then_depth(string children)
    {
        _host.Build($"children: [{children}]");

        Assert.Equal(SKColors.Red, Pixel(Middle));
    }

    /// <summary>
    /// Red must be seen and hit in each row. Later siblings and children lie in front, a canvas
    /// order outranks that, and equal orders fall back to it. In the last three rows blue comes
    /// later but is faded out and takes no hits, is scaled to nothing, or is clipped away from the
    /// middle.
    /// </summary>
    [Theory]
    [InlineData($"{{ {BluePlate} }}, {{ {RedPlate} }}")]
    [InlineData($"{{ {BluePlate}, children: [{{ {RedPlate} }}] }}")]
    [InlineData($"{{ {RedPlate}, Canvas: {{ sortingOrder: 5 }} }}, {{ {BluePlate} }}")]
    [InlineData($"{{ {RedPlate} }}, {{ Canvas: {{ sortingOrder: -1 }}, children: [{{ {BluePlate} }}] }}")]
    [InlineData($"{{ {BluePlate}, Canvas: {{ sortingOrder: 5 }} }}, {{ {RedPlate}, Canvas: {{ sortingOrder: 5 }} }}")]
    [InlineData($"{{ {RedPlate} }}, {{ CanvasGroup: {{ alpha: 0, takesHits: false }}, {BluePlate} }}")]
    [InlineData($"{{ {RedPlate} }}, {{ {BluePlate}, scale: 0 }}")]
    [InlineData($"{{ {RedPlate} }}, {{ rect: {{ anchor: top }}, Clip: , "
        + $"children: [{{ {BluePlate}, rect: {{ size: 4000 }} }}] }}")]
    public void What_is_drawn_in_front_on_a_canvas_is_also_what_is_hit(string children)
    {
        _host.Build($"{{ Canvas: , children: [{children}] }}");

        Assert.Equal((SKColors.Red, "red"), (Pixel(Middle), _host.Host.Input.HitTest(Middle)?.Name));
    }

    [Fact]
    public void Two_clips_that_do_not_meet_leave_nothing()
    {
        // The plate is large enough to cover the middle, so an empty overlap of the two clips that
        // was taken for no clip at all would show blue.
        _host.Build($$"""
            Canvas:
            children:
              - rect: { at: [-300, -300] }
                Clip:
                children: [{ rect: { at: 600 }, Clip: , children: [{ {{BluePlate}}, rect: { size: 4000 } }] }]
            """);

        Assert.Equal(SKColors.White, Pixel(Middle));
    }

    [Fact]
    public void Canvas_groups_multiply_their_alpha()
    {
        _host.Build($$"""
            { Canvas: , CanvasGroup: { alpha: 0.5 }, children: [{ CanvasGroup: { alpha: 0.5 }, {{RedPlate}} }] }
            """);

        // 0.5 times 0.5 leaves a quarter of red over white, so green is 255 * 0.75, about 191.
        Assert.InRange(Pixel(Middle).Green, 190, 192);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mask_keeps_one_side_of_its_shape(bool inverted)
    {
        _host.Build($$"""
            {{Red}}, mask: Mask }
            children: [{ name: Mask, position: [2, 0], SpriteMask: { sprite: square, inverted: {{inverted}} } }]
            """);
        // The mask is shifted to the right so that its border runs through the middle, and the two
        // sampled points lie on either side of it. Inverting the mask swaps them.
        var inside = new Vector2(inverted ? -100 : 100, 0);

        Assert.Equal((SKColors.Red, SKColors.White), (Pixel(Middle + inside), Pixel(Middle - inside)));
    }

    [Fact]
    public void A_copied_material_changes_only_its_own_renderer()
    {
        var renderers = _host.Build("""
            children:
              - { position: [0, 4], SpriteRenderer: { sprite: square, material: tint } }
              - { position: [0, -4], SpriteRenderer: { sprite: square, material: tint } }
            """).FindAll<Renderer>();

        // Both renderers name the same material, so the second gets a copy before its value
        // changes. The upper square must stay lime while the lower one turns black.
        var own = renderers[1].Material = renderers[1].Material!.Copy();
        own["_Green"] = 0;

        var up = new Vector2(0, 400);
        Assert.Equal((SKColors.Lime, SKColors.Black), (Pixel(Middle + up), Pixel(Middle - up)));
    }

    [Fact]
    public void A_material_drawn_again_shows_what_has_changed_in_its_values_its_inputs_and_the_time()
    {
        var renderer = _host.Build("{ SpriteRenderer: { sprite: square, material: mixed } }").Get<Renderer>();
        var material = renderer.Material!;
        using var red = new RenderTarget(4, 4);
        // The target is bound first and painted afterwards, twice, so the material has to pick up
        // its content at each drawing.
        material.Set("_Red", red);
        red.Paint(canvas => canvas.Clear(SKColors.Red));

        var first = Pixel(Middle);
        material["_Blue"] = 1;
        var blue = Pixel(Middle);
        red.Paint(canvas => canvas.Clear(SKColors.Black));
        var dark = Pixel(Middle);

        Assert.Equal((255, 0, 255, 255, 0), (first.Red, first.Blue, blue.Red, blue.Blue, dark.Red));
        // Green is min(_Time * 5, 1) and rises only during the first 0.2 seconds, so the three
        // readings have to be taken within that time.
        Assert.True(first.Green < blue.Green && blue.Green < dark.Green, $"{first}, {blue}, {dark}");
    }

    [Fact]
    public void A_camera_draws_to_its_target_on_request_with_y_up()
    {
        _host.Build($"{{ position: [50, 2], {Red} }} }}");
        var camera = _host.Build("{ active: false, position: [50, 0], Camera: { size: 2 } }").Get<Camera>();
        using var target = camera.Target = new RenderTarget(16, 16);

        // The camera's owner is inactive, so nothing is drawn to the target until this call. The
        // square lies above the camera's centre and must land in the upper rows, with row 12 left
        // transparent.
        camera.Render();

        using var pixels = SKBitmap.FromImage(target.ReadBack(16, 16).Image);
        Assert.Equal((SKColors.Red, 0), (pixels.GetPixel(8, 3), pixels.GetPixel(8, 12).Alpha));
    }

    [Fact]
    public void Pixels_made_from_a_function_take_its_colour_for_each_column_and_row()
    {
        // Column 2 of row 0 gives red 2 / 2 = 1 and so yellow. Row 1 is half transparent: alpha
        // 0.5 becomes 128, while blue still reads as 255.
        var texture = Texture.FromPixels(3, 2, (column, row) => row == 1 ? new Color(0, 0, 1, 0.5f) : new(column / 2f, 1, 0, 1));

        using var pixels = SKBitmap.FromImage(texture.Image);
        Assert.Equal(
            (new SKColor(0, 255, 0), new SKColor(255, 255, 0), (byte)0, (byte)255, (byte)128),
            (pixels.GetPixel(0, 0), pixels.GetPixel(2, 0), pixels.GetPixel(2, 1).Red, pixels.GetPixel(2, 1).Blue,
                pixels.GetPixel(1, 1).Alpha));
    }

    /// <summary>
    /// Points count upwards from the bottom and bitmap rows downwards, hence the subtraction: y 400
    /// is 20 rows above the lower edge. A y below 20 would give a row just past the last.
    /// </summary>
    private SKColor Pixel(Vector2 point)
    {
        _host.Step();
        using var pixels = SKBitmap.FromImage(_host.Host.Display.Screenshot().Image);
        return pixels.GetPixel((int)point.X / 20, pixels.Height - (int)point.Y / 20);
    }
}
