namespace Pimlo.Engine;

/// <summary>
/// Work off the main thread. It must not touch the host; its result arrives at the start of a later frame.
/// </summary>
public static class Background
{
    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work) => Watch(Task.Run(work));

    public static Task<T> Run<T>(Func<Task<T>> work) => Watch(Task.Run(work));

    private static Task<T> Watch<T>(Task<T> work)
    {
        var result = new TaskCompletionSource<T>();
        Host.Current.Scheduler.Watch(work, () => result.SetFromTask(work));
        return result.Task;
    }
}
