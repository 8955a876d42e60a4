/*
 * Pins down the rules of the dependency container, its contexts, its signals and the state
 * machine. The first tests use bare containers and cover lookup, ambiguity and the thread a
 * container serves; later ones build scenes with installers and check creation, ticking and
 * disposal. Order is proved by shared lists: an installer or test passes its list to the objects
 * it creates, each of them appends what happens to it, and the test compares the whole list. The
 * small gadgets, lamps, installers and states at the end exist for this purpose.
 */
using Package.Core;
using Package.StateMachine;

namespace Pimlo.Tests;

public sealed class ContainerTests
{
    public interface IGadget;

    /// <summary>
    /// The attribute marks the interface under which the state machine registers and finds a state.
    /// </summary>
    [GameState]
    private interface IFirstState : IGameState<string>;

    [GameState]
    private interface ISecondState : IGameState<string>;

    [Fact]
    public void A_service_is_one_object_under_all_its_contracts_and_a_model_only_under_the_one_named()
    {
        var (parent, model) = (new DiContainer(), new Gadget([]));
        var child = new DiContainer(parent);
        child.InstallModel<IGadget>(model);
        // A model is known only by the contract it was installed under, so asking for its class
        // yields null even though the object is a Gadget.
        Assert.Null(child.TryResolve<Gadget>());

        // Installed after the child was created, which shows that a child looks its parent up at
        // the time of the request.
        parent.InstallService<Gadget>().WithArguments(new List<string>());

        Assert.Same(parent.Resolve<IGadget>(), child.Resolve<Gadget>());
        Assert.Same(model, child.Resolve<IGadget>());
        // ResolveAll collects from both levels, parent first, whereas Resolve stops at the nearest
        // container that has a binding.
        Assert.Equal([parent.Resolve<Gadget>(), model], child.ResolveAll<IGadget>());
    }

    [Fact]
    public void A_missing_or_circular_need_is_named()
    {
        var container = new DiContainer();
        // Snake needs a list of snakes, so the circle runs through a collection and not through a
        // direct parameter.
        container.InstallService<Snake>();

        Assert.Contains("needs itself", Assert.Throws<InjectionException>(container.Resolve<Snake>).Message);
        // Gadget is created without arguments and no list is bound, so the message has to name
        // both the class and what it lacks.
        var missing = Assert.Throws<InjectionException>(() => container.Instantiate<Gadget>());
        Assert.Contains("Gadget needs List", missing.Message);
    }

    [Fact]
    public void A_contract_bound_twice_in_one_container_is_refused_alone_but_listed_and_hidden_by_a_child()
    {
        var (first, second, third) = (new Gadget([]), new Gadget([]), new Gadget([]));
        var parent = new DiContainer();
        parent.InstallModel<IGadget>(first);
        parent.InstallModel<IGadget>(second);
        var child = new DiContainer(parent);

        // Two bindings are an error even for TryResolve, which returns null only when there is
        // none. The child has no binding of its own here and meets the parent's two.
        Action[] alone = [() => parent.Resolve<IGadget>(), () => child.TryResolve<IGadget>(), () => child.Instantiate<Holder>()];
        Assert.All(alone, ask => Assert.Contains("IGadget is bound 2 times", Assert.Throws<InjectionException>(ask).Message));
        Assert.Equal([first, second], child.ResolveAll<IGadget>());

        // One binding in the child is enough to settle the single request, but the list still
        // contains the parent's two before it.
        child.InstallModel<IGadget>(third);
        Assert.Same(third, child.Instantiate<Holder>().Gadget);
        Assert.Equal([first, second, third], child.ResolveAll<IGadget>());
    }

