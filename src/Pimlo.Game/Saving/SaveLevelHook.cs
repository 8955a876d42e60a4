using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Records how far a level has been played, and moves its branch on when it is won.</summary>
/// <param name="key">
/// The scope of the saves, to which the level state is switched from now on, and in which every mark is written.
/// </param>
public sealed class SaveLevelHook(
    string key, ISceneHandler scene, ILevelStateService levelState, ISequenceManager sequences) : APIHookBase
{
    private readonly ILevelStateService _levelState = levelState.UseKey(key);

    // The other hooks read what this one writes.
    public override int HookOrder => -1;

    private int Level => Payload.GlobalIndex;

    public override Task OnDefaultCompleted(ExitTypes result, CancellationToken ct)
    {
        using var scope = InOwnScope();
        _levelState.MarkCompleted(Level);
        _levelState.MarkPlayPremium(Level, result == ExitTypes.Continue);
        return Task.CompletedTask;
    }

    public override Task OnSceneContinued(GamePayload payload, int index, bool continued, CancellationToken ct)
    {
        using var scope = InOwnScope();
        _levelState.MarkCompleted(Level);
        _levelState.MarkContinuePlay(Level, continued);
        _levelState.MarkPlayPremium(Level, false);
        return Task.CompletedTask;
    }

    public override Task OnAllCompleted(CancellationToken ct)
    {
        using var scope = InOwnScope();
        WriteClosingMarks();
        return Task.CompletedTask;
    }

    public override Task OnSessionEnded(GameResult session, CancellationToken ct)
    {
        if (session.Result != ResultTypes.Success)
            return Task.CompletedTask;

        using var scope = InOwnScope();
        _levelState.MarkCompleted(Level);
        WriteClosingMarks();

        // Last, since the end of an endless cycle reshuffles the levels, and the number then names another.
        sequences.GetBranch(session.Payload.InfinityPlay ? SequenceTypes.Infinity : SequenceTypes.Main).Index++;
        return Task.CompletedTask;
    }

    /// <summary>
    /// A screen that reads the states of another scope while the level runs, as the home screen's do in the frames
    /// after a level has started, may leave the service in that scope; the marks of this level still go to its own.
    /// </summary>
    private IDisposable InOwnScope() => _levelState.UseKeyScope(key);

    private void WriteClosingMarks()
    {
        if (scene.Level.SceneContinued)
            _levelState.MarkContinueCompleted(Level);
        if (scene.Level.PlayingPremium)
        {
            _levelState.MarkPremiumCompleted(Level);
            _levelState.TryCopyPremiumCompleteToMain(Level);
        }

        if (scene.Count > 1)
            _levelState.TryCopyContinueCompleteToMain(Level);
    }
}
