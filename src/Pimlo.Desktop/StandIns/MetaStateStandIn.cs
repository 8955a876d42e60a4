using Package.StateMachine;
using Pimlo.Shared;

namespace Pimlo.Desktop;

/// <summary>In place of the home screen: asks for the next level at once.</summary>
public sealed class MetaStateStandIn(IStateMachine stateMachine) : IMetaState
{
    public Task Enter(MetaPayload? payload)
    {
        stateMachine.GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = -1 });
        return Task.CompletedTask;
    }

    public Task Exit() => Task.CompletedTask;
}
