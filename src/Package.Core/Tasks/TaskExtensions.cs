namespace Package.Core;

public static class TaskExtensions
{
    /// <summary>Waits for game time, and ends quietly when cancelled.</summary>
    public static Task SafeDelay(float seconds, CancellationToken ct) => Wait.TrySeconds(seconds, ct);
}

public static class CancellationTokenSourceExtensions
{
    public static void CancelAndDisposeSafe(this CancellationTokenSource? source)
    {
        try
        {
            source?.Cancel();
            source?.Dispose();
        }
        catch (ObjectDisposedException)
        {
            // Already done.
        }
    }
}