    /// <summary>Every use of a container or of a binding of it.</summary>
    private static readonly Dictionary<string, Action<Served>> Uses = new()
    {
        ["Resolve"] = served => served.Container.Resolve<IGadget>(),
        ["TryResolve"] = served => served.Container.TryResolve<IGadget>(),
        ["ResolveAll"] = served => served.Container.ResolveAll<IGadget>(),
        ["Instantiate"] = served => served.Container.Instantiate<Holder>(),
        ["Instantiate a template"] = served => served.Container.Instantiate(served.Template),
        ["Inject"] = served => served.Container.Inject(new GadgetUser()),
        ["InjectTree"] = served => served.Container.InjectTree(served.Tree),
        ["Bind"] = served => served.Container.Bind(typeof(Battery)),
        ["BindInstance"] = served => served.Container.BindInstance(new Gadget([]), typeof(IGadget)),
        ["UnbindAll"] = served => served.Container.UnbindAll(),
        ["Bindings"] = served => _ = served.Container.Bindings.Count,
        ["Created"] = served => _ = served.Container.Created.Count,
        ["a binding's instance"] = served => _ = served.Binding.Instance,
        ["a binding's arguments"] = served => served.Binding.WithArguments(),
        ["a binding made non-lazy"] = served => served.Binding.NonLazy(),
        ["a child's parent"] = served => new DiContainer(served.Container).Resolve<IGadget>(),
    };

    /// <summary>
    /// Passes names and not the delegates, so that each use is reported as a test case of its own
    /// and looked up again by its key.
    /// </summary>
    public static TheoryData<string> UseNames => [.. Uses.Keys];

    [Theory]
    [MemberData(nameof(UseNames))]
    public void A_container_and_its_bindings_refuse_every_thread_but_the_one_they_serve(string use)
    {
        using var host = new TestHost();
        // The number of top-level objects is taken before the tree is created below, which
        // accounts for the one extra object expected at the end.
        var (container, world) = (new DiContainer(), host.Host.World.TopLevel.Count);
        // Everything that a use needs is prepared on the main thread, so that the refusal can come
        // only from the use itself.
        var served = new Served(
            container, container.BindInstance(new Gadget([]), typeof(IGadget)), host.Load<Template>("GadgetUser:"),
            new SceneObject("tree"));

        Exception? refusal = null;
        // The exception is caught inside the thread, as one that escapes would end the process.
        // Join guarantees that the result is written before it is read.
        var other = new Thread(() => refusal = Record.Exception(() => Uses[use](served)));
        other.Start();
        other.Join();

        // If the use was not refused, refusal is null and this check fails.
        Assert.Contains("serves only the main thread", refusal?.Message);
        // The refusal must come before any effect: no binding added or removed, none made non-lazy
        // and no object left in the world by a template.
        Assert.Equal<Binding>([served.Binding], container.Bindings);
        Assert.Equal((false, world + 1), (served.Binding.IsNonLazy, host.Host.World.TopLevel.Count));
        // The same use has to succeed on the main thread, or the test would also pass for a use
        // that fails everywhere.
        Uses[use](served);
    }

    [Fact]
    public void A_scene_disposes_in_the_reverse_order_of_creation()
    {
        using var host = new TestHost();
        var scene = host.Build("{ SceneContext: , LampInstaller: }");
        var calls = scene.Get<LampInstaller>().Calls;

        scene.DestroyNow();

        // The lamp is bound first but needs the battery, so the battery is made first. Disposal
        // follows the reverse of that order, which here differs from the reverse of the binding
        // order.
        Assert.Equal(["made Battery", "made Lamp", "dispose Lamp", "dispose Battery"], calls);
    }

