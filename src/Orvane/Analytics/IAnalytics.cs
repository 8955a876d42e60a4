namespace Orvane;

/// <summary>The events that the SDK records, under the SDK's own names.</summary>
public interface IAnalytics
{
    void trackApplicationLoaded();

    void trackLevelStarted(string tag, int level);

    void trackLevelFailed(string tag, int level, long score);

    void trackLevelCompleted(string tag, int level, long score);

    void trackLevelExtraStarted(string tag);

    void trackLevelExtraFailed(string tag, long score);

    void trackLevelExtraCompleted(string tag, long score);

    void trackTagEvent(string name, string tag, long number1, long number2, string extra1, string extra2);

    void trackEvent(string name, long number, string extra1, string extra2);

    void trackRewardedOffer(string place, string extra);

    void trackTutorialStep(string tutorial, string step);

    void trackTutorialCompleted();

    void trackPurchase(StoreProduct product);
}

/// <summary>A bought product, as the store reports it.</summary>
public sealed record StoreProduct(string Id, float Price);
