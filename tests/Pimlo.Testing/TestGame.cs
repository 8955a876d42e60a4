using System.Text.Json;
using Package.Core;
using Package.StateMachine;
using Pimlo.Composition;
using Pimlo.Shared;

namespace Pimlo.Testing;

/// <summary>The whole game on a test host: the real composition and the real content.</summary>
public sealed partial class TestGame : TestHost
{
    private const string TutorialKey = "scene_tutorial";

    private TestGame((string Path, string Text)[] content)
        : base(content) { }

    /// <summary>The main scene's container.</summary>
    public DiContainer Container
    {
        get
        {
            // The test runner sets a context of its own after a test's constructor, and tasks must not resume there.
            Host.Enter();
            return Host.Scenes.Current!.Get<SceneContext>().Container;
        }
    }

    /// <summary>The top-level state that the game is in.</summary>
    public IStateBase? State => Resolve<IStateMachine>().CurrentState;

    /// <summary>
    /// Starts the game, and steps until start-up has handed over to the first real state. The first level's
    /// tutorial, which hides most of the interface, counts as shown unless the preferences say otherwise.
    /// </summary>
    /// <param name="orvane">The text of orvane.json in the data folder.</param>
    /// <param name="settings">The text of settings.json in the data folder.</param>
    /// <param name="preferences">What an earlier run left behind: texts and whole numbers by key.</param>
    /// <param name="content">Content laid over the shipped content: a path and its text.</param>
    public static TestGame Start(
        string? orvane = null,
        string? settings = null,
        Dictionary<string, object>? preferences = null,
        params (string Path, string Text)[] content)
    {
        preferences = new(preferences ?? []);
        preferences.TryAdd(TutorialKey, """{ "ShownTutorials": [0] }""");
        return StartFresh(orvane, settings, preferences, content);
    }

    /// <summary>Starts like <see cref="Start"/>, but with nothing in the data folder that is not given.</summary>
    public static TestGame StartFresh(
        string? orvane = null,
        string? settings = null,
        Dictionary<string, object>? preferences = null,
        params (string Path, string Text)[] content)
    {
        (string Name, string? Text)[] files =
        [
            ("orvane.json", orvane),
            ("settings.json", settings),
            ("preferences.json", preferences is null ? null : JsonSerializer.Serialize(preferences)),
        ];
        var game = new TestGame(content);
        game.Restart([.. files.Where(file => file.Text is not null).Select(file => (file.Name, file.Text!))]);
        return game;
    }

    /// <summary>Ends the game without a loss of focus, and starts it again on the same data folder.</summary>
    public override void Restart(params (string Name, string Text)[] files)
    {
        BeginRestart(files);
        RunUntil(HasStarted, what: "start-up has handed over to the first real state");
    }

    /// <summary>Starts the game again as <see cref="Restart"/> does, and leaves its start-up to the frames.</summary>
    public void BeginRestart(params (string Name, string Text)[] files)
    {
        base.Restart(files);
        GameComposition.Start(Host);
    }

    /// <summary>A service of the main scene or of the application.</summary>
    public T Resolve<T>() where T : class => Container.Resolve<T>();

    /// <summary>Whether a live component of a type exists now.</summary>
    public bool Shows<T>() where T : class => Host.World.FindLive<T>().Any();

    /// <summary>Steps until a live component of a type exists, and answers it.</summary>
    public T WaitFor<T>() where T : class
    {
        RunUntil(Shows<T>, what: $"there is a live {typeof(T).Name}");
        return Host.World.FindLive<T>().First();
    }

    // The scene's container is made while the scene starts, and the state machine's first state is start-up.
    /// <summary>Whether start-up has handed over to the first real state.</summary>
    public bool HasStarted() => Host.Scenes.Current?.Find<SceneContext>() is { Container: { } container }
        && container.TryResolve<IStateMachine>()?.CurrentState is not (null or IBootstrapState);
}
