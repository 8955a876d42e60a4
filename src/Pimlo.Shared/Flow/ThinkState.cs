/*
 * Turns a finished level's result into the next state. Enter drops cancelled runs, and Follow maps
 * the exit to the next level, the home screen or a replay. It keeps no data between results.
 */
using Package.StateMachine;

namespace Pimlo.Shared;

/// <inheritdoc cref="IThinkState"/>
public sealed class ThinkState(IOrvConfig orvConfig, IStateMachine stateMachine) : IThinkState
{
    public Task Enter(GameResult result)
    {
        // A cancelled run starts no transition, whatever its exit says.
        if (result.Result != ResultTypes.Cancelled)
            Follow(result);
        return Task.CompletedTask;
    }

    public Task Exit() => Task.CompletedTask;

    private void Follow(GameResult result)
    {
        // None and Cancelled match no case, so the state machine is not told to move.
        switch (result.Exit)
        {
            case ExitTypes.Continue:
                NextLevel(result);
                break;
            case ExitTypes.Exit:
                ExitLevel(result);
                break;
            case ExitTypes.Retry:
                Retry(result);
                break;
        }
    }

    private void NextLevel(GameResult result)
    {
        // With KeepInCoreMaxLevel at 5, index 4 goes straight to another level and index 5 goes
        // home. With MetaEnabled off, the payload is not read and play stays in the core state.
        if (orvConfig.Meta.MetaEnabled && result.Payload.GlobalIndex >= orvConfig.Ftue.KeepInCoreMaxLevel)
            ExitLevel(result);
        else
            stateMachine.GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = -1 });
    }

    private void ExitLevel(GameResult result) =>
        stateMachine.GoState<IMetaState, MetaPayload?>(new MetaPayload { Results = result });

    private void Retry(GameResult result) => stateMachine.GoState<ICoreState, GamePayload>(result.Payload);
}
