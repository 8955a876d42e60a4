/*
 * Runs one visit to the home screen per Enter, then moves the state machine on according to the
 * pick. Exit cancels the running visit and returns a task that ends once the visit is over, so the
 * caller can wait for the teardown.
 */
using Package.Core;
using Package.StateMachine;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <inheritdoc cref="IMetaState"/>
public sealed class MetaState(IAdsService adsService, IMetaProvider provider, IStateMachine stateMachine) : IMetaState
{
    private readonly LatestRun _session = new();
    /// <summary>
    /// Completed when the latest visit ends. It is null until the first Enter, and Exit then
    /// returns a finished task.
    /// </summary>
    private Completion? _exit;

    public async Task Enter(MetaPayload? payload)
    {
        adsService.UpdateBanner();
        var ct = _session.Begin();
        var exit = _exit = new Completion();
        MetaResult pick;
        bool wasLeft;
        try
        {
            pick = await Visit(payload ?? new MetaPayload { Results = new GameResult() }, ct);
            // Read before the completion below lets a waiter on Exit continue, so it tells whether
            // the visit itself was cancelled.
            wasLeft = ct.IsCancellationRequested;
        }
        finally
        {
            // Done in a finally so that a visit that throws still releases whoever waits on Exit.
            // The exception then leaves Enter, and Follow is not reached.
            exit.TryComplete();
        }

        // Whoever left this state has entered another, which a late pick would throw out again.
        if (!wasLeft)
            Follow(pick);
    }

    public Task Exit()
    {
        _session.Cancel();
        return _exit?.Task ?? Task.CompletedTask;
    }

    private async Task<MetaResult> Visit(MetaPayload payload, CancellationToken ct)
    {
        using var session = provider.Create(null, null!);
        // Must be set before MakeSession, because MetaSession adds the resolved hooks to this
        // object. The session is disposed as this method ends, which is before Enter completes
        // _exit.
        payload.Hooks = new MetaCompositeHook();
        return await session.MakeSession(payload, ct);
    }

    private void Follow(MetaResult pick)
    {
        // None enters this state again with a null payload, for which Enter makes a fresh one.
        // Results without a case, such as Cancelled, change no state.
        switch (pick.Result)
        {
            case MetaResultTypes.None:
                stateMachine.GoState<IMetaState, MetaPayload?>(null);
                break;
            case MetaResultTypes.Play:
                GoToLevel(pick.LevelIndex, GameTypes.Default);
                break;
            case MetaResultTypes.Preview:
                GoToLevel(pick.LevelIndex, GameTypes.Preview);
                break;
        }
    }

    private void GoToLevel(int index, GameTypes type) =>
        stateMachine.GoState<ICoreState, GamePayload>(new GamePayload { Type = type, LocalIndex = index });
}
