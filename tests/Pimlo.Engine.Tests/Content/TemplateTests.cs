/*
 * Tests how YAML templates are loaded, layered, copied, released and checked for mistakes, with
 * the small Lamp template as the main subject. Lamp's Wiring refers to the Plate on Bulb in three
 * ways, and AssertWiredToItself uses that to show that a built or copied lamp points at its own
 * pieces. FirstMistake turns mistakes that are thrown and mistakes that are listed into one result
 * for the tests of broken content.
 */
using CsCheck;

namespace Pimlo.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    private const string Lamp = """
        name: Lamp
        Wiring: { main: Bulb, spares: [Bulb], byName: { own: Bulb }, watts: 40 }
        children:
          - name: Shade
            children:
              - { name: Bulb, Plate: { color: $pink, radius: 4 }, Animator: { states: { Idle: } } }
        """;

    private readonly TestHost _host = new(("lamp.yaml", Lamp), ("loop.yaml", "use: loop"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_template_lays_its_changes_over_the_one_it_uses_and_leaves_that_one_alone()
    {
        // The override finds Bulb by name inside Shade, sets only the radius and removes the
        // Animator with a null. The colour isn't mentioned and so has to stay as it is in Lamp.
        var changed = _host.Build("""
            use: lamp
            Wiring: { watts: 60 }
            set: { Bulb: { Plate: { radius: 9 }, Animator: ~ } }
            children: [{ name: Cord }]
            """);
        // Built after the changed one, so a change that leaked into the shared lamp would show
        // here.
        var plain = _host.Build("use: lamp").Get<Wiring>();
        var wiring = changed.Get<Wiring>();

        Assert.Equal((60, 9, plain.Main.Color), (wiring.Watts, wiring.Main.Radius, wiring.Main.Color));
        Assert.Equal(["Shade", "Cord"], changed.Children.Select(child => child.Name));
        Assert.Empty(changed.FindAll<Animator>());
        Assert.Equal((40, 4), (plain.Watts, plain.Main.Radius));
    }

    [Fact]
    public void Each_use_of_a_template_refers_to_its_own_pieces()
    {
        // One parent now holds two objects named Bulb, so a name looked up across the whole tree
        // would wire one lamp to the other.
        var pair = _host.Build("children: [{ use: lamp }, { use: lamp }]");

        Assert.All(pair.Children, AssertWiredToItself);
    }

    [Fact]
    public void A_copy_of_a_live_object_has_its_present_values_and_its_own_pieces()
    {
        var original = _host.Build("{ use: lamp, Label: { key: settings/title } }");
        // Set on the live object only: a copy taken from the template again would have 40.
        original.Get<Wiring>().Watts = 75;
        original.Get<Label>().Text = "Changed";

        var copy = new CopyTemplate(original).Instantiate();

        AssertWiredToItself(copy);
        AssertWiredToItself(original);
        Assert.Equal((75, "Changed"), (copy.Get<Wiring>().Watts, copy.Get<Label>().Text));
        Assert.Equal("Idle", copy.FindAll<Animator>().Single().State);
    }

    [Theory]
    [InlineData("Plat:", "unknown Component type 'Plat'")]
    [InlineData("Process:", "unknown Component type 'Process'")]
    [InlineData("colour: red", "an object has no field 'colour'")]
    [InlineData("Plate: { corner: 3 }", "Plate has no field 'corner'")]
    [InlineData("Plate: { radius: wide }", "'wide'")]
    [InlineData("Plate: { color: $nothing }", "no constant 'nothing'")]
    [InlineData("Image: { fit: 7 }", "'7' is none of Contain, Stretch")]
    [InlineData("Image: { sprite: ../content/kit/icons/star }", "no asset")]
    [InlineData("Image: { sprite: lamp }", "not a Sprite")]
    [InlineData("Label: { key: nothing }", "no text 'nothing'")]
    [InlineData("Wiring:", "Wiring needs 'main'")]
    [InlineData("Wiring: { main: Bulb }", "no object 'Bulb'")]
    [InlineData("Wiring: { main: . }", "'.' has no Plate")]
    [InlineData("use: nothing", "no file 'nothing' to use")]
    [InlineData("set: { Bulb: { active: false } }", "no object 'Bulb' to set")]
    [InlineData("name: Again", "'name' is given twice")]
    [InlineData("children: [}", "While parsing")]
    [InlineData("Animator: { states: {} }", "needs a state")]
    [InlineData("Animator: { states: { A: { next: B } } }", "no state or bool 'B'")]
    [InlineData("Animator: { states: { A: }, bools: { On: A } }", "two states")]
    [InlineData("Animator: { states: { A: { events: { Animator.Ring: 1 } } } }", "no operation 'Animator.Ring'")]
    [InlineData("Animator: { states: { A: { tracks: { size: [0, 1] } } } }", "nothing to animate at 'size'")]
    [InlineData("Animator: { states: { A: { tracks: { Animator.bools: {keys: {} } } } } }", "nothing to animate")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string problem)
    {
        // The bad line is the file's second, hence the 2 in the expected prefix. Lamp is present
        // so that the case with sprite: lamp finds an asset, but of the wrong type.
        using var host = new TestHost(("lamp.yaml", Lamp), ("broken.yaml", $"name: Broken\n{line}"));

        var mistake = FirstMistake(() => host.Host.Assets.Load<Template>("broken"));

        Assert.StartsWith("broken.yaml:2: ", mistake?.Message);
        Assert.Contains(problem, mistake!.Message);
    }

    /// <summary>
    /// The text passed in only leads to loop.yaml, which uses itself; the mistake has to name that
    /// file and not the text.
    /// </summary>
    [Fact]
    public void A_template_that_uses_itself_is_a_mistake() =>
        Assert.Equal("loop.yaml:1: 'loop' uses itself", FirstMistake(() => _host.Load<Template>("use: loop"))?.Message);

    [Fact]
    public void However_a_file_is_mangled_it_fails_only_as_a_mistake_in_the_content()
    {
        var text = File.ReadAllText(_host.Host.Assets.Locate("kit/popup.yaml")!);
        string[] junk = ["", " ", "\n", "[", "]", "{", "}", ":", "~", "\"", "\"\"", ",", "*a", "- ", "9"];

        // The ranges include both ends, so at + length never passes the end of the text: with 100
        // characters the most is 88 + 12. One thread, because the samples share _host.
        Gen.Select(Gen.Int[0, text.Length - 12], Gen.Int[0, 12], Gen.Int[0, junk.Length - 1]).Sample(
            (at, length, put) =>
            {
                // The result is dropped, as the mangled text may still be valid. FirstMistake
                // catches only ContentException, so another exception fails the test.
                FirstMistake(() => _host.Load<Template>(text.Remove(at, length).Insert(at, junk[put])));
            },
            iter: 1500,
            threads: 1);
    }

    [Fact]
    public void Releasing_an_asset_leaves_it_to_its_other_holder()
    {
        var assets = _host.Host.Assets;
        var held = _host.Finish(Wait.All(assets.LoadAsync<Template>("lamp"), assets.LoadAsync<Template>("lamp")));

        assets.Release("lamp");
        // This Load must not count as a holder: the two releases match the two LoadAsync calls,
        // and after the second a new object has to come back.
        Assert.Same(held[1], assets.Load<Template>("lamp"));
        assets.Release("lamp");

        Assert.NotSame(held[1], assets.Load<Template>("lamp"));
        AssertWiredToItself(held[1].Instantiate());
    }

    private static ContentException? FirstMistake(Func<Template> load)
    {
        try
        {
            return load().FindMistakes().FirstOrDefault();
        }
        catch (ContentException mistake)
        {
            return mistake;
        }
    }

    private static void AssertWiredToItself(SceneObject lamp)
    {
        // Single also demands that the lamp holds exactly one Plate, so adding a second to Lamp
        // would make this throw.
        var (wiring, bulb) = (lamp.Get<Wiring>(), lamp.FindAll<Plate>().Single());
        Assert.Equal([bulb, bulb, bulb], [wiring.Main, wiring.Spares.Single(), wiring.ByName["own"]]);
    }

    /// <summary>
    /// The YAML in the tests names this type and its members, so renaming one means changing the
    /// text too. Main is required, while Spares and ByName start empty and may be left out.
    /// </summary>
    public sealed class Wiring : Component
    {
        [Authored] public Plate Main { get; private set; } = null!;
        [Authored] public List<Plate> Spares { get; private set; } = [];
        [Authored] public Dictionary<string, Plate> ByName { get; private set; } = [];
        [Authored] public int Watts { get; set; }
    }
}
