namespace Package.Core;

/// <summary>Carries declared events to whoever subscribes, in the declaring container and all below it.</summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, (Type[] Contracts, bool IsAsync)> _declared = [];
    private readonly List<(Type Contract, Action<object> Handler)> _subscribers = [];

    public void Subscribe<T>(Action<T> handler) => _subscribers.Add((typeof(T), signal => handler((T)signal)));

    /// <summary>Delivers at once or, for an asynchronous event, on the next frame.</summary>
    public void Fire<T>(T signal) where T : notnull
    {
        if (!_declared.TryGetValue(typeof(T), out var declaration))
            throw new InjectionException($"The event {typeof(T).Name} is not declared.");
        Deliver(signal, declaration.Contracts, declaration.IsAsync).Forget();
    }

    internal void Declare(Type[] contracts, bool isAsync) => _declared[contracts[0]] = (contracts, isAsync);

    private async Task Deliver(object signal, Type[] contracts, bool isAsync)
    {
        if (isAsync)
            await Wait.Frame();
        foreach (var (_, handler) in _subscribers.FindAll(subscriber => contracts.Contains(subscriber.Contract)))
            handler(signal);
    }
}
