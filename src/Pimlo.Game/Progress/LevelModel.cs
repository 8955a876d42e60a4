using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>
/// The progress of one scene. Its last target reports, in this order: target done, stage done, level done, group done.
/// </summary>
public sealed class LevelModel : IDisposable
{
    private bool _reportedDone;

    public LevelModel(List<StageModel> stages)
    {
        Stages = stages;
        foreach (var stage in stages)
        {
            stage.Initialize();
            stage.OnDone += ReportStage;
            stage.OnGroupDone += (_, group) => OnGroupDone?.Invoke(group);
            stage.OnGroupStart += (_, group) => OnGroupStart?.Invoke(group);
            stage.OnTargetDone += (_, group, target) => OnTargetDone?.Invoke(stage, group, target);
        }

        UpdateState();
    }

    /// <summary>Raised once.</summary>
    public event Action? OnLevelDone;

    public event Action<GroupModel>? OnGroupStart;
    public event Action<GroupModel>? OnGroupDone;
    public event Action<StageModel>? OnStageDone;

    /// <summary>Raised only on request, never by the model itself.</summary>
    public event Action<StageModel>? OnStageStart;

    public event Action<StageModel, GroupModel, TargetModel>? OnTargetDone;

    public List<StageModel> Stages { get; }
    public FooterTypes Footer { get; set; }

    /// <summary>The player has taken the premium offer.</summary>
    public bool PlayingPremium { get; set; }

    /// <summary>The player has gone on into this linked scene.</summary>
    public bool SceneContinued { get; set; }

    /// <summary>The first stage that is not done, or else the last.</summary>
    public StageModel? Stage => Stages.Find(static stage => !stage.Done) ?? Stages.LastOrDefault();

    public bool AllDone => Stages.TrueForAll(static stage => stage.Done);

    /// <summary>Only a premium stage can be left, and it is not being played.</summary>
    public bool DefaultDone => !PlayingPremium
        && Stages.Exists(static stage => stage.IsPremium)
        && Stages.TrueForAll(static stage => stage.IsPremium || stage.Done);

    public float Progress => ProgressOf(Stages);
    public float BaseProgress => ProgressOf(Stages.FindAll(stage => !stage.IsPremium));
    public float PremiumProgress => ProgressOf(Stages.FindAll(stage => stage.IsPremium));
    public int Remaining => Stages.Sum(stage => stage.Remaining);

    /// <summary>Marks the current stage, and no other, as active.</summary>
    public void UpdateState()
    {
        var current = Stage;
        Stages.ForEach(stage => stage.Active = stage == current);
    }

    public void ActivateCurrant()
    {
        if (Stage is { } stage)
            CallStageStart(stage);
    }

    public void ActivateStage(StageModel stage) => CallStageStart(stage);

    public void CallStageStart(StageModel stage) => OnStageStart?.Invoke(stage);

    public void Dispose() => Stages.ForEach(stage => stage.Dispose());

    private static float ProgressOf(List<StageModel> stages) =>
        (float)stages.Sum(stage => stage.Score) / Math.Max(stages.Sum(stage => stage.Goal), 1);

    private void ReportStage(StageModel stage)
    {
        UpdateState();
        OnStageDone?.Invoke(stage);
        if (!AllDone || _reportedDone)
            return;

        _reportedDone = true;
        OnLevelDone?.Invoke();
    }
}