    /// <summary>
    /// In the first two cases the scene owns both objects and binds the lamp again, under its class
    /// or under IDisposable. In the third the application owns them and the scene binds the
    /// application's lamp as a model.
    /// </summary>
    [Theory]
    [InlineData("", "as itself")]
    [InlineData("", "under a contract")]
    [InlineData(", LampInstaller: ", "from the application")]
    public void An_instance_bound_twice_is_disposed_once_and_in_the_reverse_order_of_creation(
        string applicationInstaller, string again)
    {
        List<string> calls;
        // The block ends the host before the comparison, so that disposal by the application is in
        // the list as well.
        using (var host = new TestHost(
            ("scenes/application.yaml", $"{{ ApplicationContext: {applicationInstaller} }}")))
        {
            var scene = host.Build($"{{ SceneContext: , TwiceInstaller: {{ again: {again} }} }}");
            // The application has a LampInstaller only in the third case, and its list is the one
            // that fills then; otherwise the list of the scene's installer is taken.
            calls = ApplicationContext.Instance.Owner.Find<LampInstaller>()?.Calls ?? scene.Get<TwiceInstaller>().Calls;
            scene.DestroyNow();
        }

        // Comparing the whole list also rules out a second disposal, which would add a fifth
        // entry.
        Assert.Equal(["made Battery", "made Lamp", "dispose Lamp", "dispose Battery"], calls);
    }

    [Fact]
    public void A_scene_starts_ticks_and_disposes_what_it_holds()
    {
        using var host = new TestHost();
        var scene = host.Build("{ SceneContext: , GadgetInstaller: }");
        var calls = scene.Get<GadgetInstaller>().Calls;

        // Two frames give exactly two ticks, with Initialize before the first of them.
        host.Step(2);
        scene.DestroyNow();

        Assert.Equal(["initialize", "tick", "tick", "dispose"], calls);
    }

    [Fact]
    public void An_event_is_delivered_at_once_or_in_the_next_frame_as_declared()
    {
        using var host = new TestHost();
        var (container, heard) = (new DiContainer(), new List<object>());
        container.InstallSignalSync<string>();
        container.InstallSignalAsyncAbstract<Gadget>();
        // Resolved from a child of the container that declares the events, so the declarations of
        // a parent have to be found too.
        var bus = new DiContainer(container).Resolve<SignalBus>();
        bus.Subscribe<string>(heard.Add);
        // Subscribes to the interface although the class was declared; the abstract declaration
        // makes a fired Gadget reach listeners to its contracts.
        bus.Subscribe<IGadget>(heard.Add);

        // Fired first but heard second: the gadget waits for the next frame, while the string is
        // delivered within its own Fire call.
        bus.Fire(new Gadget([]));
        bus.Fire("now");
        Assert.Equal(["now"], heard);
        host.Step();

        Assert.IsType<Gadget>(heard[1]);
    }

    [Fact]
    public void A_local_context_is_made_once_and_given_a_fresh_container_each_time()
    {
        using var host = new TestHost(("LocalContext.yaml", "{ LocalContext: , GadgetInstaller: }"));
        var service = new ContextService(new DiContainer(), [new LocalSubContainerService()]);
        var (first, second) = (Initialize(), Initialize());
        // Only one live installer after two initializations means that the context object was
        // reused, so both rounds write to the same list.
        var calls = Assert.Single(host.Host.World.FindLive<GadgetInstaller>()).Calls;

        host.Host.Scenes.Open(host.Load<Template>("{ GadgetUser: , LocalSceneContextInjector: }"));

        // The second initialization disposes what the first container held before the installer
        // reports ready again.
        Assert.Equal(["ready", "dispose", "ready"], calls);
        // The container from the first round has lost its bindings, so a reference kept to it
        // finds nothing.
        Assert.Null(first.TryResolve<Gadget>());
        // The injector in the opened scene takes the container that is current at that moment,
        // which is the second.
        Assert.Same(second.Resolve<Gadget>(), host.Host.Scenes.Current!.Get<GadgetUser>().Gadget);

        DiContainer Initialize()
        {
            host.Finish(service.Initialize<LocalContext, GadgetInstaller>(SubContainerNameData.MainLocalContainer));
            return new LocalContainerService().GetLocalContainer()!;
        }
    }

