using Orvane;

namespace Pimlo.Shared;

/// <summary>The events that the game reports. A tag is a level's key; "extra" is its premium stage.</summary>
public interface IAnalyticsService
{
    void LevelStarted(int level, string tag);

    void LevelFailed(int level, string tag);

    void LevelComplete(int level, string tag);

    void ReplayLevel(int level, string tag);

    /// <param name="icons">The ids of the objects that were still to be placed.</param>
    void HandHintUsed(int level, string tag, IReadOnlyList<string>? icons);

    void ExtraStarted(string tag);

    void ExtraFailed(string tag);

    void ExtraCompleted(string tag);

    void PreviewStarted(string tag);

    void PreviewEnded(string tag);

    void RewardOffer(string place, string extra);

    void TutorialStep(string tutorial, string step);

    void TutorialCompleted(string tutorial);

    void AppLoaded();

    void TrackPurchase(StoreProduct product);
}
