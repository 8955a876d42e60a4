namespace Package.Core;

/// <summary>One instance that a container hands out under some contracts, on the container's thread alone.</summary>
public sealed class Binding
{
    private readonly DiContainer _container;
    private readonly Type _concrete;
    private object? _instance;
    private object[] _arguments = [];
    private bool _isBeingMade;

    internal Binding(DiContainer container, Type concrete, Type[] contracts, object? instance) =>
        (_container, _concrete, Contracts, _instance) = (container, concrete, contracts, instance);

    public IReadOnlyList<Type> Contracts { get; }

    /// <summary>The instance is made when the container starts, rather than on first use.</summary>
    public bool IsNonLazy { get; private set; }

    public object Instance
    {
        get
        {
            _container.CheckThread();
            return _instance ??= Make();
        }
    }

    /// <summary>Gives constructor arguments that are not to be resolved.</summary>
    public Binding WithArguments(params object[] arguments)
    {
        _container.CheckThread();
        _arguments = arguments;
        return this;
    }

    public Binding NonLazy()
    {
        _container.CheckThread();
        IsNonLazy = true;
        return this;
    }

    private object Make()
    {
        if (_isBeingMade)
            throw new InjectionException($"{_concrete.Name} needs itself.");

        _isBeingMade = true;
        try
        {
            var made = _container.Instantiate(_concrete, _arguments);
            _container.Keep(made);
            return made;
        }
        catch (InjectionException exception)
        {
            throw new InjectionException($"{_concrete.Name} > {exception.Message}");
        }
        finally
        {
            _isBeingMade = false;
        }
    }
}
