namespace Pimlo.Engine;

/// <summary>
/// Waiting on the frame loop. A wait sees its cancellation on the next frame, or at once if it came before.
/// </summary>
public static class Wait
{
    public static FrameWait Frame(CancellationToken ct = default) => new(ct, throws: true);

    /// <summary>Waits a frame and answers false, instead of throwing, when cancelled.</summary>
    public static FrameWait TryFrame(CancellationToken ct) => new(ct, throws: false);

    public static async Task Frames(int count, CancellationToken ct = default)
    {
        for (var i = 0; i < count; i++)
            await Frame(ct);
    }

    /// <summary>Waits for scaled game time, and always for at least one frame.</summary>
    public static async Task Seconds(float seconds, CancellationToken ct = default)
    {
        if (!await TrySeconds(seconds, ct))
            throw new OperationCanceledException(ct);
    }

    /// <summary>Waits like <see cref="Seconds"/> and answers false, instead of throwing, when cancelled.</summary>
    public static async Task<bool> TrySeconds(float seconds, CancellationToken ct)
    {
        var time = Host.Current.Time;
        while (await TryFrame(ct))
        {
            seconds -= time.Delta;
            if (seconds <= 1e-5f)
                return true;
        }

        return false;
    }

    /// <summary>Tests the condition now and then once a frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken ct = default)
    {
        ct.ThrowIfCancellationRequested();
        while (!condition())
            await Frame(ct);
    }

    /// <summary>Ends when all have ended, or as soon as one fails or is cancelled.</summary>
    public static Task All(params IEnumerable<Task> tasks)
    {
        var all = new TaskCompletionSource();
        var started = tasks.ToList();
        var left = started.Count;
        foreach (var task in started)
        {
            WhenEnded(task, () =>
            {
                if (task.IsCompletedSuccessfully && --left > 0)
                    return;
                if (!all.TrySetFromTask(task))
                    task.Forget();
            });
        }

        return started.Count == 0 ? Task.CompletedTask : all.Task;
    }

    /// <summary>The results of all, in their order.</summary>
    public static async Task<T[]> All<T>(params IEnumerable<Task<T>> tasks)
    {
        var started = tasks.ToList();
        await All(started.Cast<Task>());
        return [.. started.Select(task => task.Result)];
    }

    /// <summary>Ends as the first to end does, and answers its index. The losers run on.</summary>
    public static async Task<int> Any(params IEnumerable<Task> tasks)
    {
        var started = tasks.ToList();
        var winner = await FirstToEnd(started);
        await winner;
        return started.IndexOf(winner);
    }

    /// <summary>The result of the first to end. The losers run on.</summary>
    public static async Task<T> First<T>(params IEnumerable<Task<T>> tasks) => await await FirstToEnd([.. tasks]);

    /// <summary>Lets a task run on unawaited: its failure is logged, its cancellation ignored.</summary>
    public static void Forget(this Task task)
    {
        var log = Host.Current.Log;
        WhenEnded(task, () =>
        {
            if (task.Exception?.InnerException is { } failure)
                log.Error(failure);
        });
    }

    /// <summary>Ends normally when the task is cancelled, and answers whether it ran to its end.</summary>
    public static async Task<bool> Quietly(this Task task)
    {
        await task.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (task.IsFaulted)
            await task;
        return !task.IsCanceled;
    }

    private static Task<T> FirstToEnd<T>(List<T> tasks) where T : Task
    {
        var first = new TaskCompletionSource<T>();
        foreach (var task in tasks)
        {
            WhenEnded(task, () =>
            {
                if (!first.TrySetResult(task))
                    task.Forget();
            });
        }

        return first.Task;
    }

    private static void WhenEnded(Task task, Action then)
    {
        if (task.IsCompleted)
            then();
        else
            task.GetAwaiter().UnsafeOnCompleted(then);
    }
}
