using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>Shows how many of a stage's objects have been placed.</summary>
public sealed class CounterView : UIView
{
    [Authored] private Animator _animator = null!;
    [Authored] private Label _score = null!;
    private StageModel? _stage;

    public bool Active
    {
        get;
        set => _animator.SetBool("Active", field = value);
    }

    public void Initialize(StageModel model)
    {
        // A linked scene counts on the same layers, which its parent has left done.
        _animator.SetBool("Done", false);
        _stage?.OnTargetDone -= Count;
        _stage = model;
        model.OnTargetDone += Count;
        ShowScore(model);
    }

    /// <summary>Rewrites the numbers, without any motion.</summary>
    public void ShowScore(StageModel stage) => _score.Text = $"{stage.Score}/{stage.Goal}";

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks("Active", "Add", "Done");

    // A decor scene outlives the trays that count it.
    protected override void OnViewDestroyed() => _stage?.OnTargetDone -= Count;

    private void Count(StageModel stage, GroupModel group, TargetModel target)
    {
        ShowScore(stage);
        if (stage.Score < stage.Goal)
            _animator.Trigger("Add");
        else
            _animator.SetBool("Done", true);
    }
}
