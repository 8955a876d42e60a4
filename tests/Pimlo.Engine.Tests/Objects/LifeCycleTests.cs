namespace Pimlo.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private const string Family = "{ name: a, Witness: , children: [{ name: b, Witness: }] }";

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_component_is_created_when_it_first_becomes_live_and_started_once_in_the_next_frame()
    {
        var root = _host.Build("{ name: a, active: false, Witness: }");
        _host.Step();
        Assert.Equal("", Diary.Read());

        root.Active = true;
        Assert.Equal("a.created a.on", Diary.Read());
        _host.Step();
        Assert.Equal("a.started", Diary.Read());

        root.Active = false;
        root.Active = true;
        _host.Step();
        Assert.Equal("a.off a.on", Diary.Read());
    }

    [Fact]
    public void A_copy_is_prepared_in_its_place_before_its_components_are_created()
    {
        _host.Load<Template>(Family).Instantiate(new SceneObject("home"), copy => Diary.Note($"{copy}"));

        Assert.Equal("home/a a.created a.on b.created b.on", Diary.Read());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_whole_tree()
    {
        var root = _host.Build(Family);
        var (child, lifetime) = (root.Children[0], root.Children[0].Get<Witness>().Lifetime);
        _host.Step();
        Diary.Read();

        root.Destroy();
        root.Destroy();
        Assert.False(child.IsDestroyed || lifetime.IsCancellationRequested);
        _host.Step();

        Assert.True(child.IsDestroyed && lifetime.IsCancellationRequested && child.Lifetime.IsCancellationRequested);
        Assert.Equal("a.off b.off a.destroyed b.destroyed", Diary.Read());
        Assert.Empty(_host.Host.World.TopLevel);
    }

    [Fact]
    public void A_component_may_change_the_tree_or_fail_while_the_tree_is_being_activated()
    {
        var root = _host.Build("""
            active: false
            children: [{ name: a, Witness: }, { name: b, Witness: }, { name: c, Witness: }, { name: d, Witness: }]
            """);
        root.Children[0].Get<Witness>().Then = call =>
        {
            if (call != "created")
                return;

            root.FindChild("b")!.DestroyNow();
            root.FindChild("c")!.Active = false;
            throw new InvalidOperationException("clumsy");
        };

        root.Active = true;

        Assert.Equal("a.created a.on d.created d.on", Diary.Read());
        _host.ExpectError("clumsy");
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var root = _host.Build("{ name: a, Witness: , Pacer: }");
        Diary.Read();
        Tween.Value(root, 1, _ => Diary.Note("tween"));
        AwaitFrame().Forget();
        Background.Run(() => { }).GetAwaiter().OnCompleted(() => Diary.Note("posted"));
        root.Destroy();

        _host.Step();

        Assert.Equal("posted a.started update wait tween late a.off a.destroyed", Diary.Read());

        static async Task AwaitFrame()
        {
            await Wait.Frame();
            Diary.Note("wait");
        }
    }

    [Fact]
    public void An_object_keeps_either_its_local_or_its_world_place_under_a_new_parent()
    {
        var parent = _host.Build("{ position: [10, 0, 1], rotation: 90, scale: 2 }");
        var (carried, left) = (_host.Build("position: [1, 0, 1]"), _host.Build("position: [1, 0, 1]"));

        carried.SetParent(parent);
        left.MoveUnder(parent);

        Assert.Equal((new Vector3(10, 2, 2), 90, new Vector2(2)), Place(carried));
        Assert.Equal((new Vector3(1, 0, 1), 0, Vector2.One), Place(left));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(carried));

        static (Vector3, float, Vector2) Place(SceneObject node) => (node.Position, node.Rotation, node.WorldScale);
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_what_outlives_it()
    {
        using var host = new TestHost(("scenes/main.yaml", "name: Next"));
        host.Host.Scenes.Open(host.Load<Template>(Family));
        var first = host.Host.Scenes.Current!;
        first.Children[0].OutlivesScene = true;

        var load = host.Host.Scenes.Load(1, held: true);
        host.Step(5);
        Assert.Equal((SceneLoad.Ready, first), (load.Progress, host.Host.Scenes.Current));

        load.IsHeld = false;
        host.Step();
        Assert.Equal(["b", "Next"], host.Host.World.TopLevel.Select(top => top.Name));
        Assert.Equal(1, load.Progress);
    }

    [Fact]
    public void Hosts_on_one_thread_share_nothing()
    {
        var wait = Wait.Frames(1);
        Diary.Note("first");
        using var other = new TestHost();

        other.Step();
        Assert.Equal(("", false), (Diary.Read(), wait.IsCompleted));
        _host.Step();

        Assert.Equal(("first", true), (Diary.Read(), wait.IsCompleted));
    }

    public sealed class Pacer : Component, IUpdate, ILateUpdate
    {
        public void Update() => Diary.Note("update");

        public void LateUpdate() => Diary.Note("late");
    }
}
