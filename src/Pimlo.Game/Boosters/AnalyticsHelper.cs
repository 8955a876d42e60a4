using Package.Logging;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Reports where the player needed help.</summary>
public interface IAnalyticsHelper
{
    /// <summary>Reports a hint with the objects whose markers are on show. A failure is only logged.</summary>
    void TrackHandBooster();
}

/// <inheritdoc cref="IAnalyticsHelper"/>
public sealed class AnalyticsHelper(ISceneModel scene, IAnalyticsService analytics) : APIHookBase, IAnalyticsHelper
{
    public void TrackHandBooster()
    {
        try
        {
            var open = scene.Level.Stage!.Group!.Targets.Where(target => target is { Active: true, Done: false });
            analytics.HandHintUsed(Payload.GlobalIndex + 1, Payload.Level.Key, [.. open.Select(target => target.Id)]);
        }
        catch (Exception exception)
        {
            Log.Analytics.Error("Can't track hand booster event: {0}", exception);
        }
    }
}
