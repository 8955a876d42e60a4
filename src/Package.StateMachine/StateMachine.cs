/*
 * Holds the states in a registry keyed by their marked interface, and changes between them by that
 * interface. Register has to fill the registry before the first change. EnterState then awaits the
 * old state's Exit, swaps the two properties, awaits the new state's Enter and raises the event,
 * while GoState starts the same path and returns.
 */
using System.Reflection;
using Package.Logging;

namespace Package.StateMachine;

/// <summary>Runs one state at a time. There is no queue: a change exits whatever state is current.</summary>
public interface IStateMachine
{
    /// <summary>Raised with the current state whenever some state's <c>Enter</c> has ended.</summary>
    event Action<IStateBase>? OnChangeState;

    IStateBase? CurrentState { get; }
    IStateBase? PreviousState { get; }

    Task EnterState<TState, TPayload>(TPayload payload) where TState : IGameState<TPayload>;

    /// <summary>Starts a change without waiting for it.</summary>
    void GoState<TState, TPayload>(TPayload payload) where TState : IGameState<TPayload>;
}

public sealed class StateMachine : IStateMachine
{
    private readonly Dictionary<Type, IStateBase> _stateRegistry = [];

    public event Action<IStateBase>? OnChangeState;

    public IStateBase? CurrentState { get; private set; }
    public IStateBase? PreviousState { get; private set; }

    public void Register(IEnumerable<IStateBase> states)
    {
        foreach (var state in states)
        {
            var contracts = state.GetType().GetInterfaces();
            // The key is the first interface found with the attribute, so TState must be that
            // interface and not the class. A later state with the same key replaces the earlier
            // one.
            if (Array.Find(contracts, type => type.IsDefined(typeof(GameStateAttribute))) is { } key)
                _stateRegistry[key] = state;
            else
                Log.Game.Error("Can't register state: {0}", state);
        }
    }

    public async Task EnterState<TState, TPayload>(TPayload payload) where TState : IGameState<TPayload>
    {
        if (CurrentState is not null)
            await CurrentState.Exit();

        PreviousState = CurrentState;
        var state = FindState<TState>();
        // Set before Enter is awaited, so that a state which asks for another change from inside
        // its own Enter is the one that gets exited.
        CurrentState = state;
        await state.Enter(payload);
        // CurrentState may have moved on during Enter: if A's Enter awaits a change to B, the
        // event is raised for B twice, first by the inner call and then by this one.
        OnChangeState?.Invoke(CurrentState);
    }

    public void GoState<TState, TPayload>(TPayload payload) where TState : IGameState<TPayload> =>
        EnterState<TState, TPayload>(payload).Forget();

    private T FindState<T>() => _stateRegistry.TryGetValue(typeof(T), out var state)
        ? (T)state
        : throw new InvalidOperationException($"State {typeof(T).Name} not found.");
}
