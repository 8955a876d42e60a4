namespace Pimlo.MiniGames;

/// <summary>How far a task, a group or a stage has come.</summary>
public enum TaskStates
{
    Pending,
    Active,
    Complete,
}

/// <summary>Something in a mini game that is started, and reports when it is done.</summary>
public interface IMiniGameTask
{
    event Action<IMiniGameTask>? OnDone;

    TaskStates State { get; set; }
    bool Completed { get; }

    void Initialize();
}

/// <summary>A task that is a component of the scene.</summary>
public interface IMiniGameModelTask : IMiniGameTask;
