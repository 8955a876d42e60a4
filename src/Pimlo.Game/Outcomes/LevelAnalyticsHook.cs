/*
 * Turns session hooks into analytics events, with separate ones for levels, premium stages and
 * previews. OnSessionStarted and OnSessionEnded choose by payload type, while OnDefaultCompleted
 * marks a premium stage that is taken up midway. The _extraStarted flag carries that fact to the
 * win report.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Reports the start and the end of a level, of its premium stage and of a preview.</summary>
public sealed class LevelAnalyticsHook(ISceneHandler scene, IAnalyticsService analytics) : APIHookBase
{
    /// <summary>
    /// A session can end without its level having been built. With no scene, neither a start nor an
    /// end is reported.
    /// </summary>
    private bool Initialized => scene.Count > 0;
    /// <summary>
    /// The pattern covers both types before the &amp;&amp; applies, so Timer needs a scene just as
    /// Default does.
    /// </summary>
    private bool IsPlayed => Initialized && Payload.Type is GameTypes.Default or GameTypes.Timer;
    private bool IsPreviewed => Initialized && Payload.Type == GameTypes.Preview;
    private int Number => Payload.GlobalIndex + 1;
    private string Id => Payload.Level.Key;

    // A premium stage may be followed by a linked room, whose own stages are then the ones that the level knows.
    private bool _extraStarted;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        if (IsPlayed)
            ReportStart();
        else if (IsPreviewed)
            analytics.PreviewStarted(Id);
        return Task.CompletedTask;
    }

    public override Task OnDefaultCompleted(ExitTypes result, CancellationToken ct)
    {
        // Only an accepted offer counts as a start; a refusal reports nothing here.
        if (IsPlayed && result == ExitTypes.Continue)
            StartExtra();
        return Task.CompletedTask;
    }

    public override Task OnSessionEnded(GameResult session, CancellationToken ct)
    {
        if (IsPreviewed)
            analytics.PreviewEnded(Id);
        else if (IsPlayed && session.Result == ResultTypes.Success)
            ReportWin();
        else if (IsPlayed)
            ReportFailure();
        return Task.CompletedTask;
    }

    private void ReportStart()
    {
        analytics.LevelStarted(Number, Id);
        // A level that opens in its premium stage is reported here, without waiting for
        // OnDefaultCompleted.
        if (scene.Level.PlayingPremium)
            StartExtra();
    }

    private void StartExtra()
    {
        _extraStarted = true;
        analytics.ExtraStarted(Id);
    }

    private void ReportWin()
    {
        // Asks the flag and not scene.Level, which may by now be a linked room that has no premium
        // stage in play.
        if (_extraStarted)
            analytics.ExtraCompleted(Id);
        analytics.LevelComplete(Number, Id);
    }

    private void ReportFailure()
    {
        // Asks for the current state, unlike the win: a premium stage finished before a later room
        // was lost is not reported as failed.
        if (scene.Level.PlayingPremium)
            analytics.ExtraFailed(Id);
        analytics.LevelFailed(Number, Id);
    }
}
