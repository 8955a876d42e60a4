using Package.Logging;
using Package.StateMachine;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>Starts levels, and plays the running one for the tester.</summary>
public class DebugSceneAction(
    IStateMachine stateMachine, ISequenceManager sequence, ISessionContext context, ISceneStorage levelStorage)
    : IDebugAction
{
    public ISequenceManager Sequence => sequence;

    public void GoLevel(int index) =>
        stateMachine.GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = index });

    public void AutoWin()
    {
        if (InLevel("Win"))
            context.SetCompleted();
    }

    /// <summary>Drops the saves of every scene, and starts the main branch's current level.</summary>
    public void ClearLevel()
    {
        ((IStorageBase)levelStorage).Reset();
        GoLevel(sequence.GetBranch(SequenceTypes.Main).Index);
    }

    public void PlaceModel()
    {
        if (InLevel("Place one"))
            context.CallCommand(GameConst.Debug.NEXT_MODEL);
    }

    public void EndStage()
    {
        if (InLevel("End stage"))
            context.CallCommand(GameConst.Debug.END_STAGE);
    }

    /// <summary>Whether a level is open; otherwise says in the log that the tool needs one.</summary>
    private bool InLevel(string tool)
    {
        if (stateMachine.CurrentState is ICoreState)
            return true;

        Log.Game.Warn("'{0}' needs an open level", tool);
        return false;
    }
}

/// <summary>Also knows every level, and marks the whole main branch at once.</summary>
public sealed class DebugLevelAction(
    IStateMachine stateMachine,
    ISequenceManager sequence,
    ISessionContext context,
    ISceneStorage levelStorage,
    ILevelStateService stateService,
    ILevelIconProvider iconProvider,
    ILevelContainer levels,
    IOrvConfig orvConfig) : DebugSceneAction(stateMachine, sequence, context, levelStorage)
{
    public ILevelStateService StateService => stateService;
    public ILevelIconProvider IconProvider => iconProvider;
    public ILevelContainer Levels => levels;

    private ISequence Main => Sequence.GetBranch(SequenceTypes.Main);

    /// <summary>Completes every level with its premium stage and its linked scene.</summary>
    public void CompleteAll() => ForEachLevel(level =>
    {
        stateService.MarkCompleted(level);
        MarkCrown(level);
        MarkContinued(level);
    });

    /// <summary>Completes every level, and leaves its linked scene unplayed.</summary>
    public void UnlockLevels() => ForEachLevel(level =>
    {
        stateService.MarkCompleted(level);
        if (IsLinked(level))
            stateService.MarkContinuePlay(level, false);
    });

    /// <summary>Completes the premium stage of every completed level.</summary>
    public void CompleteCrowns() => ForEachLevel(MarkCrown);

    /// <summary>Completes the linked scene of every completed level.</summary>
    public void CompleteContinue() => ForEachLevel(MarkContinued);

    private void ForEachLevel(Action<int> mark)
    {
        using var scope = stateService.UseKeyScope(GameConst.Saves.MAIN);
        for (var level = 0; level < Main.Count; level++)
            mark(level);
    }

    private bool IsLinked(int level) => orvConfig.Game.UseLinkedLevels && Main.Get(level).Links.Count > 0;

    private void MarkCrown(int level)
    {
        if (!stateService.IsDefaultCompleted(level))
            return;

        stateService.MarkPlayPremium(level, true);
        stateService.MarkPremiumCompleted(level);
    }

    private void MarkContinued(int level)
    {
        if (!stateService.IsDefaultCompleted(level) || !IsLinked(level))
            return;

        stateService.MarkContinuePlay(level, true);
        stateService.MarkContinueCompleted(level);
    }
}
