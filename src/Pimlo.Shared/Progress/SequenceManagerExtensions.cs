namespace Pimlo.Shared;

/// <summary>Tests of how far the player has come.</summary>
public static class SequenceManagerExtensions
{
    public static bool IsReached(this ISequenceManager manager, int level) => manager.GlobalIndex >= level;

    /// <summary>Whether at least so many levels are completed.</summary>
    public static bool IsCompletedCount(this ILevelStateService service, int levels) =>
        service.GetCompletedCount() >= levels;

    /// <summary>
    /// Calls a screen's refresh in the first frame after any level's state has changed, once however many changes
    /// that frame follows, until cancelled. A screen that shows progress keeps up so with a change made anywhere.
    /// </summary>
    public static async Task Follow(this ILevelStateService service, Action refresh, CancellationToken ct)
    {
        while (true)
        {
            var seen = service.Changes;
            await Wait.Until(() => service.Changes != seen, ct);
            refresh();
        }
    }
}
