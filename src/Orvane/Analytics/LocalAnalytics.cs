/*
 * Turns each tracking call into one line of JSON, held in memory in the order of the calls. Every
 * tracking method hands its values to one recorder, which puts the calling method's name in front.
 * The list only grows during a run, and reaches the disk when it is saved.
 */
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Orvane;

/// <summary>Keeps the events of this run on this machine.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    private readonly List<string> _events = [];

    /// <summary>One JSON array for each event so far: the call's name, then its values.</summary>
    public IReadOnlyList<string> Events => _events;

    public void trackApplicationLoaded() => Record([]);

    public void trackLevelStarted(string tag, int level) => Record([tag, level]);

    public void trackLevelFailed(string tag, int level, long score) => Record([tag, level, score]);

    public void trackLevelCompleted(string tag, int level, long score) => Record([tag, level, score]);

    public void trackLevelExtraStarted(string tag) => Record([tag]);

    public void trackLevelExtraFailed(string tag, long score) => Record([tag, score]);

    public void trackLevelExtraCompleted(string tag, long score) => Record([tag, score]);

    public void trackTagEvent(string name, string tag, long number1, long number2, string extra1, string extra2) =>
        Record([name, tag, number1, number2, extra1, extra2]);

    public void trackEvent(string name, long number, string extra1, string extra2) =>
        Record([name, number, extra1, extra2]);

    public void trackRewardedOffer(string place, string extra) => Record([place, extra]);

    public void trackTutorialStep(string tutorial, string step) => Record([tutorial, step]);

    public void trackTutorialCompleted() => Record([]);

    /// <summary>
    /// The product is flattened to its id and price, so the line holds plain values like the
    /// others.
    /// </summary>
    public void trackPurchase(StoreProduct product) => Record([product.Id, product.Price]);

    /// <summary>
    /// Each line gets its own line break, the last one too, and a run without events writes an
    /// empty file.
    /// </summary>
    internal void Save(string path) =>
        DataFolder.Write(path, Encoding.UTF8.GetBytes(string.Concat(_events.Select(line => line + Environment.NewLine))));

    /// <summary>
    /// The compiler fills in the caller's name, so renaming a tracking method changes what is
    /// recorded. A call of trackLevelStarted("a", 3) is kept as ["trackLevelStarted","a",3].
    /// </summary>
    private void Record(object[] values, [CallerMemberName] string call = "") =>
        _events.Add(JsonSerializer.Serialize<object[]>([call, .. values]));
}
