/*
 * Drives the game root, which maps cells to slots and plays bursts and shines in the slots made
 * active. The constructor builds and initialises a new root for each test, and Dispose tears down
 * its host. Calls to SetActive come first, since they choose the slots that PlayShot and PlayShine
 * act on. The last test puts handlers in front of the root.
 */
using Pimlo.Game;

namespace Pimlo.Tests;

public sealed class GameRootTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly SceneObject _template;
    private readonly GameRoot _root;

    public GameRootTests()
    {
        _template = _test.Build("use: scene/game-root");
        _root = _template.Get<GameRoot>();
        _root.Initialize();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Every_slot_made_active_celebrates_once_and_the_last_one_takes_new_objects()
    {
        _root.SetActive();
        var linked = _root.SetActive((0, 1));
        // The same cell is activated again on purpose. The root must go on answering with that
        // slot's container and camera centre.
        _root.SetActive((0, 1));
        Assert.Equal((linked.Container, linked.CameraCenter), (_root.Root, _root.CameraCenter));

        _root.PlayShot();
        _test.Step();

        // Main was made active by the call without a cell and Left by (0, 1). Linked was never
        // activated, so it has no particles.
        Assert.Equal([true, true, false], new[] { "Main", "Left", "Linked" }.Select(Bursts));
    }

    [Fact]
    public void A_shine_stopped_while_it_rises_stays_hidden_a_new_level_starts_with_none_and_a_rising_one_dies_quietly_with_the_root()
    {
        _root.SetActive((1, 0));
        _root.PlayShine();
        // Three steps catch the shine partly risen, so stopping it has to end a running animation
        // as well as hide the object.
        _test.Step(3);
        var shine = Slot("Linked").FindChild("Shine")!;
        Assert.True(shine.Active && shine.Get<SpriteRenderer>().Alpha > 0);

        _root.StopShine();
        _test.Run(1);
        Assert.False(shine.Active);

        _root.PlayShine();
        // Initialize must forget the active slots too: the PlayShot that follows leaves Linked
        // without a burst.
        _root.Initialize();
        _root.PlayShot();
        _test.Step();
        Assert.Equal((false, 0), (shine.Active, Particles("Linked", "Burst").Count));

        _root.SetActive();
        _root.PlayShine();
        _test.Step(3);
        // The root is destroyed while the shine is rising, and the extra second gives any leftover
        // animation time to touch the dead object.
        _template.Destroy();
        _test.Run(1);
        Assert.True(shine.IsDestroyed);
    }

    [Fact]
    public void A_cell_without_a_slot_is_refused_by_name_and_a_cell_with_two_is_a_mistake()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _root.SetActive((5, 0)));
        Assert.Contains("(5, 0)", error.Message);

        // Two entries share the key (0, 0). The authoring check describes this as a mistake, while
        // Initialize throws on the duplicate.
        var twice = _test.Build("""
            use: scene/game-root
            GameRoot:
              roots:
                - { key: [0, 0], value: [Main, MainCenter, Main] }
                - { key: [0, 0], value: [Linked, LinkedCenter, Linked] }
            """).Get<GameRoot>();
        Assert.Contains("(0, 0) has 2 slots", Assert.Single(twice.FindMistakes()).Message);
        Assert.Throws<ArgumentException>(twice.Initialize);
    }

    [Fact]
    public void A_handler_answers_with_its_own_places_until_it_stands_for_a_root_and_a_transient_needs_one()
    {
        var handler = _test.Build("""
            GameRootHandler: { rootFallback: Spare, cameraCenterFallback: Spare, cameraFallback: Spare }
            children: [{ name: Spare, Camera: }]
            """).Get<GameRootHandler>();
        var transient = _test.Build("GameRootTransient:").Get<GameRootTransient>();
        // With no root assigned, the handler falls back on its own Spare object and SetActive
        // returns null, whereas the transient throws.
        Assert.Equal(("Spare", null), (handler.Camera.Owner.Name, handler.SetActive()));
        Assert.Throws<InvalidOperationException>(() => transient.SetActive());

        (handler.Active, transient.Active) = (_root, _root);
        handler.SetActive((1, 1));

        // The cell was activated through the handler, yet the transient sees Front as well,
        // because both pass the call on to the same root.
        Assert.Equal((_root.Root, Slot("Front")), (handler.Root, transient.Root));
        Assert.Equal(Slot("Left"), transient.SetActive((0, 1))!.Container);
    }

    private SceneObject Slot(string name) => _template.FindChild(name)!;

    private Particles Particles(string slot, string name) => Slot(slot).FindChild(name)!.Get<Particles>();

    private bool Bursts(string slot) => Particles(slot, "Burst").Count > 0;
}
