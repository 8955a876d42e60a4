/*
 * Checks when the window counts as having something new to draw, as told by Display.HasChanged.
 * The constructor builds one scene of sprites, materials, particles and canvas parts and steps it
 * once, so the tests start from a scene that has already run a frame. A test throws away a first
 * answer of HasChanged, steps the host and asks again, so that the second answer speaks of what
 * came in between. The theory takes names from Changes and hands them to Change, which carries
 * them out on the scene.
 */
namespace Pimlo.Engine.Tests;

/// <summary>The window draws a frame only when it would show something that the last one did not.</summary>
public sealed class RedrawTests : IDisposable
{
    private const string Scene = """
        children:
          - { name: sprite, SpriteRenderer: { sprite: square } }
          - { name: tinted, position: [3, 0], SpriteRenderer: { sprite: square, material: fade } }
          - { name: pulsing, position: [-3, 0], SpriteRenderer: { sprite: square, material: pulse } }
          - { name: puffs, Particles: { sprites: [square], burst: 3, life: [1, 1] } }
          - { Canvas: , children: [{ name: label, Label: { text: one } }, { name: plate, Plate: { radius: 4 } }] }
        """;

    /// <summary>
    /// The pulse shader multiplies by 1 - _Beat * sin(_Time). With _Beat at 0 the factor is 1 at
    /// any time, so passing time does not show; with _Beat at 1 it follows the clock. This is what
    /// lets one material serve both as a still and as a moving one.
    /// </summary>
    private readonly TestHost _host = new(
        ("square.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><path d="M0 0H40V40H0z"/></svg>"""),
        ("round.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><circle r="20" cx="20" cy="20"/></svg>"""),
        ("fade.yaml", """
            type: Material
            values: { _Fade: 1 }
            shader: |
              uniform shader _Main;
              uniform float _Fade;
              half4 main(float2 p) { return _Main.eval(p) * _Fade; }
            """),
        ("pulse.yaml", """
            type: Material
            values: { _Beat: 0 }
            timedBy: _Beat
            shader: |
              uniform shader _Main;
              uniform float _Time, _Beat;
              half4 main(float2 p) { return _Main.eval(p) * (1 - _Beat * sin(_Time)); }
            """));

    private readonly SceneObject _scene;

    public RedrawTests()
    {
        _scene = _host.Build(Scene);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// These names are the keys of the switch in Change. A name without a case there falls to its
    /// default and resizes the window, so a misspelt one would still pass while testing something
    /// else.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "moved", "turned", "recoloured", "faded", "given another sprite", "hidden", "relabelled", "rounded",
        "a material's value", "a timed material set going", "the camera moved", "a new renderer",
        "the window resized",
    ];

    /// <summary>
    /// The scene holds a material timed by _Beat, but at 0, and particles that this test does not
    /// play, so thirty steps must leave the picture as it was.
    /// </summary>
    [Fact]
    public void A_frame_that_nothing_changed_needs_no_drawing_even_while_time_passes()
    {
        Display.HasChanged();
        _host.Step(30);

        Assert.False(Display.HasChanged());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_that_shows_draws_the_next_frame_and_only_that_one(string change)
    {
        // The answer is dropped: it would cover the building of the scene and spoil the reading
        // taken before the change.
        Display.HasChanged();
        _host.Step();
        var before = Display.HasChanged();
        Change(change);
        _host.Step();
        var after = Display.HasChanged();
        _host.Step();

        // Expected are (false, true, false), except for the timed material: once _Beat is 1 its
        // picture goes on changing, which gives (false, true, true). The third reading is taken
        // here, after one more step without a change.
        Assert.Equal((false, true, change == "a timed material set going"), (before, after, Display.HasChanged()));
    }

    [Fact]
    public void What_cannot_tell_its_looks_and_a_camera_with_a_target_are_drawn_every_frame()
    {
        _scene.FindChild("puffs")!.Get<Particles>().Play();
        Display.HasChanged();
        _host.Step();
        var whileParticlesLive = Display.HasChanged();
        // Longer than the life of 1 that the scene gives the particles, so none of the burst is
        // left when the next reading starts.
        _host.Run(1.5f);
        Display.HasChanged();
        _host.Step();
        var afterwards = Display.HasChanged();

        using var target = new RenderTarget(4, 4);
        // Added only after the second reading, which must be false, so the true in third place can
        // come only from this camera.
        _host.Build("{ Camera: }").Get<Camera>().Target = target;
        Display.HasChanged();
        _host.Step();

        Assert.Equal((true, false, true), (whileParticlesLive, afterwards, Display.HasChanged()));
    }

    private Display Display => _host.Host.Display;

    private void Change(string change)
    {
        var sprite = _scene.FindChild("sprite")!;
        var renderer = sprite.Get<SpriteRenderer>();
        switch (change)
        {
            case "moved":
                sprite.LocalPoint += new Vector2(0.5f, 0);
                break;
            case "turned":
                sprite.Rotation = 30;
                break;
            case "recoloured":
                renderer.Color = new Color(1, 0, 0, 1);
                break;
            case "faded":
                renderer.Alpha = 0.5f;
                break;
            case "given another sprite":
                renderer.Sprite = _host.Host.Assets.Load<Sprite>("round");
                break;
            case "hidden":
                sprite.Active = false;
                break;
            case "relabelled":
                _scene.FindAll<Label>()[0].Text = "two";
                break;
            case "rounded":
                _scene.FindAll<Plate>()[0].Radius = 9;
                break;
            case "a material's value":
                // The scene's fade material starts with _Fade at 1, so 0.5 halves what the shader
                // returns. The renderer itself is not touched; the change has to be noticed
                // through its material.
                _scene.FindChild("tinted")!.Get<Renderer>().Material!["_Fade"] = 0.5f;
                break;
            case "a timed material set going":
                _scene.FindChild("pulsing")!.Get<Renderer>().Material!["_Beat"] = 1;
                break;
            case "the camera moved":
                Display.MainCamera.Owner.LocalPoint += new Vector2(1, 0);
                break;
            case "a new renderer":
                // Built beside _scene and not into it, with a sprite file that the first scene
                // does not use.
                _host.Build("{ position: [0, 3], SpriteRenderer: { sprite: round } }");
                break;
            // Reached by "the window resized", which has no case of its own.
            default:
                Display.PixelSize /= 2;
                break;
        }
    }
}
