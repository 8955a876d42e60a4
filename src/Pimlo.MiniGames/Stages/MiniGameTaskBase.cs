namespace Pimlo.MiniGames;

/// <summary>The base of every task.</summary>
public abstract class MiniGameTaskBase : Component, IMiniGameModelTask
{
    public event Action<IMiniGameTask>? OnDone;

    public virtual bool Completed { get; protected set; }

    public virtual TaskStates State
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value == TaskStates.Complete)
                OnCompleted();
            else if (value == TaskStates.Active)
                OnStart();
        }
    }

    public virtual void Initialize() { }

    /// <summary>Called when the task's group starts.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called when the task's whole group is done.</summary>
    protected virtual void OnCompleted() { }

    /// <summary>Reports done after some seconds, unless the task is destroyed first.</summary>
    protected void CallDone(float delay) => ReportDone(delay).Forget();

    private async Task ReportDone(float delay)
    {
        if (delay > 0)
            await Wait.Seconds(delay, Lifetime);

        if (IsDestroyed)
            return;

        Completed = true;
        OnDone?.Invoke(this);
    }
}

/// <summary>Something that happens as its group starts or ends, and never holds the group back.</summary>
public abstract class MiniGameActionBase : MiniGameTaskBase
{
    public override TaskStates State => TaskStates.Complete;
    public override bool Completed => true;
}
