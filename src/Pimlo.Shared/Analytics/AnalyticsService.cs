/*
 * Translates the game's events into SDK calls and holds no state of its own. Levels and extras
 * have dedicated calls, while replays and previews go out as tag events and hints as a custom
 * event. The SDK is called before the log is written, so a call that throws leaves no log line.
 */
using Orvane;
using Package.Logging;
using static Pimlo.Shared.GameConst.AnalyticsEvents;

namespace Pimlo.Shared;

/// <summary>Hands each event to the SDK, and then logs it.</summary>
public sealed class AnalyticsService(IOrvane sdk) : IAnalyticsService
{
    public void LevelStarted(int level, string tag)
    {
        // The SDK takes the tag before the level, the reverse of this method's own order.
        sdk.Analytics.trackLevelStarted(tag, level);
        Log.Analytics.Info($"LevelStarted: {level} | {tag}");
    }

    public void LevelFailed(int level, string tag)
    {
        // Levels send score 0 for a failure and 1 for a completion.
        sdk.Analytics.trackLevelFailed(tag, level, score: 0);
        Log.Analytics.Info($"LevelFailed: {level} | {tag}");
    }

    public void LevelComplete(int level, string tag)
    {
        sdk.Analytics.trackLevelCompleted(tag, level, score: 1);
        Log.Analytics.Info($"LevelComplete: {level} | {tag}");
    }

    public void ReplayLevel(int level, string tag)
    {
        // The level follows the tag, and the remaining arguments are filled with 0 and empty
        // strings.
        sdk.Analytics.trackTagEvent(SCENE_REPLAY, tag, level, 0, "", "");
        Log.Analytics.Info($"ReplayLevel: {level} | {tag}");
    }

    public void HandHintUsed(int level, string tag, IReadOnlyList<string>? icons)
    {
        // Serialised once, so that the SDK and the log get the same text.
        var json = JsonHandler.Serialize(icons);
        sdk.Analytics.trackEvent(HINT_USED, level, tag, json);
        Log.Analytics.Info($"Custom Event: {HINT_USED}, {level}, {tag}, {json}");
    }

    public void ExtraStarted(string tag)
    {
        sdk.Analytics.trackLevelExtraStarted(tag);
        Log.Analytics.Info($"ExtraStarted: {tag}");
    }

    public void ExtraFailed(string tag)
    {
        sdk.Analytics.trackLevelExtraFailed(tag, score: 0);
        Log.Analytics.Info($"ExtraFailed: {tag}");
    }

    public void ExtraCompleted(string tag)
    {
        // Unlike a completed level, this sends score 0, so only the event tells it from a failure.
        sdk.Analytics.trackLevelExtraCompleted(tag, score: 0);
        Log.Analytics.Info($"ExtraCompleted: {tag}");
    }

    public void PreviewStarted(string tag)
    {
        // A preview is given no level, so both numbers are 0.
        sdk.Analytics.trackTagEvent(SCENE_PREVIEW_START, tag, 0, 0, "", "");
        Log.Analytics.Info($"PreviewStarted: {tag}");
    }

    public void PreviewEnded(string tag)
    {
        sdk.Analytics.trackTagEvent(SCENE_PREVIEW_END, tag, 0, 0, "", "");
        Log.Analytics.Info($"PreviewEnded: {tag}");
    }

    public void RewardOffer(string place, string extra)
    {
        sdk.Analytics.trackRewardedOffer(place, extra);
        Log.Analytics.Info($"RewardOffer: {place} | {extra}");
    }

    public void TutorialStep(string tutorial, string step)
    {
        sdk.Analytics.trackTutorialStep(tutorial, step);
        Log.Analytics.Info($"Tutorial: {tutorial} step: {step}");
    }

    public void TutorialCompleted(string tutorial)
    {
        // The SDK's call takes no name, so the tutorial's name reaches only the log.
        sdk.Analytics.trackTutorialCompleted();
        Log.Analytics.Info($"Tutorial: {tutorial} completed");
    }

    public void AppLoaded()
    {
        sdk.Analytics.trackApplicationLoaded();
        Log.Analytics.Info("App Loaded");
    }

    /// <summary>
    /// Sent to the SDK without a log line, unlike the other events here.
    /// </summary>
    public void TrackPurchase(StoreProduct product) => sdk.Analytics.trackPurchase(product);
}
