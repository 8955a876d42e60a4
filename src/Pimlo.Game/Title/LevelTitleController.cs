/*
 * Drives the title view from scene events. Setup writes the title, subscribes to the scene handler
 * and runs Initialize for the current scene. Initialize listens to that scene's level, whose
 * events then move the bar and change the stage's look.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Keeps the level's title and bar in step with the active scene.</summary>
public sealed class LevelTitleController(ILevelTitle view, ISceneHandler scene, ILocalization localization)
{
    /// <summary>
    /// The arms are tried in order, so a finished level shows 1 even while its stage is premium.
    /// </summary>
    private float Progress => scene.Level switch
    {
        { AllDone: true } => 1,
        { Stage.IsPremium: true } level => level.PremiumProgress,
        var level => level.BaseProgress,
    };

    public void Setup(GamePayload payload, CancellationToken ct)
    {
        scene.OnSceneChanged += Initialize;
        scene.OnSceneForget += Unsubscribe;
        view.SetTitle(localization.GetText(GameConst.Localization.LVL, $"{payload.GlobalIndex + 1}"));
        view.UpdateProgress(Progress, animated: false);
        // The scene that is already active needs this direct call, as the subscription serves
        // later changes.
        Initialize(scene);
    }

    private void Initialize(ISceneModel active)
    {
        active.Level.OnStageStart += OnStageStart;
        active.Level.OnTargetDone += OnTargetDone;
        if (active.Level.Stage is { } stage)
            view.UpdateStage(stage, animated: false);
    }

    private void Unsubscribe(ISceneModel forgotten) => forgotten.Level.OnTargetDone -= OnTargetDone;

    private void OnStageStart(StageModel stage)
    {
        view.UpdateStage(stage, animated: true);
        view.UpdateProgress(Progress, animated: true);
    }

    private void OnTargetDone(StageModel stage, GroupModel group, TargetModel target) =>
        view.UpdateProgress(Progress, animated: true);
}
