namespace Pimlo.Engine;

/// <summary>A node of the world's tree: a place, an active flag and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private CancellationTokenSource? _lifetime;

    /// <summary>Makes an object under a parent, or at the top of the world.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(Host.Current, name, isLive: false) => SetParent(parent);

    internal SceneObject(Host host, string name, bool isLive)
    {
        Host = host;
        Name = name;
        IsLive = isLive;
    }

    public string Name { get; set; }

    /// <summary>The layer, 0 to 31, by which cameras choose what they draw; the parent's unless set.</summary>
    public int Layer
    {
        get => OwnLayer ?? _parent?.Layer ?? 0;
        set => OwnLayer = value;
    }

    /// <summary>The object stays when another scene is loaded. Setting this lifts it out of its scene's tree.</summary>
    public bool OutlivesScene
    {
        get;
        set
        {
            field = value;
            if (value && Parent is not null)
                MoveUnder(null);
        }
    }

    /// <summary>The object's own flag; see <see cref="IsLive"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLiveness();
        }
    } = true;

    /// <summary>In the world and active, as all its ancestors are.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    public SceneObject? Parent => _parent == Host.World.Root ? null : _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The place among the parent's children; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (_parent?._children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal Host Host { get; }
    internal int? OwnLayer { get; set; }

    /// <summary>Makes an object outside the world, where no component is called until it is given a parent.</summary>
    public static SceneObject Detached(string name) => new(Host.Current, name, isLive: false);

    /// <summary>Makes this the last child of a parent, or a top-level object, keeping its local place.</summary>
    public void SetParent(SceneObject? parent) => Reparent(parent, keepWorldPlace: false);

    /// <summary>Changes the parent without changing the object's place, size or angle in the world.</summary>
    public void MoveUnder(SceneObject? parent) => Reparent(parent, keepWorldPlace: true);

    public bool IsUnder(SceneObject ancestor) =>
        _parent is not null && (_parent == ancestor || _parent.IsUnder(ancestor));

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        if (component is LayoutRect rect)
            (_rect = rect).Follow();
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a type, which must be there.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The nearest component of a type on this object or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? _parent?.FindAbove<T>();

    /// <summary>Every component of a type on this object and below it, depth first, inactive ones too.</summary>
    public List<T> FindAll<T>()
    {
        var found = new List<T>();
        Gather(found);
        return found;
    }

    /// <summary>The object at a path of names, each the nearest of that name at any depth below the last.</summary>
    public SceneObject? FindChild(string path) =>
        path.Split('/').Aggregate<string, SceneObject?>(this, (from, name) => name switch
        {
            "." => from,
            ".." => from?.Parent,
            _ => from?.NearestNamed(name),
        });

    /// <summary>This object and everything below it, depth first.</summary>
    public List<SceneObject> Tree()
    {
        var tree = new List<SceneObject>();
        Collect(this);
        return tree;

        void Collect(SceneObject node)
        {
            tree.Add(node);
            foreach (var child in node._children)
                Collect(child);
        }
    }

    private void Gather<T>(List<T> found)
    {
        foreach (var component in _components)
        {
            if (component is T each)
                found.Add(each);
        }

        foreach (var child in _children)
            child.Gather(found);
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Host.World.Doom(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        var tree = Tree();
        tree.ForEach(node => node.IsDestroyed = true);
        RefreshLiveness();
        foreach (var node in tree)
        {
            Host.Guard(static lifetime => lifetime?.Cancel(), node._lifetime);
            foreach (var component in node._components.ToArray())
                component.Destroy();
        }

        _parent?._children.Remove(this);
    }

    public override string ToString() => Parent is { } parent ? $"{parent}/{Name}" : Name;

    internal void Forget(Component component) => _components.Remove(component);

    private void Reparent(SceneObject? parent, bool keepWorldPlace)
    {
        parent ??= Host.World.Root;
        if (parent == this || parent.IsUnder(this))
            throw new InvalidOperationException($"'{this}' cannot be put under itself.");
        if (IsDestroyed || parent == _parent)
            return;

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        _parent?._children.Remove(this);
        _parent = parent;
        parent._children.Add(this);
        Invalidate();
        if (keepWorldPlace)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        FitToParent(stay: keepWorldPlace);
        RefreshLiveness();
        if (parent.IsDestroyed)
            Destroy();
    }

    // The flags of the whole subtree settle before any component is called, so that each sees a consistent tree.
    private void RefreshLiveness()
    {
        if (IsLive == ShouldBeLive())
            return;

        var settled = Host.World.Settled;
        var first = settled.Count;
        SettleFlags(settled);
        for (int next = first, end = settled.Count; next < end; next++)
            settled[next].RefreshComponents();
        settled.RemoveRange(first, settled.Count - first);
    }

    private void SettleFlags(List<SceneObject> settled)
    {
        IsLive = ShouldBeLive();
        settled.Add(this);
        foreach (var child in _children)
            child.SettleFlags(settled);
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();
    }

    private bool ShouldBeLive() => Active && !IsDestroyed && _parent is { IsLive: true };

    private SceneObject? NearestNamed(string name)
    {
        var pending = new Queue<SceneObject>(_children);
        while (pending.TryDequeue(out var node))
        {
            if (node.Name == name)
                return node;
            node._children.ForEach(pending.Enqueue);
        }

        return null;
    }
}
