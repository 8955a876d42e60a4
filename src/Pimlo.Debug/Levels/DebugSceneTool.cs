/*
 * Wires six buttons to the level action that the level list also uses. The step buttons move the
 * index of the actual sequence, and the others hand the click straight to a method of the action.
 */
namespace Pimlo.Debug;

/// <summary>The page of the <see cref="DebugSceneTool"/>.</summary>
public sealed class DebugScenePagePresenter : DebugPagePresenterBase
{
    [Authored] private DebugSceneTool _debugScene = null!;

    public override void RefreshView() => _debugScene.RefreshView();
}

/// <summary>Steps the sequence, and drives the running level.</summary>
public sealed class DebugSceneTool : DebugToolBase<DebugLevelAction>
{
    [Authored] private Button _nextButton = null!;
    [Authored] private Button _prevButton = null!;
    [Authored] private Button _replayButton = null!;
    [Authored] private Button _autoWinButton = null!;
    [Authored] private Button _placeModelButton = null!;
    [Authored] private Button _endStageButton = null!;

    protected override void OnAwake()
    {
        // Sequence.Actual is read at each click, so a step applies to whichever sequence is actual
        // then. Unlike a pick in the level list, no GoLevel call follows here.
        _nextButton.Clicked += () => DebugAction.Sequence.Actual.Index++;
        _prevButton.Clicked += () => DebugAction.Sequence.Actual.Index--;
        _replayButton.Clicked += DebugAction.ClearLevel;
        _autoWinButton.Clicked += DebugAction.AutoWin;
        _placeModelButton.Clicked += DebugAction.PlaceModel;
        _endStageButton.Clicked += DebugAction.EndStage;
    }
}
