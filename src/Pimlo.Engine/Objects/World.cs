namespace Pimlo.Engine;

/// <summary>The tree of all objects of one host.</summary>
public sealed class World
{
    private readonly Dictionary<Type, IRoster> _rosters = [];
    private readonly Queue<Component> _unstarted = new();
    private readonly Queue<SceneObject> _doomed = new();

    internal World(Host host) => Root = new SceneObject(host, "", isLive: true);

    public IReadOnlyList<SceneObject> TopLevel => Root.Children;

    internal SceneObject Root { get; }

    /// <summary>The objects whose components are being told of a change, shared so that it allocates nothing.</summary>
    internal List<SceneObject> Settled { get; } = [];

    /// <summary>Searches the whole tree for the live components of a type, in the tree's order.</summary>
    public List<T> FindLive<T>() where T : class =>
        Root.FindAll<T>().FindAll(found => found is Component { IsLive: true });

    /// <summary>The live components of a type, kept up to date for those who walk them every frame.</summary>
    public Roster<T> Live<T>() where T : class
    {
        if (!_rosters.TryGetValue(typeof(T), out var roster))
        {
            _rosters[typeof(T)] = roster = new Roster<T>();
            Root.FindAll<Component>().ForEach(roster.Report);
        }

        return (Roster<T>)roster;
    }

    internal void Report(Component component, bool needsStart)
    {
        if (needsStart)
            _unstarted.Enqueue(component);
        foreach (var roster in _rosters.Values)
            roster.Report(component);
    }

    internal void Doom(SceneObject doomed) => _doomed.Enqueue(doomed);

    internal void StartNewComponents()
    {
        while (_unstarted.TryDequeue(out var component))
            component.Start();
    }

    internal void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    /// <summary>Destroys the top-level objects, newest first.</summary>
    internal void Clear(Func<SceneObject, bool>? keep = null)
    {
        foreach (var top in TopLevel.Reverse().Where(top => keep?.Invoke(top) != true).ToList())
            top.DestroyNow();
    }
}
