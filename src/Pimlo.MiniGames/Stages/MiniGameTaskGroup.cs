/*
 * Starts its tasks together by passing its State on to them, and checks for completion only when
 * one of them reports. It therefore needs at least one task that reports, as actions merely count
 * as completed.
 */
namespace Pimlo.MiniGames;

/// <summary>Tasks that start together. The group is done when a report finds them all completed.</summary>
public interface IMiniGameTasksGroup : IMiniGameTask
{
    IReadOnlyList<IMiniGameModelTask> Tasks { get; }
}

/// <inheritdoc cref="IMiniGameTasksGroup"/>
public sealed class MiniGameTaskGroup : IMiniGameTasksGroup
{
    [Authored] private List<MiniGameTaskBase> _tasks = [];

    public event Action<IMiniGameTask>? OnDone;

    public IReadOnlyList<IMiniGameModelTask> Tasks => _tasks;
    public bool Completed => _tasks.TrueForAll(task => task.Completed);

    public TaskStates State
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _tasks.ForEach(task => task.State = value);
        }
    }

    public void Initialize()
    {
        foreach (var task in _tasks)
        {
            task.Initialize();
            task.OnDone += OnTaskDone;
        }
    }

    private void OnTaskDone(IMiniGameTask task)
    {
        if (!Completed)
            return;

        // Set before the event, so that the tasks' OnCompleted has run by the time the stage
        // starts the next group.
        State = TaskStates.Complete;
        OnDone?.Invoke(this);
    }
}
