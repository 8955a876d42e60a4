using Package.Core;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>A level's tutorial that keeps a booster locked, and ends by giving a free use of it.</summary>
public abstract class BoosterTutorialHook(
    ICameraController cameraController,
    ISequenceManager sequence,
    ITutorialService tutorial,
    IUIContext uiContext,
    ISceneHandler scene,
    IBoosterManager boosterManager) : TutorialHookBase(cameraController, sequence, tutorial, uiContext, scene)
{
    private const float UnlockTime = 1;
    private const int Taps = 8;

    private static readonly Vector3 TapOffset = new(-0.65f, 0.1f, 0);

    private readonly LatestRun _run = new();
    private readonly LatestRun _gesture = new();
    private CancellationToken _runCt;
    private IBoosterButton _button = null!;

    protected abstract BoosterTypes Booster { get; }

    public override Task OnUIBuild(GamePayload payload, CancellationToken ct)
    {
        _button = UiContext.Get<IBoosterPanelView>()!.Get(Booster)!;
        _button.SetClosed(payload.GlobalIndex + 1);
        _button.OverrideActive = true;
        return Task.CompletedTask;
    }

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        if (payload.Type != GameTypes.Preview)
            Run(_runCt = _run.Begin(ct)).Forget();
        return Task.CompletedTask;
    }

    public override Task OnSessionEnded(GameResult session, CancellationToken ct)
    {
        _run.Cancel();
        return Task.CompletedTask;
    }

    /// <summary>The steps before the booster's.</summary>
    /// <param name="ct">Cancelled when the stage is done: the steps go on then, but wait for nothing.</param>
    protected abstract Task Introduce(CancellationToken ct);

    /// <summary>Waits for the next group that is completed.</summary>
    protected async Task AwaitForNextStage(CancellationToken ct)
    {
        var (level, pick) = (Scene.Level, new Completion());
        level.OnGroupDone += Complete;
        await pick.OrCancel(ct).Quietly();
        level.OnGroupDone -= Complete;
        StopIfLeft();

        void Complete(GroupModel group) => pick.TryComplete();
    }

    protected async Task Pause(float seconds, CancellationToken ct)
    {
        await Wait.TrySeconds(seconds, ct);
        StopIfLeft();
    }

    /// <summary>Has a new hand make a gesture, until that ends by itself or by <see cref="EndGesture"/>.</summary>
    protected async Task Demonstrate(
        Func<ITutorialHandView, CancellationToken, Task> gesture, bool hides, CancellationToken ct)
    {
        using var hand = UiContext.Create<ITutorialHandView>()!;
        await gesture(hand, _gesture.Begin(ct));
        if (hides && !ct.IsCancellationRequested)
        {
            hand.ActiveSelf = true;
            await hand.Hide(ct);
        }

        StopIfLeft();
    }

    protected void EndGesture() => _gesture.Cancel();

    private async Task Run(CancellationToken ct)
    {
        using var stage = CancellationTokenSource.CreateLinkedTokenSource(ct);
        var level = Scene.Level;
        level.OnStageDone += StageDone;
        try
        {
            await Introduce(stage.Token);
            TutorialStep("use_booster");
            await UseBoosterStep(stage.Token);
            MarkCompleted();
        }
        finally
        {
            level.OnStageDone -= StageDone;
            MarkStopped();
        }

        void StageDone(StageModel done) => stage.Cancel();
    }

    private async Task UseBoosterStep(CancellationToken ct)
    {
        boosterManager.SetFree(Booster, true);
        _button.OverrideActive = false;
        _button.Unlock();
        await Pause(UnlockTime, ct);

        // This outlasts the step, so that a free use which the player has not taken is kept.
        boosterManager.OnUsed += BoosterUsed;
        await Demonstrate(ShowTap, hides: true, ct);
    }

    // The buttons stand at the screen's right edge, so the hand reaches in from the left.
    private Task ShowTap(ITutorialHandView hand, CancellationToken ct)
    {
        hand.FlipX();
        return hand.CycleTap(_button.Root.Position + TapOffset, Taps, ct);
    }

    private void BoosterUsed(IBooster used)
    {
        boosterManager.OnUsed -= BoosterUsed;
        boosterManager.SetFree(Booster, false);
        EndGesture();
    }

    private void StopIfLeft() => _runCt.ThrowIfCancellationRequested();
}
