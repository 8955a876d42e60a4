using System.Reflection;

namespace Package.Core;

/// <summary>Marks a component's field or property that its container fills, perhaps more than once.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InjectAttribute : Attribute;

/// <summary>Something that a container was asked for is not bound, or needs itself.</summary>
public sealed class InjectionException(string message) : Exception(message);

/// <summary>
/// A set of bindings over those of its ancestors. It disposes nothing, and a parent knows nothing of its children.
/// A constructor or an injected member may ask for the container itself, for every binding of a contract as a list,
/// or, with a nullable type, for something that may be absent. A contract asked for alone must be bound once in a
/// container; a child's binding hides its parent's. A container serves only the thread that made it, the main one:
/// every use of it or of its bindings on another thread is refused, and a child is made only on its parent's thread.
/// </summary>
public sealed class DiContainer
{
    private readonly List<Binding> _bindings = [];
    private readonly Dictionary<Type, List<Binding>> _byContract = [];
    private readonly List<object> _created = [];
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public DiContainer(DiContainer? parent = null)
    {
        parent?.CheckThread();
        Parent = parent;
    }

    public DiContainer? Parent { get; }

    /// <summary>The kernel that starts, ticks and disposes what this container holds, if it has one.</summary>
    internal Kernel? Kernel { get; set; }

    /// <summary>This container's own bindings, in their order.</summary>
    public IReadOnlyList<Binding> Bindings
    {
        get
        {
            CheckThread();
            return _bindings;
        }
    }

    /// <summary>The instances of this container's own bindings, in the order in which they came to be.</summary>
    public IReadOnlyList<object> Created
    {
        get
        {
            CheckThread();
            return _created;
        }
    }

    /// <summary>Binds contracts to one instance of a class, made on first use.</summary>
    public Binding Bind(Type concrete, params Type[] contracts) => Add(new Binding(this, concrete, contracts, null));

    /// <summary>Binds contracts to an object.</summary>
    public Binding BindInstance(object instance, params Type[] contracts)
    {
        var binding = Add(new Binding(this, instance.GetType(), contracts, instance));
        _created.Add(instance);
        return binding;
    }

    public void UnbindAll()
    {
        CheckThread();
        _bindings.Clear();
        _byContract.Clear();
        _created.Clear();
    }

    /// <summary>The nearest binding of a contract.</summary>
    public T Resolve<T>() where T : class =>
        TryResolve<T>() ?? throw new InjectionException($"{typeof(T).Name} is not bound.");

    public T? TryResolve<T>() where T : class
    {
        CheckThread();
        return (T?)TryResolve(typeof(T));
    }

    /// <summary>Every binding of a contract in the order of binding, the ancestors' first.</summary>
    public List<T> ResolveAll<T>()
    {
        CheckThread();
        return [.. ResolveAll(typeof(T)).Cast<T>()];
    }

    /// <summary>Makes an object of a class that need not be bound.</summary>
    /// <param name="arguments">Each fills the first constructor parameter that it fits.</param>
    public T Instantiate<T>(params object[] arguments) => (T)Instantiate(typeof(T), arguments);

    public object Instantiate(Type type, params object[] arguments)
    {
        CheckThread();
        var unused = arguments.ToList();
        var constructor = Needs.ConstructorOf(type);
        var values = Array.ConvertAll(constructor.Parameters, need => Take(unused, need.Type) ?? Satisfy(need, type));
        var made = constructor.Info.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);
        Inject(made);
        return made;
    }

    /// <summary>Makes a copy of a template, injected before its components are created.</summary>
    public SceneObject Instantiate(Template template, SceneObject? under = null)
    {
        CheckThread();
        return template.Instantiate(under, InjectTree);
    }

    /// <summary>Fills an object's members that are marked with <see cref="InjectAttribute"/>.</summary>
    public void Inject(object target)
    {
        CheckThread();
        foreach (var (need, set) in Needs.MembersOf(target.GetType()))
            set(target, Satisfy(need, target.GetType()));
    }

    /// <summary>Injects every component on and below an object, inactive ones too.</summary>
    public void InjectTree(SceneObject root)
    {
        CheckThread();
        root.FindAll<Component>().ForEach(Inject);
    }

    /// <summary>Keeps an instance that a binding has made.</summary>
    internal void Keep(object instance) => _created.Add(instance);

    /// <summary>Refuses any thread but the one that this container serves.</summary>
    internal void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != _thread)
        {
            throw new InvalidOperationException(
                $"A container was used on thread {Environment.CurrentManagedThreadId}, but it serves only the main"
                + $" thread ({_thread}). Resolve on the main thread and hand the result to the work.");
        }
    }

    private static object? Take(List<object> arguments, Type type)
    {
        var argument = arguments.Find(type.IsInstanceOfType);
        arguments.Remove(argument!);
        return argument;
    }

    private Binding Add(Binding binding)
    {
        CheckThread();
        _bindings.Add(binding);
        foreach (var contract in binding.Contracts)
        {
            if (!_byContract.TryGetValue(contract, out var bound))
                _byContract[contract] = bound = [];
            bound.Add(binding);
        }

        return binding;
    }

    // A child's binding of a contract hides its parent's; two in one container are a mistake of its installers.
    private object? TryResolve(Type contract) =>
        contract == typeof(DiContainer)
            ? this
            : _byContract.TryGetValue(contract, out var bound)
                ? bound is [var only]
                    ? only.Instance
                    : throw new InjectionException(
                        $"{contract.Name} is bound {bound.Count} times in one container, so it cannot be asked for"
                        + " alone.")
                : Parent?.TryResolve(contract);

    private List<object> ResolveAll(Type contract)
    {
        var all = Parent?.ResolveAll(contract) ?? [];
        if (_byContract.TryGetValue(contract, out var bound))
            all.AddRange(bound.ToArray().Select(binding => binding.Instance));
        return all;
    }

    private object? Satisfy(Need need, Type asker)
    {
        if (need.ItemType is not { } itemType)
        {
            return TryResolve(need.Type)
                ?? (need.IsOptional
                    ? null
                    : throw new InjectionException($"{asker.Name} needs {need.Type.Name}, which is not bound."));
        }

        object[] all = [.. ResolveAll(itemType)];
        var items = Array.CreateInstance(itemType, all.Length);
        Array.Copy(all, items, all.Length);
        return items;
    }
}