    [Fact]
    public void Clearing_a_local_context_takes_everything_below_it_and_keeps_the_context()
    {
        using var host = new TestHost();
        var context = host.Build("""
            LocalContext:
            children:
              - { name: A, children: [{ name: B, active: false, children: [{ name: C }] }] }
              - { name: D }
            """);
        // Collected before the clearing, since the children can no longer be reached from the
        // context afterwards. Inactive B and the C below it must be included.
        var below = ContextService.GetChildren(context);
        var service = new ContextService(new DiContainer(), [new LocalSubContainerService()]);

        service.DestroyContextChildren<LocalContext>();

        Assert.Equal(["A", "B", "C", "D"], below.Select(child => child.Name));
        Assert.All(below, child => Assert.True(child.IsDestroyed));
        Assert.Equal((false, 0), (context.IsDestroyed, context.Children.Count));
    }

    [Fact]
    public void A_local_context_without_a_template_cannot_be_made()
    {
        using var host = new TestHost();
        var service = new ContextService(new DiContainer(), [new LocalSubContainerService()]);

        Assert.Null(ContextService.TryGetTemplate(new LocalSubContainerService()));
        // Without a template TryGetTemplate merely returns null, but Initialize cannot go on and
        // throws.
        Assert.Throws<InvalidOperationException>(() =>
            host.Finish(service.Initialize<LocalContext, GadgetInstaller>(SubContainerNameData.MainLocalContainer)));
    }

    [Fact]
    public void The_local_context_installer_binds_the_context_service()
    {
        using var host = new TestHost();
        var container = new DiContainer();
        // Bound beforehand because the context service is constructed with the descriptions of its
        // sub-containers.
        container.BindInstance(new LocalSubContainerService(), typeof(ISubContainerData));

        host.Build("ContainerSystemInstaller:").Get<ContainerSystemInstaller>().Install(container);

        Assert.Same(container.Resolve<IContextService>(), container.Resolve<ContextService>());
    }

    [Fact]
    public void Only_the_first_of_a_lasting_component_survives()
    {
        using var host = new TestHost();
        var first = host.Build("GlobalEventSystem:");

        // Opens a scene with a second component of the same kind; after the frame that follows,
        // only the object of the first may remain at the top level.
        host.Host.Scenes.Open(host.Load<Template>("GlobalEventSystem:"));
        host.Step();

        Assert.Equal([first], host.Host.World.TopLevel);
    }

    [Fact]
    public void A_state_may_hand_over_from_inside_its_own_entry()
    {
        using var host = new TestHost();
        var (machine, calls) = (new StateMachine(), new List<string>());
        // The delegate runs inside the entry of the first state, so this call to GoState is nested
        // in the outer one.
        var first = new FirstState(calls, () => machine.GoState<ISecondState, string>("b"));
        var second = new SecondState(calls);
        machine.Register([first, second]);
        machine.OnChangeState += state => calls.Add(state.GetType().Name);

        machine.GoState<IFirstState, string>("a");

        // The event is raised once for each GoState call. The inner one reports the second state,
        // and when the outer one resumes, the second state is already current and is reported
        // again; the first is never announced.
        Assert.Equal(["enter a", "exit", "enter b", "SecondState", "SecondState"], calls);
        Assert.Equal<IStateBase?>([first, second], [machine.PreviousState, machine.CurrentState]);
    }

    [Fact]
    public void A_state_without_a_marked_interface_is_refused_and_an_unknown_one_is_not_found()
    {
        using var host = new TestHost();
        var machine = new StateMachine();

        // NotedState implements the general state interface but none that carries the attribute,
        // so there is nothing to register it under. That is logged and not thrown, and the later
        // request for a state is logged in the same way.
        machine.Register([new NotedState([])]);
        machine.GoState<IFirstState, string>("a");

        host.ExpectError("Can't register state");
        host.ExpectError("State IFirstState not found.");
    }

    public sealed class Gadget(List<string> calls) : IGadget, IInitializable, ITickable, IDisposable
    {
        public void Initialize() => calls.Add("initialize");

        public void Tick() => calls.Add("tick");

        public void Dispose() => calls.Add("dispose");
    }

