namespace Pimlo.Shared;

/// <summary>Tests of how far the player has come.</summary>
public static class SequenceManagerExtensions
{
    public static bool IsReached(this ISequenceManager manager, int level) => manager.GlobalIndex >= level;

    /// <summary>Whether at least so many levels are completed.</summary>
    public static bool IsCompletedCount(this ILevelStateService service, int levels) =>
        service.GetCompletedCount() >= levels;
}
