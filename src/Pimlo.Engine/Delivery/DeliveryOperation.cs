using System.Runtime.CompilerServices;

namespace Pimlo.Engine;

/// <summary>How an operation of the content delivery has ended, if it has.</summary>
public enum DeliveryStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>
/// Work of the content delivery, to be polled and then disposed, or awaited, which disposes it and throws its
/// failure. Disposing it before it is done abandons the work.
/// </summary>
public sealed class DeliveryOperation<T> : IDisposable
{
    private readonly CancellationTokenSource _abandon = new();
    private readonly ContentDelivery _delivery;
    private readonly Task<T> _work;

    internal DeliveryOperation(ContentDelivery delivery, Func<CancellationToken, Task<T>> work)
    {
        _delivery = delivery;
        _delivery.OpenOperations++;
        _work = work(_abandon.Token);
    }

    public bool IsDone => _work.IsCompleted;

    public DeliveryStatus Status => !IsDone
        ? DeliveryStatus.None
        : _work.IsCompletedSuccessfully ? DeliveryStatus.Succeeded : DeliveryStatus.Failed;

    /// <summary>What it yielded, once it has succeeded.</summary>
    public T? Result => _work.IsCompletedSuccessfully ? _work.Result : default;

    /// <summary>Why it failed.</summary>
    public Exception? Failure => _work.Exception?.InnerException;

    public TaskAwaiter<T> GetAwaiter() => Finish().GetAwaiter();

    public void Dispose()
    {
        if (_abandon.IsCancellationRequested)
            return;

        _delivery.OpenOperations--;
        _abandon.Cancel();
    }

    private async Task<T> Finish()
    {
        using (this)
            return await _work;
    }
}