    public sealed class GadgetInstaller : Installer, IContainerInstaller
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Notes the moment at which the context calls the installer, as opposed to the notes that
        /// the gadget itself writes.
        /// </summary>
        public Task InitializeAsync()
        {
            Calls.Add("ready");
            return Task.CompletedTask;
        }

        /// <summary>
        /// The gadget gets the installer's own list, so notes of both end up in one sequence.
        /// </summary>
        protected override void InstallBindings() => Container.InstallService<Gadget>().WithArguments(Calls);
    }

    public sealed class GadgetUser : Component
    {
        /// <summary>
        /// Null until a container injects the object, so it may be read only after that.
        /// </summary>
        [Inject] public IGadget Gadget { get; set; } = null!;
    }

    /// <summary>Binds a lamp before the battery that it is made with.</summary>
    public sealed class LampInstaller : Installer
    {
        public List<string> Calls { get; } = [];

        protected override void InstallBindings()
        {
            // The order matters to the tests: swapping the two lines would make the order of
            // binding equal to that of creation, and they could no longer tell which one disposal
            // follows.
            Container.InstallService<Lamp>().WithArguments(Calls);
            Container.InstallService<Battery>().WithArguments(Calls);
        }
    }

    /// <summary>Binds a lamp and its battery with the lamp bound a second time, or the application's lamp again.</summary>
    public sealed class TwiceInstaller : Installer
    {
        /// <summary>
        /// Filled from the key again in the scene text, and it selects how the lamp is bound a
        /// second time.
        /// </summary>
        [Authored] private string _again = "";

        public List<string> Calls { get; } = [];

        protected override void InstallBindings()
        {
            if (_again == "from the application")
            {
                // Resolve reaches the application's container here, and this installer's own list
                // stays empty.
                Container.InstallModel(Container.Resolve<Lamp>());
                return;
            }

            Container.InstallService<Battery>().WithArguments(Calls);
            // Reading Instance creates the lamp at once, so the battery must already be bound on
            // the line before.
            var lamp = Container.InstallService<Lamp>().WithArguments(Calls).Instance;
            if (_again == "as itself")
                Container.InstallModel((Lamp)lamp);
            else
                Container.BindInstance(lamp, typeof(IDisposable));
        }
    }

    public class Part : IDisposable
    {
        private readonly List<string> _calls;

        /// <summary>
        /// GetType names the class actually being built, so a Lamp writes made Lamp although the
        /// code sits in the base class.
        /// </summary>
        protected Part(List<string> calls) => (_calls = calls).Add($"made {GetType().Name}");

        public void Dispose() => _calls.Add($"dispose {GetType().Name}");
    }

    public sealed class Battery(List<string> calls) : Part(calls);

    /// <summary>
    /// The battery comes from the container while the list is passed as an argument; this need is
    /// what forces the battery to be made first.
    /// </summary>
    public sealed class Lamp(List<string> calls, Battery battery) : Part(calls)
    {
        public Battery Battery => battery;
    }

    /// <summary>
    /// Takes its gadget through the constructor, which lets a test check how a constructor
    /// parameter is resolved.
    /// </summary>
    private sealed record Holder(IGadget Gadget);

    private sealed record Served(DiContainer Container, Binding Binding, Template Template, SceneObject Tree);

    private sealed record Snake(IReadOnlyList<Snake> Tails);

    /// <summary>
    /// Writes its entries and exits to the shared list. The optional delegate runs after the entry
    /// is noted but before Enter returns, which is how a state can hand over from within its own
    /// entry.
    /// </summary>
    private class NotedState(List<string> calls, Action? entered = null) : IGameState<string>
    {
        public Task Enter(string payload)
        {
            calls.Add($"enter {payload}");
            entered?.Invoke();
            return Task.CompletedTask;
        }

        public Task Exit()
        {
            calls.Add("exit");
            return Task.CompletedTask;
        }
    }

    private sealed class FirstState(List<string> calls, Action entered) : NotedState(calls, entered), IFirstState;

    private sealed class SecondState(List<string> calls) : NotedState(calls), ISecondState;
}
