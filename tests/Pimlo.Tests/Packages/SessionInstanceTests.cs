/*
 * Checks that a session object can be used again and again with a fresh container each time.
 * Factory builds a scene and a SessionInstanceFactory over the Session template; the factory's
 * extra arguments reach NamingInstaller, which binds a name that NameTag then receives. The memory
 * test plays many rounds on one object and watches the earlier containers and views through weak
 * references.
 */
using System.Runtime.CompilerServices;
using Package.Core;
using Package.Currency;
using Package.Session;
using Package.ViewSystem;

namespace Pimlo.Tests;

public sealed class SessionInstanceTests
{
    /// <summary>
    /// The NameTag sits on an inactive child, so the tests also show that injection reaches
    /// inactive objects.
    /// </summary>
    private const string Session = """
        use: views/session-canvas
        NamingInstaller:
        children: [{ active: false, NameTag: }]
        """;

    [Fact]
    public void A_reused_session_is_the_same_object_injected_anew_and_starts_inactive()
    {
        using var host = new TestHost();
        var factory = Factory(host);
        var outer = factory.CreateInstance(null, "outer");
        var first = factory.CreateInstance(outer, "first");
        first.Enable();

        var second = factory.Reinitialize(first, "second");

        Assert.Equal((first.Instance, false), (second.Instance, second.Enabled));
        // Reinitialize is not told the parent, so it has to carry over the one that the first
        // session was created with.
        Assert.Same(outer.Container, second.Container.Parent);
        Assert.Equal("second", second.Instance.FindAll<NameTag>().Single().Name);
    }

    [Fact]
    public void A_component_that_cannot_be_injected_is_logged_and_the_session_is_still_made()
    {
        using var host = new TestHost();

        // No name is passed, so the installer binds no string and the tag's injection fails.
        Factory(host).CreateInstance(null);

        host.ExpectError("NameTag error: ");
    }

    [Fact]
    public void A_hundred_sessions_leave_no_earlier_container_or_view_reachable()
    {
        using var host = new TestHost();
        var earlier = new List<WeakReference>();
        var session = PlayMany(host, earlier);

        GC.Collect();

        // Each of the 100 rounds adds a container and a view, which makes 200 references.
        Assert.Equal((200, 0), (earlier.Count, earlier.Count(each => each.IsAlive)));
        GC.KeepAlive(session);
    }

    // A method of its own, so that none of its temporaries keeps a session alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ISessionInstance PlayMany(TestHost host, List<WeakReference> earlier)
    {
        var factory = Factory(host);
        var session = factory.CreateInstance(null, "first");
        for (var i = 0; i < 100; i++)
            session = Play(host, factory, session, earlier);
        // The last session is still in use and would be alive, so its references go to a list that
        // nobody checks.
        return Play(host, factory, session, []);
    }

    private static ISessionInstance Play(
        TestHost host, SessionInstanceFactory factory, ISessionInstance last, List<WeakReference> watched)
    {
        var session = factory.Reinitialize(last, "again");
        // The manager is disposed before the session is disabled, and two frames pass before the
        // next round reuses the object.
        using (var ui = session.Container.Resolve<IUIManager>())
        {
            session.Enable();
            ui.SetCurrant();
            var ticket = host.Host.Assets.Load<Template>("currency/ticket");
            var view = ui.Create<IResourceView>(ticket, ViewRootType.SafeArea);
            host.Finish(ui.ShowAll(session.Instance.Lifetime));
            watched.AddRange([new(session.Container), new(view)]);
        }

        session.Disable();
        host.Step(2);
        return session;
    }

    private static SessionInstanceFactory Factory(TestHost host)
    {
        var scene = host.Build("{ SceneContext: , children: [{ use: views/installer }] }");
        return new SessionInstanceFactory(scene.Get<SceneContext>().Container, host.Load<Template>(Session), scene);
    }

    public sealed class NamingInstaller : CustomInstaller, ISessionInstaller
    {
        protected override void InstallBindings()
        {
            Container.InstallUI(Owner.Get<UIScreenHandler>());
            // Matches only when there is exactly one argument and it is a string.
            if (Args is [string name])
                Container.InstallModel(name);
        }
    }

    public sealed class NameTag : Component
    {
        [Inject] public string Name { get; set; } = "";
    }
}
