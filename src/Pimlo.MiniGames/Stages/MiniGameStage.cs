/*
 * Plays its groups in list order, and slides the stage in and out through its animation. Setting
 * State to Active starts the current group, and each group's report then moves the index on until
 * OnDone is raised. The stage does not complete itself: the listener to OnDone sets State to
 * Complete, which starts the hide.
 */
namespace Pimlo.MiniGames;

/// <summary>Groups of tasks that play one after another.</summary>
public interface IMiniGameStage : IMiniGameTask
{
    IReadOnlyList<IMiniGameTasksGroup> Groups { get; }
}

/// <inheritdoc cref="IMiniGameStage"/>
public sealed class MiniGameStage : Component, IMiniGameStage
{
    [Authored] private List<MiniGameTaskGroup> _groups = [];
    [Authored] private IStageAnimation _animation = null!;

    private readonly HashSet<IMiniGameTask> _reported = [];
    private int _groupIndex;

    public event Action<IMiniGameTask>? OnDone;

    public IReadOnlyList<IMiniGameTasksGroup> Groups => _groups;
    public bool Completed => _groupIndex >= _groups.Count;

    /// <summary>The group in play, or the last once all are done.</summary>
    public MiniGameTaskGroup Currant => _groups[Math.Min(_groupIndex, _groups.Count - 1)];

    public TaskStates State
    {
        get;
        set
        {
            if (field == value)
                return;

            Currant.State = field = value;
            if (value == TaskStates.Active)
                _animation.Show(Lifetime).Forget();
            else if (value == TaskStates.Complete)
                _animation.Hide(Lifetime).Forget();
        }
    }

    public void Initialize()
    {
        Owner.Active = true;
        foreach (var group in _groups)
        {
            group.Initialize();
            group.OnDone += OnGroupDone;
        }

        Owner.Active = false;
    }

    public override IEnumerable<ContentException> FindMistakes() =>
        _groups is [] ? [new ContentException(Source, "a stage needs a group")] : [];

    private void OnGroupDone(IMiniGameTask group)
    {
        // A group may report before its turn, so it is remembered. With three groups, if the
        // second reported early, the first one's report moves the index from 0 to 2.
        _reported.Add(group);
        if (Completed || group != Currant)
            return;

        // Completed must be tested first: past the end, Currant stays at the last group, which is
        // in the set, and the loop would not end.
        while (!Completed && _reported.Contains(Currant))
            _groupIndex++;

        if (Completed)
            OnDone?.Invoke(this);
        else
            Currant.State = TaskStates.Active;
    }
}
