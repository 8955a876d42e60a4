using System.Runtime.CompilerServices;

namespace Pimlo.Engine;

/// <summary>A result that arrives once. Settling it resumes every waiter at once, inline and in order.</summary>
public class Completion<T>
{
    private readonly TaskCompletionSource<T> _outcome = new();
    private readonly List<TaskCompletionSource<T>> _waiters = [];

    public bool IsCompleted => _outcome.Task.IsCompleted;

    /// <summary>A task for one waiter: a task inlines only its first continuation, so each gets its own.</summary>
    public Task<T> Task
    {
        get
        {
            if (IsCompleted)
                return _outcome.Task;

            _waiters.Add(new TaskCompletionSource<T>());
            return _waiters[^1].Task;
        }
    }

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    /// <summary>Waits for the result; cancelling the token cancels this completion, for all its waiters.</summary>
    public async Task<T> OrCancel(CancellationToken ct)
    {
        using var registration = ct.Register(() => TryCancel());
        return await this;
    }

    public bool TryComplete(T result) => _outcome.TrySetResult(result) && ResumeWaiters();

    public bool TryCancel() => _outcome.TrySetCanceled() && ResumeWaiters();

    public bool TryFail(Exception failure) => _outcome.TrySetException(failure) && ResumeWaiters();

    private bool ResumeWaiters()
    {
        foreach (var waiter in _waiters)
            waiter.SetFromTask(_outcome.Task);
        _waiters.Clear();
        return true;
    }
}

/// <summary>A <see cref="Completion{T}"/> without a value.</summary>
public sealed class Completion : Completion<ValueTuple>
{
    public bool TryComplete() => TryComplete(default);
}
