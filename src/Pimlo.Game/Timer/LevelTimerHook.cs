using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Runs the countdown of a timed level, and holds it while an offer waits for its answer.</summary>
public sealed class LevelTimerHook(
    ISceneHandler scene,
    IUIManager uiManager,
    IOrvConfig orvConfig,
    ITimerController timer,
    ILevelTimingsProvider timings) : APIHookBase
{
    // The first level of either branch is of the default type, but only the main one's keeps the freeze locked.
    private bool IsTimed => Payload.Type == GameTypes.Timer
        || (Payload is { Type: GameTypes.Default, InfinityPlay: true } && orvConfig.Game.GameType == GameTypes.Timer);

    private bool NothingToPlace => scene.Level.AllDone || scene.Level.DefaultDone;

    public override Task OnUIBuild(GamePayload payload, CancellationToken ct)
    {
        if (IsTimed)
        {
            timer.Pass(uiManager.Create<ILevelTimerView>(UIArgs.Default.Hidden())!);
            timer.SetupTime(timings.Get(payload.Level.Key));
        }

        return Task.CompletedTask;
    }

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        if (IsTimed)
            timer.Start(ct);
        return Hold(NothingToPlace);
    }

    public override Task OnPlaceModel(IEntity entity, CancellationToken ct) => Hold(NothingToPlace);

    public override Task OnDefaultCompleted(ExitTypes result, CancellationToken ct) =>
        Hold(result != ExitTypes.Continue);

    public override Task OnSceneContinued(GamePayload payload, int index, bool continued, CancellationToken ct) =>
        Hold(!continued);

    public override Task OnSessionEnded(GameResult session, CancellationToken ct)
    {
        if (session.Result == ResultTypes.Success)
            timer.PlayDone(ct).Forget();
        return Hold(true);
    }

    private Task Hold(bool isHeld)
    {
        if (IsTimed)
            timer.Pause(isHeld);
        return Task.CompletedTask;
    }
}
