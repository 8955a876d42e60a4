namespace Package.StateMachine;

/// <summary>Marks the interface under which a state is registered and asked for.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class GameStateAttribute : Attribute;

public interface IStateBase
{
    Task Exit();
}

/// <summary>A state that is entered with a payload.</summary>
public interface IGameState<in TPayload> : IStateBase
{
    Task Enter(TPayload payload);
}
