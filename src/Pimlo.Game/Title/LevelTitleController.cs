using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Keeps the level's title and bar in step with the active scene.</summary>
public sealed class LevelTitleController(
    ILevelTitle view, ISceneHandler scene, ILocalization localization, ISequenceManager sequences)
{
    private float Progress => scene.Level switch
    {
        { AllDone: true } => 1,
        { Stage.IsPremium: true } level => level.PremiumProgress,
        var level => level.BaseProgress,
    };

    private GamePayload _payload = null!;

    public void Setup(GamePayload payload, CancellationToken ct)
    {
        _payload = payload;
        scene.OnSceneChanged += SceneChanged;
        scene.OnSceneForget += Unsubscribe;
        Name(scene.Active?.Id);
        view.UpdateProgress(Progress, animated: false);
        Initialize(scene);
    }

    private void SceneChanged(ISceneModel active)
    {
        Name(active.Id);
        Initialize(active);
    }

    // A linked room of the main branch has a number of its own, which it shows also when the level goes on into it.
    private void Name(string? room)
    {
        var number = _payload.InfinityPlay || room is null || room == _payload.Level.Key
            ? sequences.NumberOf(_payload.GlobalIndex)
            : sequences.NumberOfRoom(room);
        view.SetTitle(localization.GetText(GameConst.Localization.LVL, $"{number}"));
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
