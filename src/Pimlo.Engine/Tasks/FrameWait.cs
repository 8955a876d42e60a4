using System.Runtime.CompilerServices;

namespace Pimlo.Engine;

/// <summary>The wait for the next frame. It allocates nothing.</summary>
public readonly struct FrameWait(CancellationToken ct, bool throws) : ICriticalNotifyCompletion
{
    public bool IsCompleted => ct.IsCancellationRequested;

    public FrameWait GetAwaiter() => this;

    /// <summary>Whether the frame came without a cancellation.</summary>
    public bool GetResult()
    {
        if (throws)
            ct.ThrowIfCancellationRequested();
        return !ct.IsCancellationRequested;
    }

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) => Host.Current.Scheduler.ResumeNextFrame(continuation);
}
