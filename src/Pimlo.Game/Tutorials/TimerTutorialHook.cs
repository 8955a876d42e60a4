using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Teaches the timer booster in the second level of a timed game, once its first group is done.</summary>
public sealed class TimerTutorialHook(
    ICameraController cameraController,
    ISequenceManager sequence,
    ITutorialService tutorial,
    IUIContext uiContext,
    ISceneHandler scene,
    IOrvConfig orvConfig,
    IBoosterManager boosterManager)
    : BoosterTutorialHook(cameraController, sequence, tutorial, uiContext, scene, boosterManager)
{
    public override TutorialTypes Type => TutorialTypes.TimerMode;

    protected override BoosterTypes Booster => BoosterTypes.Timer;

    public override bool IsActive() => base.IsActive() && orvConfig.Game.GameType == GameTypes.Timer;

    protected override async Task Introduce(CancellationToken ct)
    {
        await AwaitForNextStage(ct);
        MarkStarted();
    }
}
