using Package.Core;
using Package.StateMachine;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ICoreState"/>
public sealed class CoreState(IAdsService adsService, ISessionController controller, IStateMachine stateMachine)
    : ICoreState
{
    private readonly LatestRun _session = new();
    private CancellationToken _sessionCt;
    private Completion? _exit;

    public async Task Enter(GamePayload payload)
    {
        var exit = _exit = new Completion();
        GameResult result;
        bool wasLeft;
        try
        {
            adsService.UpdateBanner();
            var playing = PlaySingle(payload);
            var ct = _sessionCt;
            result = await playing;
            wasLeft = ct.IsCancellationRequested;
        }
        finally
        {
            exit.TryComplete();
        }

        // Whoever left this state has entered another, which the think state would throw out again.
        if (!wasLeft)
            stateMachine.GoState<IThinkState, GameResult>(result);
    }

    public Task Exit()
    {
        _session.Cancel();
        return _exit?.Task ?? Task.CompletedTask;
    }

    /// <summary>Plays one session, and cancels any that still runs.</summary>
    public Task<GameResult> PlaySingle(GamePayload payload) => controller.Play(payload, _sessionCt = _session.Begin());
}
